/*
 * Draws 14 wedges from the graphic's centre, their angles taken from real time at each draw, so
 * the turning needs no stored state.
 */
using Engine.Ui;

namespace Meta;

/// <summary>Rays that turn slowly about the graphic's centre and reach far beyond it.</summary>
public sealed class Sunburst : Graphic
{
    const int rays = 14;
    const float reach = 1000;
    const float radiansPerSecond = 0.08f;

    /// <summary>
    /// Wider than the layout rectangle, since the tips lie 1000 units from the centre.
    /// </summary>
    protected override Rect drawnArea => new(rect.center - new Vector2(reach), new Vector2(2 * reach));

    protected override void Draw(Painter painter)
    {
        // Half of a ray's share of the circle: rays start two widths apart, so gaps are as wide as
        // rays.
        const float width = MathF.PI / rays;
        for (var ray = 0; ray < rays; ray++)
        {
            var angle = 2 * ray * width - Time.realTime * radiansPerSecond;
            painter.Fill(rect.center, Tip(angle), Tip(angle + width / 2), Tip(angle + width), color);
        }
    }

    Vector2 Tip(float angle) => rect.center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
}
