using Engine.Text;
using GraphQL.Data;
using Shell;
using Teams;

namespace Racing;

/// <summary>One place in the team: taken, free, or locked until the roadmap is upgraded.</summary>
public sealed class PreplayTeamSlot : PreplayRestingCard
{
    /// <summary>A slot that the track does not have stays not available.</summary>
    public enum State { NotAvailable = 0, Occupied = 1, Free = 2, Locked = 3 }

    public Entity cyclistPanel = null!;
    public Entity noCyclistPanel = null!;
    public Entity lockedPanel = null!;
    public Label roadmapLevelText = null!;

    public event Action<PreplayTeamSlot>? clicked;

    public bool isMainCyclist { get; init; }
    public State state { get; private set; }

    /// <summary>The cyclist is below the track's minimum power, and keeps the team from starting.</summary>
    public bool blocked { get; private set; }

    public bool slotUnlocked => state is State.Occupied or State.Free;

    public void Initialize(CyclistEntry? cyclist)
    {
        SetCardState(cyclist is null ? State.Free : State.Occupied);
        ShowCyclist(cyclist, "Power : ");
        SetBlocked(false);
    }

    public void InitializeAsLowRoadmapLevel(int requiredLevel)
    {
        Initialize(null);
        SetCardState(State.Locked);
        roadmapLevelText.text = $"RoadMap\nLevel {requiredLevel}";
    }

    public void SetCardState(State state)
    {
        this.state = state;
        cyclistPanel.SetActive(state == State.Occupied);
        noCyclistPanel.SetActive(state == State.Free);
        lockedPanel.SetActive(state == State.Locked);
    }

    public void SetBlocked(bool blocked) => ShowTooWeak(this.blocked = blocked);

    public void OnClickSlot() => clicked?.Invoke(this);

    public Task OnClickInfo() => Dialog.Show("Info", cyclist?.DescribeSkills());
}
