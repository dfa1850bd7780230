namespace Engine.Ui;

/// <summary>Two colours across a graphic's rectangle: from top to bottom, or from left to right.</summary>
public readonly record struct Gradient(Color from, Color to, bool isHorizontal = false)
{
    public static Gradient Across(Color left, Color right) => new(left, right, isHorizontal: true);

    internal Color At(Vector2 point, Rect area) => Color.Lerp(from, to, isHorizontal
        ? Maths.InverseLerp(area.x, area.max.X, point.X)
        : Maths.InverseLerp(area.max.Y, area.y, point.Y));
}
