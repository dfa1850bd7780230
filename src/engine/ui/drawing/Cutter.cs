/*
 * Geometry is trimmed on the way into the draw list, in the space of the vertices' positions. The
 * clip rectangle and the planes persist from one quad to the next, so both must be set before the
 * quads they should affect. Add drops a quad outside the clip, passes an untouched one straight
 * on, and sends the rest through one cut per side and plane.
 */
using System.Runtime.CompilerServices;

namespace Engine.Ui;

/// <summary>Cuts quads down to a mask and to a few half planes, so that neither costs the renderer a change of state.</summary>
sealed class Cutter(DrawList list)
{
    /// <summary>
    /// Each cut adds at most one corner to a convex shape, so 4 corners, 4 clip sides and 40 planes
    /// just fit.
    /// </summary>
    const int mostCorners = 48;

    readonly List<(Vector2 point, Vector2 normal)> planes = [];

    public Rect clip { get; set; }

    /// <summary>Keeps only the side of the line through the point that the normal points to.</summary>
    public void Keep(Vector2 point, Vector2 normal) => planes.Add((point, normal));

    public void KeepAll() => planes.Clear();

    public void Add(AtlasPage? page, bool isSolid, ReadOnlySpan<UiVertex> quad)
    {
        Vector2 a = quad[0].position, b = quad[1].position, c = quad[2].position, d = quad[3].position;
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        Vector2 low = clip.min, high = clip.max;
        // Merely touching the clip's edge counts as outside.
        if (!(max.X > low.X && max.Y > low.Y && min.X < high.X && min.Y < high.Y))
            return;
        if (planes.Count == 0 && min.X >= low.X && min.Y >= low.Y && max.X <= high.X && max.Y <= high.Y)
            list.Add(page, isSolid, quad);
        else
            AddCut(page, isSolid, quad);
    }

    /// <summary>
    /// The buffers start uncleared, so only the first count corners may be read.
    /// </summary>
    [SkipLocalsInit]
    void AddCut(AtlasPage? page, bool isSolid, ReadOnlySpan<UiVertex> quad)
    {
        Span<UiVertex> corners = stackalloc UiVertex[mostCorners];
        Span<UiVertex> scratch = stackalloc UiVertex[mostCorners];
        quad.CopyTo(corners);
        var count = Cut(corners, 4, scratch, clip.min, Vector2.UnitX);
        count = Cut(corners, count, scratch, clip.min, Vector2.UnitY);
        count = Cut(corners, count, scratch, clip.max, -Vector2.UnitX);
        count = Cut(corners, count, scratch, clip.max, -Vector2.UnitY);
        foreach (var (point, normal) in planes)
            count = Cut(corners, count, scratch, point, normal);

        // Fans out from corner 0, two triangles to a quad. Five corners give 0-1-2-3 and 0-3-4-4,
        // the repeat making an empty triangle; fewer than three give nothing.
        for (var i = 1; i + 1 < count; i += 2)
            list.Add(page, isSolid, [corners[0], corners[i], corners[i + 1], corners[Math.Min(i + 2, count - 1)]]);
    }

    /// <summary>
    /// Returns the new corner count, 0 when nothing is left. Only ratios of depths matter, so the
    /// normal needs no unit length: depths 3 and -1 cross at 3/4 of the edge.
    /// </summary>
    static int Cut(Span<UiVertex> corners, int count, Span<UiVertex> kept, Vector2 point, Vector2 normal)
    {
        var keptCount = 0;
        for (var i = 0; i < count; i++)
        {
            UiVertex from = corners[i], to = corners[(i + 1) % count];
            float fromDepth = Vector2.Dot(from.position - point, normal), toDepth = Vector2.Dot(to.position - point, normal);
            if (fromDepth >= 0)
                kept[keptCount++] = from;

            // Always measured from the kept end, so that an upright quad stays exactly upright.
            if (fromDepth > 0 && toDepth < 0)
                kept[keptCount++] = UiVertex.Lerp(from, to, fromDepth / (fromDepth - toDepth));
            else if (fromDepth < 0 && toDepth > 0)
                kept[keptCount++] = UiVertex.Lerp(to, from, toDepth / (toDepth - fromDepth));
        }

        kept[..keptCount].CopyTo(corners);
        return keptCount;
    }
}
