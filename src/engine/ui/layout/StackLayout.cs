namespace Engine.Ui;

/// <summary>Children on top of each other, each filling the padded rectangle; as large as the largest of them.</summary>
public sealed class StackLayout : LayoutGroup
{
    protected override float MeasureWidth(ReadOnlySpan<UiTransform> members) => Widest(members);

    protected override float MeasureHeight(ReadOnlySpan<UiTransform> members, float width) => Tallest(members, width);

    protected override void Arrange(ReadOnlySpan<UiTransform> members, Vector2 room)
    {
        foreach (var member in members)
            PlaceInSlot(member, 0, 0, room);
    }
}
