namespace Engine.Ui;

/// <summary>What a graphic draws with. Coordinates are the graphic's own: canvas units from its pivot, y up.</summary>
public sealed class Painter(DrawList list)
{
    static readonly Rect whiteTexel = new(new Vector2(AtlasPage.whiteSize / 2f), Vector2.Zero);

    readonly Cutter cutter = new(list);
    Matrix3x2 toPixels = Matrix3x2.Identity;
    Color tint = Color.white;
    bool snaps;
    Gradient? gradient;
    Rect gradientArea;

    /// <summary>Pixels to a unit at which to rasterise. It holds still while the graphic's scale is animated.</summary>
    public float rasterScale { get; private set; } = 1;

    /// <summary>The part of the graphic's plane that the screen and the masks let through.</summary>
    internal Rect shownArea => Matrix3x2.Invert(toPixels, out var inverse) ? UiTransform.Enclose(cutter.clip, inverse) : default;

    /// <summary>Aims the painter at one graphic. The tint multiplies every colour that it draws.</summary>
    public void Begin(Matrix3x2 toPixels, float rasterScale, Rect clip, Color tint)
    {
        (this.toPixels, this.rasterScale, this.tint) = (toPixels, rasterScale, tint);

        // While a graphic turns or grows its pictures miss the pixel grid anyway, and snapping would only make them shiver.
        snaps = MathF.Abs(toPixels.M12) < 1e-4f && MathF.Abs(toPixels.M21) < 1e-4f
            && MathF.Abs(MathF.Abs(toPixels.M11) - rasterScale) < 1e-3f
            && MathF.Abs(MathF.Abs(toPixels.M22) - rasterScale) < 1e-3f;
        gradient = null;
        cutter.clip = clip;
        cutter.KeepAll();
    }

    /// <summary>Multiplies what is drawn from here on by a gradient that spans the area.</summary>
    public void Shade(Gradient? shading, Rect area) => (gradient, gradientArea) = (shading, area);

    /// <summary>From here on draws only on the side of the line through the point that the normal points to.</summary>
    public void Keep(Vector2 point, Vector2 normal)
    {
        var along = Vector2.TransformNormal(new Vector2(normal.Y, -normal.X), toPixels);
        var mirror = toPixels.GetDeterminant() < 0 ? -1 : 1;
        cutter.Keep(Vector2.Transform(point, toPixels), new Vector2(-along.Y, along.X) * mirror);
    }

    /// <summary>From here on draws only within the area.</summary>
    public void KeepWithin(Rect area)
    {
        Keep(area.min, Vector2.UnitX);
        Keep(area.min, Vector2.UnitY);
        Keep(area.max, -Vector2.UnitX);
        Keep(area.max, -Vector2.UnitY);
    }

    /// <summary>Forgets every <see cref="Keep"/>.</summary>
    public void KeepAll() => cutter.KeepAll();

    /// <summary>Stretches a picture over the area.</summary>
    public void Picture(Rect area, in AtlasRegion region, Color color)
    {
        if (region.page != null)
            Quad(area, region.page, region.texels, color);
    }

    /// <summary>
    /// Like <see cref="Picture"/> for one without transparency that lies on the pixel grid, which can be copied.
    /// </summary>
    internal void SolidPicture(Rect area, in AtlasRegion region, Color color) =>
        Quad(area, region.page, region.texels, color, snaps);

    /// <summary>Stretches a sprite over the area.</summary>
    public void Sprite(Sprite sprite, Rect area, Color color) => sprite.Draw(this, area, area.size, color);

    public void Fill(Rect area, Color color) => Quad(area, null, whiteTexel, color);

    /// <summary>Fills a convex shape of four corners, given in order. Its edges are not smoothed.</summary>
    public void Fill(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color) => Quad(a, b, c, d, null, whiteTexel, color);

    /// <summary>The nearest point that lies on a pixel's corner.</summary>
    public Vector2 Snap(Vector2 point)
    {
        if (!snaps)
            return point;
        var pixel = Vector2.Round(Vector2.Transform(point, toPixels) + new Vector2(0.01f));
        return (pixel - toPixels.Translation) / new Vector2(toPixels.M11, toPixels.M22);
    }

    /// <summary>The area with its edges on the pixel grid, so that neighbours meet without a seam.</summary>
    public Rect Snap(Rect area) => Rect.Between(Snap(area.min), Snap(area.max));

    /// <summary>Draws a picture with its corners kept at their size and its edges and middle stretched.</summary>
    /// <param name="border">In the picture's pixels.</param>
    /// <param name="middle">The picture's colour between the borders, if that is plain.</param>
    internal void Sliced(Rect area, in AtlasRegion region, Insets border, Color color, Color? middle = null)
    {
        var texels = region.texels;
        var unitsPerTexel = Vector2.Min(new Vector2(1 / rasterScale), area.size / new Vector2(
            MathF.Max(border.horizontal, 0.01f), MathF.Max(border.vertical, 0.01f)));
        ReadOnlySpan<float> x =
            [area.x, area.x + border.left * unitsPerTexel.X, area.max.X - border.right * unitsPerTexel.X, area.max.X];
        ReadOnlySpan<float> y =
            [area.max.Y, area.max.Y - border.top * unitsPerTexel.Y, area.y + border.bottom * unitsPerTexel.Y, area.y];
        ReadOnlySpan<float> u = [texels.x, texels.x + border.left, texels.max.X - border.right, texels.max.X];
        ReadOnlySpan<float> v = [texels.y, texels.y + border.top, texels.max.Y - border.bottom, texels.max.Y];
        for (var cell = 0; cell < 9; cell++)
        {
            // The middle goes first: it may be plain, and the rim then shares a batch with whatever is drawn on top.
            var (row, column) = Math.DivRem((cell + 4) % 9, 3);
            var part = new Rect(x[column], y[row + 1], x[column + 1] - x[column], y[row] - y[row + 1]);
            if (cell == 0 && middle is { } plain)
                Fill(part, plain * color);
            else
                Quad(part, region.page, new Rect(u[column], v[row], u[column + 1] - u[column], v[row + 1] - v[row]), color);
        }
    }

    /// <summary>The corners run anticlockwise from the one that shows the texels' lower left.</summary>
    internal void Quad(
        Vector2 a, Vector2 b, Vector2 c, Vector2 d, AtlasPage? page, Rect texels, Color color, bool isSolid = false)
    {
        color *= tint;
        if (color.a <= 0)
            return;
        var packed = Premultiply(color);
        cutter.Add(page, isSolid,
        [
            Corner(a, new Vector2(texels.x, texels.max.Y), color, packed),
            Corner(b, texels.max, color, packed),
            Corner(c, new Vector2(texels.max.X, texels.y), color, packed),
            Corner(d, texels.min, color, packed),
        ]);
    }

    void Quad(Rect area, AtlasPage? page, Rect texels, Color color, bool isSolid = false)
    {
        if (area.width > 1e-3f && area.height > 1e-3f)
            Quad(area.min, new Vector2(area.max.X, area.y), area.max, new Vector2(area.x, area.max.Y), page, texels, color,
                isSolid);
    }

    UiVertex Corner(Vector2 point, Vector2 texel, Color color, uint packed) => new(
        Vector2.Transform(point, toPixels), texel,
        gradient is { } shading ? Premultiply(color * shading.At(point, gradientArea)) : packed);

    static uint Premultiply(Color color) => color.Shade(Maths.Clamp01(color.a)).Pack();
}
