namespace Engine.Ui;

/// <summary>Distances inwards from the four edges of a rectangle. One number stands for all four.</summary>
public readonly record struct Insets(float left = 0, float top = 0, float right = 0, float bottom = 0)
{
    public float horizontal => left + right;
    public float vertical => top + bottom;

    public static implicit operator Insets(float all) => new(all, all, all, all);

    public static Insets Symmetric(float sides, float ends) => new(sides, ends, sides, ends);

    public Rect Shrink(Rect rect) => new(rect.x + left, rect.y + bottom, rect.width - horizontal, rect.height - vertical);

    public Rect Grow(Rect rect) => new(rect.x - left, rect.y - bottom, rect.width + horizontal, rect.height + vertical);
}
