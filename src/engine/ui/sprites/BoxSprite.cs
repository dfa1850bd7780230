namespace Engine.Ui;

/// <summary>A rounded box of any size. All its layers are rasterised into one small picture, which is drawn sliced.</summary>
public sealed class BoxSprite(BoxStyle style) : Sprite("box", Vector2.Zero)
{
    // Templates make their boxes anew on every visit; the atlas knows them all by the first of their style.
    static readonly Dictionary<BoxStyle, BoxSprite> firstOfStyle = [];

    BoxSprite? twin;

    public BoxStyle style { get; } = style;

    /// <summary>A plain box; white unless a colour is given.</summary>
    public BoxSprite(Corners radius, Color? fill = null) : this(new BoxStyle(radius, fill ?? Color.white)) { }

    public static implicit operator BoxSprite(BoxStyle style) => new(style);

    internal override void Draw(Painter painter, Rect area, Vector2 restingSize, Color color)
    {
        twin ??= firstOfStyle.TryAdd(style, this) ? this : firstOfStyle[style];
        var scale = painter.rasterScale;
        area = painter.Snap(new Insets(top: style.sunk).Shrink(area));
        var pixels = Vector2.Max(Vector2.Round(area.size * scale), Vector2.One);
        var radius = MathF.Min(style.radius.largest * scale, MathF.Min(pixels.X, pixels.Y) / 2);
        var spread = BoxPicture.Spread(style.shadow, scale);

        // Past this distance from an edge nothing changes along it, so the picture may end there and be stretched.
        var corner = MathF.Ceiling(MathF.Max(radius, style.border.width * scale) + style.shadow.blur * scale / 2) + 1;
        var top = corner + MathF.Ceiling(MathF.Max(style.rim.width, style.shadow.drop) * scale);
        var bottom = corner + MathF.Ceiling(style.lip.width * scale);
        var slicesX = style.dash == 0 && pixels.X > 2 * corner + 2;
        var slicesY = style.dash == 0 && style.fillBottom == null && pixels.Y > top + bottom + 2;
        var picture = new BoxPicture(
            twin, scale, radius, (int)(slicesX ? 2 * corner + 2 : pixels.X), (int)(slicesY ? top + bottom + 2 : pixels.Y));

        var border = new Insets(
            slicesX ? spread.left + corner : 0, slicesY ? spread.top + top : 0,
            slicesX ? spread.right + corner : 0, slicesY ? spread.bottom + bottom : 0);
        var outer = new Insets(spread.left / scale, spread.top / scale, spread.right / scale, spread.bottom / scale);
        painter.Sliced(outer.Grow(area), Atlas.Get(picture), border, color, slicesX && slicesY ? style.fill : null);
    }
}
