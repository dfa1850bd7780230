using Engine.Text;
using Engine.Ui;
using GraphQL.Data;
using Meta;
using Shell;

namespace Racing;

/// <summary>The bubble above the selected track: what the track asks, what it pays, and the way to it.</summary>
public sealed class TrackPopup : UiComponent
{
    public Label nameText = null!;
    public Label powerText = null!;
    public Label energyAmountText = null!;
    public Label goldAmountText = null!;
    public Label xpAmountText = null!;

    /// <summary>The tail, which points at the button.</summary>
    public UiTransform bubblePointer = null!;

    bool isInitialized;
    UiTransform popupRectTransform = null!;
    UiTransform containerRectTransform = null!;

    public event Action<TrackData>? playClicked;

    public TrackData data { get; private set; } = null!;

    public void Initialize()
    {
        if (isInitialized)
            return;
        isInitialized = true;
        (popupRectTransform, containerRectTransform) = (ui, (UiTransform)ui.parent!);
    }

    public void Show() => entity.SetActive(true);

    public void Show(TrackData track, Vector2 position)
    {
        Show();
        SetTrackData(track);
        SetPosition(position);
    }

    public void Hide() => entity.SetActive(false);

    public void SetTrackData(TrackData track)
    {
        data = track;
        nameText.text = track.label;
        Canvases.ForceLayout();
        nameText.SetBestSize();
        powerText.text = $"Optimal Power : {track.power:N0} {TmpIcons.power}";
        energyAmountText.text = $"{track.energy_cost:N0}";
        goldAmountText.text = $"{track.win_gold:N0}";
        xpAmountText.text = $"{track.win_xp:N0}";
    }

    /// <summary>The bubble stays within the container's sides, while its tail goes all the way to the point.</summary>
    public void SetPosition(Vector2 position)
    {
        Initialize();
        var room = (containerRectTransform.width - popupRectTransform.width) / 2;
        var x = Maths.Clamp(position.X, -room, room);
        popupRectTransform.anchoredPosition = position with { X = x };
        bubblePointer.anchoredPosition = bubblePointer.anchoredPosition with { X = position.X - x };
    }

    public float GetHeight()
    {
        Initialize();
        return popupRectTransform.height;
    }

    public float GetTopPosition() => ui.offsetMax.Y;

    public void OnClickPlay() => playClicked?.Invoke(data);

    /// <summary>Takes a press on the bubble, which would otherwise reach the map behind it and clear the selection.</summary>
    public void BackgroundPointerDownEventHandler(PointerEvent e) { }

    protected override void OnCreate() => Initialize();
}
