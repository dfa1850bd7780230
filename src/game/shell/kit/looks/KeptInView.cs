using Engine.Ui;

namespace Shell;

/// <summary>Nudges the body of a bubble away from the screen's sides, while its tail stays where it points.</summary>
public sealed class KeptInView : UiComponent
{
    /// <summary>Any further and the body would part from the tail.</summary>
    public float widestShift { get; init; }

    protected override void OnLateUpdate()
    {
        var room = MathF.Max((Display.size.X / Display.pixelsPerUnit - ui.size.X) / 2 - Theme.smallGap, 0);
        var x = transform.parent!.position.X;
        ui.shift = ui.shift with { X = Maths.Clamp(Maths.Clamp(x, -room, room) - x, -widestShift, widestShift) };
    }
}
