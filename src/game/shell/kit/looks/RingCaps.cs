/*
 * Moves two cap images to the start and end angles of a ring's fill in each late update.
 */
using Engine.Ui;

namespace Shell;

/// <summary>Rounds both ends of a ring's fill.</summary>
public sealed class RingCaps(Image fill, Image start, Image end) : Component
{
    protected override void OnLateUpdate()
    {
        Place(start, fill.fillStart);
        Place(end, fill.fillStart + fill.fillAmount * 360);
    }

    void Place(Image cap, float degrees)
    {
        // Sine goes to x, so angles run clockwise from the top: 180 gives (0, -1), the bottom.
        var (sin, cos) = MathF.SinCos(degrees * Maths.degreesToRadians);
        cap.ui.anchoredPosition = new Vector2(sin, cos) * (fill.rect.width - cap.rect.width) / 2;
        cap.color = fill.fillAmount > 0 ? fill.color : Color.clear;
    }
}
