using Engine.Ui;

namespace Shell;

/// <summary>Slides a switch's knob and turns its track green while it is on.</summary>
public sealed class SwitchLook(Toggle toggle, Image track, UiTransform knob) : Component
{
    static readonly Color onColor = Color.Hex(0x259A4E);

    float position;

    /// <summary>For a toggle that turns something off, such as a mute: it looks on while it is off.</summary>
    public bool isInverted { get; set; }

    float target => toggle.isOn != isInverted ? 1 : 0;

    protected override void OnStart() => Show(target);

    protected override void OnLateUpdate() =>
        Show(Maths.MoveTowards(position, target, Time.realDeltaTime / Theme.releaseSeconds));

    void Show(float share)
    {
        position = share;
        track.color = Color.Lerp(Theme.steel, onColor, share);
        knob.shift = new Vector2((share - 0.5f) * (track.rect.width - track.rect.height), 0);
    }
}
