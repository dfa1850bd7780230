using System.Runtime.InteropServices;

namespace Engine.Ui;

/// <summary>Places its entity's active children, and asks for the room that they need.</summary>
public abstract class LayoutGroup : UiComponent, ILayoutSize
{
    readonly List<UiTransform> memberList = [];

    public Insets padding { get; set => SetForLayout(ref field, value); }

    /// <summary>The gap between neighbours.</summary>
    public float spacing { get; set => SetForLayout(ref field, value); }

    public float PreferredWidth() => MeasureWidth(Members()) + padding.horizontal;

    public float PreferredHeight(float width) => MeasureHeight(Members(), width - padding.horizontal) + padding.vertical;

    internal static bool Arranges(UiTransform child) => LayoutPass.ElementOf(child) is not { ignoreLayout: true };

    internal void Arrange(Vector2 size) =>
        Arrange(Members(), Vector2.Max(size - new Vector2(padding.horizontal, padding.vertical), Vector2.Zero));

    protected override void OnEnable() => InvalidateLayout();

    protected override void OnDisable() => InvalidateLayout();

    protected abstract float MeasureWidth(ReadOnlySpan<UiTransform> members);

    protected abstract float MeasureHeight(ReadOnlySpan<UiTransform> members, float width);

    protected abstract void Arrange(ReadOnlySpan<UiTransform> members, Vector2 room);

    /// <summary>Left and top are measured from within the padding.</summary>
    protected void Place(UiTransform member, float left, float top, float width, float height) =>
        member.PlaceInGroup(padding.left + left, padding.top + top, new Vector2(width, height));

    protected float Gaps(int count) => spacing * Math.Max(count - 1, 0);

    /// <summary>The part of the spare room that comes before. What cannot stretch is centred.</summary>
    protected static float Lead(Align align, float spare) =>
        align switch { Align.Start => 0, Align.End => spare, _ => spare / 2 };

    protected static Align AlignOf(UiTransform member, Align fallback) => LayoutPass.ElementOf(member)?.align ?? fallback;

    /// <summary>The member's width in a slot of its own, which it never exceeds unless its width is fixed.</summary>
    protected static float WidthIn(UiTransform member, float room, Align align) =>
        member.ownWidth != null ? member.PreferredWidth()
        : align == Align.Stretch ? room
        : MathF.Min(member.PreferredWidth(), room);

    protected static float HeightIn(UiTransform member, float width, float room, Align align) =>
        member.ownHeight != null ? member.PreferredHeight(width)
        : align == Align.Stretch ? room
        : MathF.Min(member.PreferredHeight(width), room);

    protected static float Widest(ReadOnlySpan<UiTransform> members)
    {
        var widest = 0f;
        foreach (var member in members)
            widest = MathF.Max(widest, member.PreferredWidth());
        return widest;
    }

    /// <summary>The greatest height among members that each have a slot of that width.</summary>
    protected static float Tallest(ReadOnlySpan<UiTransform> members, float room)
    {
        var tallest = 0f;
        foreach (var member in members)
            tallest = MathF.Max(tallest, member.PreferredHeight(WidthIn(member, room, AlignOf(member, Align.Stretch))));
        return tallest;
    }

    /// <summary>Stretches the member over a slot; one of fixed size is centred in it.</summary>
    protected void PlaceInSlot(UiTransform member, float left, float top, Vector2 room)
    {
        var align = AlignOf(member, Align.Stretch);
        var width = WidthIn(member, room.X, align);
        var height = HeightIn(member, width, room.Y, align);
        Place(member, left + Lead(align, room.X - width), top + Lead(align, room.Y - height), width, height);
    }

    ReadOnlySpan<UiTransform> Members()
    {
        memberList.Clear();
        foreach (var child in transform.children)
        {
            if (child is UiTransform { entity: { activeSelf: true, isDestroyed: false } } member && Arranges(member))
                memberList.Add(member);
        }

        return CollectionsMarshal.AsSpan(memberList);
    }
}
