namespace Engine.Ui;

/// <summary>What a graphic draws with. Coordinates are the graphic's own: canvas units from its pivot, y up.</summary>
public sealed class Painter(DrawList list)
{
    static readonly Vector2 whiteTexel = new(AtlasPage.whiteSize / 2f);

    Matrix3x2 toPixels = Matrix3x2.Identity;
    Color tint = Color.white;
    Rect clip;

    /// <summary>Pixels to a unit at which to rasterise. It holds still while the graphic's scale is animated.</summary>
    public float rasterScale { get; private set; } = 1;

    /// <summary>Aims the painter at one graphic. The tint multiplies every colour that it draws.</summary>
    public void Begin(Matrix3x2 toPixels, float rasterScale, Rect clip, Color tint) =>
        (this.toPixels, this.rasterScale, this.clip, this.tint) = (toPixels, rasterScale, clip, tint);

    /// <summary>Draws a picture made at <see cref="rasterScale"/> pixel for pixel, with its origin at the point.</summary>
    public void Stamp(in AtlasRegion region, Vector2 origin, Color color)
    {
        var corner = Snap(origin) + new Vector2(region.bounds.Left, -region.bounds.Bottom) / rasterScale;
        Picture(new Rect(corner, region.texels.size / rasterScale), region, color);
    }

    /// <summary>Stretches a picture over the area.</summary>
    public void Picture(Rect area, in AtlasRegion region, Color color)
    {
        if (region.page != null)
            Quad(area, region.page, region.texels, color);
    }

    public void Fill(Rect area, Color color) => Quad(area, null, new Rect(whiteTexel, Vector2.Zero), color);

    /// <summary>The nearest point that lies on a pixel's corner.</summary>
    public Vector2 Snap(Vector2 point)
    {
        if (toPixels.M12 != 0 || toPixels.M21 != 0)
            return point;
        var pixel = Vector2.Round(Vector2.Transform(point, toPixels));
        return (pixel - toPixels.Translation) / new Vector2(toPixels.M11, toPixels.M22);
    }

    void Quad(Rect area, AtlasPage? page, Rect texels, Color color)
    {
        color *= tint;
        var packed = color.Shade(color.a).Pack();
        list.Add(page, clip,
        [
            new(Vector2.Transform(area.min, toPixels), new Vector2(texels.x, texels.max.Y), packed),
            new(Vector2.Transform(new Vector2(area.max.X, area.y), toPixels), texels.max, packed),
            new(Vector2.Transform(area.max, toPixels), new Vector2(texels.max.X, texels.y), packed),
            new(Vector2.Transform(new Vector2(area.x, area.max.Y), toPixels), texels.min, packed),
        ]);
    }
}
