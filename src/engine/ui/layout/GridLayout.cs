/*
 * Gives all columns one width, then each line the height of its tallest child at that width;
 * measuring and arranging walk the same lines, so at equal widths their heights agree.
 */
namespace Engine.Ui;

/// <summary>Children in equal columns, line by line; each line is as high as its tallest child.</summary>
public sealed class GridLayout : LayoutGroup
{
    /// <summary>
    /// At least 1, since it divides the room and steps the loops, which 0 would never end.
    /// </summary>
    public int columns { get; set => SetForLayout(ref field, Math.Max(value, 1)); } = 1;

    protected override float MeasureWidth(ReadOnlySpan<UiTransform> members) => Widest(members) * columns + Gaps(columns);

    protected override float MeasureHeight(ReadOnlySpan<UiTransform> members, float width)
    {
        var height = 0f;
        for (var first = 0; first < members.Length; first += columns)
            height += Tallest(Line(members, first), CellWidth(width)) + (first > 0 ? spacing : 0);
        return height;
    }

    protected override void Arrange(ReadOnlySpan<UiTransform> members, Vector2 room)
    {
        float width = CellWidth(room.X), top = 0;
        for (var first = 0; first < members.Length; first += columns)
        {
            var line = Line(members, first);
            var height = Tallest(line, width);
            for (var i = 0; i < line.Length; i++)
                PlaceInSlot(line[i], i * (width + spacing), top, new Vector2(width, height));
            top += height + spacing;
        }
    }

    /// <summary>
    /// With 3 columns and spacing 10, a room of 320 gives (320 - 20) / 3 = 100.
    /// </summary>
    float CellWidth(float room) => (room - Gaps(columns)) / columns;

    /// <summary>
    /// The last line may be short: 7 members in 3 columns leave 1.
    /// </summary>
    ReadOnlySpan<UiTransform> Line(ReadOnlySpan<UiTransform> members, int first) =>
        members.Slice(first, Math.Min(columns, members.Length - first));
}
