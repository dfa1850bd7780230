namespace Engine.Ui;

/// <summary>The radii of a box's corners. One number stands for all four; too large a radius makes a pill or a disc.</summary>
public readonly record struct Corners(float topLeft, float topRight, float bottomRight, float bottomLeft)
{
    public static readonly Corners round = 10_000;

    internal float largest => MathF.Max(MathF.Max(topLeft, topRight), MathF.Max(bottomRight, bottomLeft));

    public static implicit operator Corners(float all) => new(all, all, all, all);

    public static Corners Top(float radius) => new(radius, radius, 0, 0);

    public static Corners Bottom(float radius) => new(0, 0, radius, radius);
}
