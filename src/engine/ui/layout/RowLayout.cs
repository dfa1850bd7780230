/*
 * Places children side by side and reports how large the row wants to be. Measuring the height and
 * arranging both go through Divide, so for equal room the height is taken at the widths the
 * children then get. MeasureWidth asks for the room in which nothing has to shrink.
 */
namespace Engine.Ui;

/// <summary>Children from left to right. In too little room those without a fixed width give way, and their text wraps.</summary>
public sealed class RowLayout() : LineLayout(Align.Center, Align.Center)
{
    protected override (float flex, float least) Flexibility(LayoutElement element) => (element.flexibleWidth, element.minWidth);

    protected override float MeasureWidth(ReadOnlySpan<UiTransform> members)
    {
        Span<float> widths = stackalloc float[members.Length];
        for (var i = 0; i < members.Length; i++)
            widths[i] = members[i].PreferredWidth();
        return Needed(members, widths);
    }

    protected override float MeasureHeight(ReadOnlySpan<UiTransform> members, float width)
    {
        Span<float> widths = stackalloc float[members.Length];
        Divide(members, widths, width);
        var tallest = 0f;
        for (var i = 0; i < members.Length; i++)
            tallest = MathF.Max(tallest, members[i].PreferredHeight(widths[i]));
        return tallest;
    }

    protected override void Arrange(ReadOnlySpan<UiTransform> members, Vector2 room)
    {
        Span<float> widths = stackalloc float[members.Length];
        // Divide must run before the loop: it fills widths as well as returning the spare room.
        var (left, gap) = Justify(members.Length, Divide(members, widths, room.X));
        for (var i = 0; i < members.Length; i++)
        {
            var across = AlignOf(members[i], align);
            var height = HeightIn(members[i], widths[i], room.Y, across);
            Place(members[i], left, Lead(across, room.Y - height), widths[i], height);
            left += widths[i] + gap;
        }
    }

    /// <summary>
    /// Starts from preferred widths, lets Share hand out the flexible ones, then shrinks members if
    /// the row still overflows. Without spacing or flexible members, widths 80 and 60 with minimums
    /// 20 and 0 in a room of 100 lack 40 of 120 slack, so each gives up a third of its slack: 60
    /// and 40.
    /// </summary>
    float Divide(ReadOnlySpan<UiTransform> members, Span<float> widths, float room)
    {
        for (var i = 0; i < members.Length; i++)
            widths[i] = members[i].PreferredWidth();
        var spare = Share(members, widths, room);
        // The small tolerance keeps rounding errors from counting as an overflow.
        if (spare > -0.01f)
            return spare;

        var slack = 0f;
        for (var i = 0; i < members.Length; i++)
            slack += Slack(members[i], widths[i]);
        // Capped at 1 so that no member is pushed below its least width; what is still lacking is
        // returned as negative spare.
        var squeeze = slack > 0 ? MathF.Min(-spare / slack, 1) : 0;
        for (var i = 0; i < members.Length; i++)
            widths[i] -= Slack(members[i], widths[i]) * squeeze;
        return spare + slack * squeeze;
    }

    float Slack(UiTransform member, float width) =>
        member.ownWidth == null ? width - FlexibilityOf(member).least : 0;
}
