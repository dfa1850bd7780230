using Engine.Ui;

namespace Shell;

/// <summary>Floats a bubble gently up and down.</summary>
public sealed class Bobbing : UiComponent
{
    protected override void OnUpdate() =>
        ui.shift = ui.shift with { Y = Theme.bobHeight * (float)double.SinPi(2 * Time.preciseRealTime / Theme.bobSeconds) };
}
