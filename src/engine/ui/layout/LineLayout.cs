namespace Engine.Ui;

/// <summary>What rows and columns share: children in a line, of which the flexible ones divide the room left over.</summary>
public abstract class LineLayout(Align defaultAlign, Align defaultJustify) : LayoutGroup
{
    /// <summary>Where the children lie across the line.</summary>
    public Align align { get; set => SetForLayout(ref field, value); } = defaultAlign;

    /// <summary>Where the children lie along the line when none is flexible. Stretch spreads them to both ends.</summary>
    public Align justify { get; set => SetForLayout(ref field, value); } = defaultJustify;

    /// <summary>Makes every child flexible, with an equal share.</summary>
    public bool equalSizes { get; set => SetForLayout(ref field, value); }

    /// <summary>The member's share of the room left over, and the length that it keeps whatever its share.</summary>
    protected abstract (float flex, float least) Flexibility(LayoutElement element);

    protected (float flex, float least) FlexibilityOf(UiTransform member)
    {
        var (flex, least) = LayoutPass.ElementOf(member) is { } element ? Flexibility(element) : default;
        return (equalSizes ? 1 : flex, least);
    }

    /// <summary>The length of a line in which no member, flexible or not, gets less than it asks for.</summary>
    protected float Needed(ReadOnlySpan<UiTransform> members, ReadOnlySpan<float> lengths)
    {
        float rigid = Gaps(members.Length), shares = 0, perShare = 0;
        for (var i = 0; i < members.Length; i++)
        {
            var (flex, _) = FlexibilityOf(members[i]);
            shares += flex;
            if (flex > 0)
                perShare = MathF.Max(perShare, lengths[i] / flex);
            else
                rigid += lengths[i];
        }

        return rigid + shares * perShare;
    }

    /// <summary>Replaces the flexible members' lengths by their shares, and returns the room still spare.</summary>
    protected float Share(ReadOnlySpan<UiTransform> members, Span<float> lengths, float room)
    {
        float left = room - Gaps(members.Length), shares = 0;
        for (var i = 0; i < members.Length; i++)
        {
            var (flex, _) = FlexibilityOf(members[i]);
            shares += flex;
            left -= flex > 0 ? 0 : lengths[i];
        }

        for (var i = 0; i < members.Length; i++)
        {
            if (FlexibilityOf(members[i]) is not ( > 0 and var flex, var least))
                continue;
            lengths[i] = MathF.Max(left * flex / shares, least);
            (left, shares) = (left - lengths[i], shares - flex);
        }

        return left;
    }

    /// <summary>Where the first member starts, and the gap after each.</summary>
    protected (float start, float gap) Justify(int count, float spare) => justify == Align.Stretch && count > 1
        ? (0, spacing + MathF.Max(spare, 0) / (count - 1))
        : (Lead(justify, spare), spacing);
}
