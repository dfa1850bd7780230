namespace Engine.Ui;

/// <summary>A corner of a quad.</summary>
/// <param name="position">Pixels from the viewport's lower left corner.</param>
/// <param name="texel">Pixels from the page's upper left corner.</param>
/// <param name="color">Premultiplied, packed by <see cref="Color.Pack"/>.</param>
public readonly record struct UiVertex(Vector2 position, Vector2 texel, uint color);
