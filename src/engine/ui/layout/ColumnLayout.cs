/*
 * Settles each child's width first, since its height may depend on it, then measures heights at
 * those widths. Measuring needs only their total; arranging also shares out the room's height and
 * places the children downwards.
 */
namespace Engine.Ui;

/// <summary>Children from top to bottom.</summary>
public sealed class ColumnLayout() : LineLayout(Align.Stretch, Align.Start)
{
    protected override (float flex, float least) Flexibility(LayoutElement element) =>
        (element.flexibleHeight, element.minHeight);

    protected override float MeasureWidth(ReadOnlySpan<UiTransform> members) => Widest(members);

    protected override float MeasureHeight(ReadOnlySpan<UiTransform> members, float width)
    {
        Span<float> heights = stackalloc float[members.Length];
        Measure(members, heights, width);
        return Needed(members, heights);
    }

    protected override void Arrange(ReadOnlySpan<UiTransform> members, Vector2 room)
    {
        Span<float> heights = stackalloc float[members.Length];
        Measure(members, heights, room.X);
        var (top, gap) = Justify(members.Length, Share(members, heights, room.Y));
        for (var i = 0; i < members.Length; i++)
        {
            var across = AlignOf(members[i], align);
            // This must equal the width used in Measure, or wrapped text would not suit the height
            // found for it.
            var width = WidthIn(members[i], room.X, across);
            // In a room 100 wide, a centred child 60 wide starts at 20.
            Place(members[i], Lead(across, room.X - width), top, width, heights[i]);
            top += heights[i] + gap;
        }
    }

    void Measure(ReadOnlySpan<UiTransform> members, Span<float> heights, float room)
    {
        for (var i = 0; i < members.Length; i++)
            heights[i] = members[i].PreferredHeight(WidthIn(members[i], room, AlignOf(members[i], align)));
    }
}
