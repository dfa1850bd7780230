namespace Engine.Ui;

/// <summary>Shows a sprite, or without one a rectangle of plain colour. It catches the pointer unless told otherwise.</summary>
public class Image : Graphic, ILayoutSize
{
    Settling restingSize;

    public Image() => catchesPointer = true;

    public Sprite? sprite
    {
        get;
        set
        {
            var resizes = field?.size != value?.size;
            field = value;
            if (resizes)
                InvalidateLayout();
        }
    }

    /// <summary>Shown in place of the sprite while it is set.</summary>
    public Sprite? overrideSprite { get; set; }

    /// <summary>Without a sprite it shows nothing rather than plain colour, as suits an icon that is filled in later.</summary>
    public bool needsSprite { get; set; }

    public ImageMode mode { get; set; }

    /// <summary>For a sliced sprite, in the sprite's own units.</summary>
    public Insets border { get; set; }

    /// <summary>The sprite's units to one canvas unit, for slices and tiles: at 2 they are half as large.</summary>
    public float density { get; set; } = 1;

    public Gradient? gradient { get; set; }
    public ImageMaterial? material { get; set; }

    /// <summary>The share of it that shows, from 0 to 1.</summary>
    public float fillAmount { get; set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value); } = 1;

    public FillDirection fillDirection { get; set; }

    /// <summary>Where a round fill starts: degrees clockwise from the top.</summary>
    public float fillStart { get; set; }

    public float PreferredWidth() => (sprite?.size.X ?? 0) / density;

    public float PreferredHeight(float width) => (sprite?.size.Y ?? 0) / density;

    protected override void Draw(Painter painter)
    {
        var area = rect;
        if (fillAmount <= 0 || area.isEmpty || color.a <= 0)
            return;
        painter.Shade(gradient, area);
        var resting = restingSize.Follow(area.size, area.size);
        if (fillAmount < 1 && fillDirection >= FillDirection.Clockwise)
        {
            DrawSector(painter, area, resting);
            return;
        }

        if (fillAmount < 1)
        {
            var towards = fillDirection switch
            {
                FillDirection.Right => Vector2.UnitX,
                FillDirection.Left => -Vector2.UnitX,
                FillDirection.Up => Vector2.UnitY,
                _ => -Vector2.UnitY,
            };
            painter.Keep(area.center + towards * area.size * (fillAmount - 0.5f), -towards);
        }

        DrawWhole(painter, area, resting);
    }

    // Two half planes enclose half a turn at most, so a larger sector is drawn in two parts.
    void DrawSector(Painter painter, Rect area, Vector2 resting)
    {
        var sweep = fillAmount * 360;
        var start = fillDirection == FillDirection.Clockwise ? fillStart : fillStart - sweep;
        for (var done = 0f; done < sweep; done += 180)
        {
            painter.KeepAll();
            painter.Keep(area.center, Heading(start + done + 90));
            painter.Keep(area.center, Heading(start + MathF.Min(done + 180, sweep) - 90));
            DrawWhole(painter, area, resting);
        }

        static Vector2 Heading(float degrees) => new(float.SinPi(degrees / 180), float.CosPi(degrees / 180));
    }

    void DrawWhole(Painter painter, Rect area, Vector2 resting)
    {
        var shown = overrideSprite ?? sprite;
        if (material != null)
            material.Draw(painter, this);
        else if (shown is VectorSprite picture)
            DrawPicture(painter, picture, area, resting);
        else if (shown != null)
            shown.Draw(painter, area, resting, color);
        else if (!needsSprite)
            painter.Fill(painter.Snap(area), color);
    }

    void DrawPicture(Painter painter, VectorSprite picture, Rect area, Vector2 resting)
    {
        var pixels = painter.rasterScale / density;
        switch (mode)
        {
            case ImageMode.Stretch:
                picture.Draw(painter, area, resting, color);
                break;
            case ImageMode.Sliced:
                var slices = new Insets(border.left * pixels, border.top * pixels, border.right * pixels, border.bottom * pixels);
                painter.Sliced(painter.Snap(area), picture.Region(picture.size * pixels), slices, color);
                break;
            case ImageMode.Tiled:
                DrawTiles(painter, picture.Region(picture.size * pixels), area, picture.size / density);
                break;
            default:
                if (mode == ImageMode.Cover)
                    painter.KeepWithin(area);
                var size = Scaled(picture.size, area.size);
                picture.Draw(painter, new Rect(area.center - size / 2, size), Scaled(picture.size, resting), color);
                break;
        }
    }

    void DrawTiles(Painter painter, AtlasRegion region, Rect area, Vector2 tile)
    {
        // Half a pixel in from its edges, a tile never blends with the clear margin around it.
        region = region with { texels = ((Insets)0.5f).Shrink(region.texels) };
        painter.KeepWithin(area);
        for (var y = area.max.Y - tile.Y; y + tile.Y > area.y + 0.5f; y -= tile.Y)
        {
            for (var x = area.x; x < area.max.X - 0.5f; x += tile.X)
                painter.Picture(painter.Snap(new Rect(x, y, tile.X, tile.Y)), region, color);
        }
    }

    Vector2 Scaled(Vector2 natural, Vector2 room)
    {
        var ratio = room / natural;
        return natural * (mode == ImageMode.Cover ? MathF.Max(ratio.X, ratio.Y) : MathF.Min(ratio.X, ratio.Y));
    }
}
