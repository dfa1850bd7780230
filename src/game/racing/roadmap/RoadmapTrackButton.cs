using Engine.Animation;
using Engine.Text;
using Engine.Ui;
using GraphQL.Data;

namespace Racing;

/// <summary>One track on the roadmap. It tells a single tap from a double one.</summary>
public sealed class RoadmapTrackButton : UiComponent, IPointerDown
{
    public const string SELECTED_BOOL = "selected";

    public Label trackNumberText = null!;
    public Image iconImage = null!;

    /// <summary>Seconds of game time.</summary>
    public float doubleClickTime = 0.5f;
    public Animator? animator;

    float lastClickTime;

    public event Action<RoadmapTrackButton>? clicked;
    public event Action<RoadmapTrackButton>? doubleClicked;
    public event Action<RoadmapTrackButton>? pointerDowned;

    public TrackData data { get; private set; } = null!;
    public TrackState state { get; private set; }

    /// <summary>The track's place in the chain, from 1.</summary>
    public int trackNumber { get; private set; }

    public bool selected { get; private set; }

    public void Initialize(TrackData data, int trackNumber, TrackState state)
    {
        (this.data, this.trackNumber, this.state) = (data, trackNumber, state);
        trackNumberText.SetText($"{trackNumber}");
    }

    public void SetState(TrackState state) => this.state = state;

    public void Select(bool selected)
    {
        this.selected = selected;
        animator?.SetBool(SELECTED_BOOL, selected);
    }

    public void OnClicked()
    {
        (Time.time <= lastClickTime + doubleClickTime ? doubleClicked : clicked)?.Invoke(this);
        lastClickTime = Time.time;
    }

    public void OnPointerDown(PointerEvent e) => pointerDowned?.Invoke(this);

    /// <summary>The icon's top edge, in the space of the buttons' container.</summary>
    public float GetTopPosition() => ui.offsetMin.Y + iconImage.ui.anchorMax.Y * ui.height + iconImage.ui.offsetMax.Y;

    public float GetBottomPosition() => ui.offsetMin.Y;
}
