/*
 * Stores a corner and a size; a width or height of zero or less counts as empty, which is how
 * Overlaps reads the result of Intersect.
 */
namespace Engine;

/// <summary>An axis-aligned rectangle, given by its lower left corner and its size.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y) { }

    public Vector2 min => new(x, y);
    public Vector2 max => new(x + width, y + height);
    public Vector2 size => new(width, height);
    public Vector2 center => new(x + width / 2, y + height / 2);
    public bool isEmpty => width <= 0 || height <= 0;

    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>
    /// The right and top edges are outside, so a point on the border of two adjoining rectangles
    /// falls in just one.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= x && point.Y >= y && point.X < x + width && point.Y < y + height;

    public bool Contains(Rect other) => other.x >= x && other.y >= y && other.max.X <= max.X && other.max.Y <= max.Y;

    public bool Overlaps(Rect other) => !Intersect(other).isEmpty;

    public Rect Including(Rect other) => Between(Vector2.Min(min, other.min), Vector2.Max(max, other.max));

    /// <summary>With its edges on the nearest whole numbers.</summary>
    public Rect Rounded() => Between(Vector2.Round(min), Vector2.Round(max));

    /// <summary>
    /// Rectangles that lie apart give a negative size: 0..2 and 5..6 along x give x 5 and width -3.
    /// </summary>
    public Rect Intersect(Rect other) => Between(Vector2.Max(min, other.min), Vector2.Min(max, other.max));
}
