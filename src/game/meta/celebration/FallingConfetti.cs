/*
 * Draws 64 endlessly falling scraps straight from the clock. Each graphic picks its scraps'
 * places, speeds, spins and colours once; Draw then derives every position from real time, so
 * nothing is stored between frames. Repeat brings a scrap back to the top after it has shrunk away
 * at the foot.
 */
using Engine.Ui;
using Shell;

namespace Meta;

/// <summary>Scraps of paper that tumble down the rectangle without end, in real time, and dwindle at its foot.</summary>
public sealed class FallingConfetti : Graphic
{
    const int count = 64;
    const float dwindlingHeight = 110;

    static readonly Vector2 halfScrap = new(16, 8);
    static readonly Color[] colors = [Theme.coral, Theme.paper, Theme.lake, Color.Hex(0x9B7BF0)];

    /// <summary>
    /// Adding i before dividing gives each scrap its own 1/64 of the width, so they spread evenly
    /// yet irregularly; odd ones spin backwards.
    /// </summary>
    readonly Scrap[] scraps = [.. Enumerable.Range(0, count).Select(i => new Scrap(
        start: new Vector2((i + Chance.looks.Value()) / count, Chance.looks.Value()),
        fallSpeed: Chance.looks.Range(110f, 230f),
        spin: Chance.looks.Range(1.5f, 4f) * (i % 2 == 0 ? 1 : -1),
        color: Chance.looks.Pick(colors)))];

    protected override void Draw(Painter painter)
    {
        var area = rect;
        // The extra 32 units let a scrap start wholly above the top edge.
        var drop = area.height + 2 * halfScrap.X;
        foreach (var scrap in scraps)
        {
            var turn = (Time.realTime + 10 * scrap.start.Y) * scrap.spin;
            var centre = new Vector2(
                area.min.X + scrap.start.X * area.width + 22 * MathF.Sin(turn / 2),
                area.max.Y + 2 * halfScrap.X - Maths.Repeat(scrap.start.Y * drop + Time.realTime * scrap.fallSpeed, drop));
            // Size reaches 0 just where the fall wraps: 55 units above the foot it is half, so the
            // jump to the top goes unseen.
            var size = Maths.Clamp01((centre.Y - area.min.Y) / dwindlingHeight);
            var direction = new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * size;
            var along = direction * halfScrap.X;
            // The factor runs from 0.4 to 1, which looks like tilting paper and never turns the
            // quad inside out.
            var across = new Vector2(-direction.Y, direction.X) * halfScrap.Y * (0.7f + 0.3f * MathF.Cos(turn * 1.7f));
            var (tail, head) = (centre - along, centre + along);
            painter.Fill(tail - across, head - across, head + across, tail + across, scrap.color);
        }
    }

    /// <summary>The start is a share of the rectangle, from its upper left corner.</summary>
    readonly record struct Scrap(Vector2 start, float fallSpeed, float spin, Color color);
}
