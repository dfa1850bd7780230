namespace Art;

/// <summary>A kind of thing that stands on the map, drawn upwards from the middle of its foot.</summary>
/// <param name="draw">Gets the landscape for its colours, and a number by which to choose among them.</param>
sealed record MapProp(float width, float height, Action<MapBrush, Landscape, int> draw)
{
    /// <summary>By what share one of them may be smaller or larger than the next.</summary>
    public float variety { get; init; }

    public static Color Pick(Color[] colors, int number) => colors[number % colors.Length];
}

/// <summary>One prop in its place.</summary>
readonly record struct PlacedProp(MapProp kind, Vector2 foot, float scale, Landscape land, int number)
{
    public Rect bounds => new(foot.X - kind.width * scale / 2, foot.Y, kind.width * scale, kind.height * scale);

    public void Draw(MapBrush brush)
    {
        const float shadowRoom = 30;
        if (!brush.Reaches(foot.Y - shadowRoom, bounds.max.Y + shadowRoom))
            return;
        using var _ = brush.At(foot, scale);
        kind.draw(brush, land, number);
    }
}
