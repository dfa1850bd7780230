using SkiaSharp;

namespace Art;

/// <summary>The road that winds up the map through the given points.</summary>
sealed class MapRoad
{
    public const float halfWidth = 50;

    const int stepsPerLeg = 18, stepsPerDash = 3;
    const float kerb = 10;

    readonly List<Vector2> course = [];
    readonly List<(SKPath middle, SKPath dashes, float bottom, float top)> legs = [];

    /// <param name="knots">From the bottom up.</param>
    public MapRoad(IReadOnlyList<Vector2> knots)
    {
        for (var leg = 0; leg + 1 < knots.Count; leg++)
        {
            var (before, from, to, after) =
                (knots[Math.Max(leg - 1, 0)], knots[leg], knots[leg + 1], knots[Math.Min(leg + 2, knots.Count - 1)]);
            var points = Enumerable.Range(0, stepsPerLeg + 1)
                .Select(step => Between(before, from, to, after, step / (float)stepsPerLeg)).ToList();
            course.AddRange(points);

            using var dashes = new SKPathBuilder();
            for (var step = 1; step < stepsPerLeg; step += stepsPerDash)
                dashes.AddPoly([(SKPoint)points[step], (SKPoint)points[step + 1]], close: false);
            legs.Add((MapBrush.Through(points, close: false), dashes.Detach(), from.Y, to.Y));
        }
    }

    /// <summary>The points of the road's middle between two heights.</summary>
    public List<Vector2> Within(float bottom, float top) => course.FindAll(point => point.Y >= bottom && point.Y <= top);

    public void Draw(MapBrush brush, Color surface)
    {
        var shown = legs.FindAll(leg => brush.Reaches(leg.bottom - 2 * halfWidth, leg.top + 2 * halfWidth));
        using (brush.At(new(0, -7)))
            shown.ForEach(leg => brush.Line(leg.middle, 2 * halfWidth, Color.Hex(0xD9C49A)));
        shown.ForEach(leg => brush.Line(leg.middle, 2 * halfWidth, Paint.paper));
        shown.ForEach(leg => brush.Line(leg.middle, 2 * (halfWidth - kerb), surface));
        shown.ForEach(leg => brush.Line(leg.dashes, 7, Paint.paper));
    }

    // A Catmull-Rom curve: it passes through each knot in the direction from the one before to the one after.
    static Vector2 Between(Vector2 before, Vector2 from, Vector2 to, Vector2 after, float t) => from + t / 2
        * (to - before + t * (2 * before - 5 * from + 4 * to - after + t * (3 * (from - to) + after - before)));
}
