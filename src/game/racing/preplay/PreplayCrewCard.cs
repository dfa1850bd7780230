using GraphQL.Data;
using Shell;
using Teams;

namespace Racing;

/// <summary>One of the player's cyclists in the crew list.</summary>
public sealed class PreplayCrewCard : PreplayRestingCard
{
    public event Action<PreplayCrewCard>? clicked;

    /// <summary>The cyclist has the track's minimum power.</summary>
    public bool available { get; private set; }

    /// <summary>The cyclist sits in a slot, and the card is hidden.</summary>
    public bool selected { get; private set; }

    public void Initialize(CyclistEntry cyclist, bool available, bool selected)
    {
        ArgumentNullException.ThrowIfNull(cyclist);
        SetAvailable(available);
        SetSelected(selected);
        ShowCyclist(cyclist, "Power: ");
    }

    public void SetAvailable(bool available)
    {
        this.available = available;
        ShowTooWeak(!available);
    }

    public void SetSelected(bool selected)
    {
        this.selected = selected;
        entity.SetActive(!selected);
    }

    public void OnClickCard() => clicked?.Invoke(this);

    public Task OnClickInfo() => Dialog.Show("Skill Info", cyclist?.DescribeSkills());
}
