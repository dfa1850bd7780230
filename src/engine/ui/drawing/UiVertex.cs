namespace Engine.Ui;

/// <summary>A corner of a quad.</summary>
/// <param name="position">Pixels from the viewport's lower left corner.</param>
/// <param name="texel">Pixels from the page's upper left corner.</param>
/// <param name="color">Premultiplied, packed by <see cref="Color.Pack"/>.</param>
public readonly record struct UiVertex(Vector2 position, Vector2 texel, uint color)
{
    internal static UiVertex Lerp(in UiVertex from, in UiVertex to, float t) => new(
        from.position + (to.position - from.position) * t,
        from.texel + (to.texel - from.texel) * t,
        from.color == to.color ? from.color : Color.Lerp(Unpack(from.color), Unpack(to.color), t).Pack());

    static Color Unpack(uint color) => Color.Bytes((byte)color, (byte)(color >> 8), (byte)(color >> 16), (byte)(color >> 24));
}
