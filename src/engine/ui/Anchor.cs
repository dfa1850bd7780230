namespace Engine.Ui;

/// <summary>The nine usual points of a rectangle, as shares of it.</summary>
public static class Anchor
{
    public static readonly Vector2 topLeft = new(0, 1), top = new(0.5f, 1), topRight = new(1, 1);
    public static readonly Vector2 left = new(0, 0.5f), center = new(0.5f), right = new(1, 0.5f);
    public static readonly Vector2 bottomLeft = new(0, 0), bottom = new(0.5f, 0), bottomRight = new(1, 0);
}
