using Engine.Ui;

namespace Shell;

/// <summary>Nudges the body of a bubble away from the screen's sides, while its tail stays where it points.</summary>
public sealed class KeptInView : UiComponent
{
    /// <summary>Any nearer to the body's end, and the tail would hang off its round corner.</summary>
    const float tailInset = 48;

    protected override void OnLateUpdate()
    {
        var room = MathF.Max((Display.size.X / Display.pixelsPerUnit - ui.size.X) / 2 - Theme.smallGap, 0);
        var widestShift = MathF.Max(ui.size.X / 2 - tailInset, 0);
        var x = transform.parent!.position.X;
        ui.shift = ui.shift with { X = Maths.Clamp(Maths.Clamp(x, -room, room) - x, -widestShift, widestShift) };
    }
}
