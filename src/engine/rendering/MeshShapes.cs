namespace Engine.Rendering;

/// <summary>A cross-section of a <see cref="MeshShapes.Hull"/>.</summary>
public readonly record struct Rib(Vector3 center, float halfWidth, float halfHeight, Color color);

/// <summary>The solids that low-poly models are put together from.</summary>
public static class MeshShapes
{
    /// <summary>A box that stands on <paramref name="foot"/>. Its underside is left out unless it can be seen.</summary>
    public static void Box(this MeshBuilder mesh, Vector3 foot, Vector3 size, Color color, bool underside = false)
    {
        var (x, z) = (Vector3.UnitX * (size.X / 2), Vector3.UnitZ * (size.Z / 2));
        ReadOnlySpan<Vector3> low = [foot - x - z, foot - x + z, foot + x + z, foot + x - z];
        var up = Vector3.UnitY * size.Y;
        ReadOnlySpan<Vector3> high = [low[0] + up, low[1] + up, low[2] + up, low[3] + up];
        mesh.Band(low, high, [color]);
        mesh.Face(color, high);
        if (underside)
            mesh.Facing(-up, color, low);
    }

    /// <summary>A closed tube, which tapers when it is given an end radius.</summary>
    public static void Tube(
        this MeshBuilder mesh, Vector3 from, Vector3 to, float radius, Color color, float? endRadius = null, int sides = 6) =>
        mesh.Tube(from, to, radius, endRadius ?? radius, color, sides, capped: true);

    /// <summary>A tube with open ends, for rails, spokes and limbs whose ends are hidden or too thin to see.</summary>
    public static void Rod(
        this MeshBuilder mesh, Vector3 from, Vector3 to, float radius, Color color, float? endRadius = null, int sides = 4) =>
        mesh.Tube(from, to, radius, endRadius ?? radius, color, sides, capped: false);

    public static void Cone(this MeshBuilder mesh, Vector3 foot, float radius, float height, Color color, int sides = 6) =>
        mesh.Tube(foot, foot + Vector3.UnitY * height, radius, color, 0, sides);

    public static void Ball(this MeshBuilder mesh, Vector3 center, float radius, Color color, int sides = 6, int rings = 4) =>
        mesh.Ball(center, new Vector3(radius), [color], sides, rings);

    /// <summary>An ellipsoid whose gores take the colours in turn. A share below 1 keeps only its top: 0.5 is a dome.</summary>
    public static void Ball(
        this MeshBuilder mesh, Vector3 center, Vector3 radii, ReadOnlySpan<Color> colors,
        int sides = 6, int rings = 4, float share = 1)
    {
        Span<Vector3> upper = stackalloc Vector3[sides];
        Span<Vector3> lower = stackalloc Vector3[sides];
        upper.Fill(center + Vector3.UnitY * radii.Y);
        for (var ring = 1; ring <= rings; ring++)
        {
            var (width, height) = float.SinCosPi(share * ring / rings);
            Circle(lower,
                center + Vector3.UnitY * radii.Y * height, Vector3.UnitX * radii.X * width, Vector3.UnitZ * radii.Z * width);
            mesh.Band(lower, upper, colors);
            lower.CopyTo(upper);
        }
    }

    /// <summary>A body that runs along +z through oval ribs. Each rib gives its colour to the stretch that follows it.</summary>
    public static void Hull(this MeshBuilder mesh, int sides, params ReadOnlySpan<Rib> ribs)
    {
        Span<Vector3> previous = stackalloc Vector3[sides];
        Span<Vector3> next = stackalloc Vector3[sides];
        for (var i = 0; i < ribs.Length; i++)
        {
            var rib = ribs[i];
            Circle(next, rib.center, Vector3.UnitX * rib.halfWidth, -Vector3.UnitY * rib.halfHeight);
            if (i == 0)
                mesh.Facing(-Vector3.UnitZ, rib.color, next);
            else
                mesh.Band(previous, next, [ribs[i - 1].color]);
            next.CopyTo(previous);
        }
        mesh.Facing(Vector3.UnitZ, ribs[^1].color, next);
    }

    /// <summary>A level polygon that is seen from above.</summary>
    public static void Disc(this MeshBuilder mesh, Vector3 center, Vector2 radii, Color color, int sides = 8)
    {
        Span<Vector3> rim = stackalloc Vector3[sides];
        Circle(rim, center, Vector3.UnitX * radii.X, Vector3.UnitZ * radii.Y);
        mesh.Floor(color, rim);
    }

    /// <summary>A ring such as a tyre, around the axis that <paramref name="axis"/> points along.</summary>
    public static void Hoop(
        this MeshBuilder mesh, Vector3 center, Vector3 axis, float radius, float thickness, Color color,
        int segments = 12, int sides = 4)
    {
        using var _ = mesh.At(center, Rotation.Looking(axis));
        Span<Vector3> previous = stackalloc Vector3[sides];
        Span<Vector3> next = stackalloc Vector3[sides];
        for (var segment = 0; segment <= segments; segment++)
        {
            var (sin, cos) = float.SinCosPi(2f * segment / segments);
            var outward = new Vector3(cos, sin, 0);
            Circle(next, outward * radius, outward * thickness, Vector3.UnitZ * thickness, phase: 0);
            if (segment > 0)
                mesh.Band(previous, next, [color]);
            next.CopyTo(previous);
        }
    }

    /// <summary>
    /// The wall between two rings of as many corners, which run clockwise when seen from the high end.
    /// Its faces take the colours in turn; a ring may shrink to a point.
    /// </summary>
    public static void Band(
        this MeshBuilder mesh, ReadOnlySpan<Vector3> low, ReadOnlySpan<Vector3> high, ReadOnlySpan<Color> colors)
    {
        for (var i = 0; i < low.Length; i++)
        {
            var next = (i + 1) % low.Length;
            var color = colors[i % colors.Length];
            if (high[i] == high[next])
                mesh.Face(color, low[i], low[next], high[i]);
            else if (low[i] == low[next])
                mesh.Face(color, low[i], high[next], high[i]);
            else
                mesh.Face(color, low[i], low[next], high[next], high[i]);
        }
    }

    /// <summary>
    /// Fills the corners with an ellipse that starts <paramref name="phase"/> sides past the tip of <paramref
    /// name="ahead"/>.
    /// </summary>
    public static void Circle(Span<Vector3> corners, Vector3 center, Vector3 right, Vector3 ahead, float phase = 0.5f)
    {
        for (var i = 0; i < corners.Length; i++)
        {
            var (sin, cos) = float.SinCosPi(2 * (i + phase) / corners.Length);
            corners[i] = center + right * sin + ahead * cos;
        }
    }

    static void Tube(
        this MeshBuilder mesh, Vector3 from, Vector3 to, float radius, float endRadius, Color color, int sides, bool capped)
    {
        var along = Rotation.Looking(to - from);
        var (right, ahead) = (along.Rotate(Vector3.UnitX), along.Rotate(-Vector3.UnitY));
        Span<Vector3> low = stackalloc Vector3[sides];
        Span<Vector3> high = stackalloc Vector3[sides];
        Circle(low, from, right * radius, ahead * radius);
        Circle(high, to, right * endRadius, ahead * endRadius);
        mesh.Band(low, high, [color]);
        if (!capped)
            return;
        mesh.Facing(from - to, color, low);
        mesh.Facing(to - from, color, high);
    }
}
