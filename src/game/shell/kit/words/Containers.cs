using Engine.Ui;

namespace Shell;

/// <summary>The kit's words for what holds other things.</summary>
public static class Containers
{
    /// <summary>A bare rectangle whose children place themselves.</summary>
    public static Entity Area(params ReadOnlySpan<Entity> children) => Widget("Area").With(children);

    public static Entity Row(params ReadOnlySpan<Entity> children) =>
        Widget("Row").With(new RowLayout { spacing = Theme.tileGap }).With(children);

    public static Entity Column(params ReadOnlySpan<Entity> children) =>
        Widget("Column").With(new ColumnLayout { spacing = Theme.smallGap }).With(children);

    /// <summary>Children on top of each other, the last in front.</summary>
    public static Entity Stack(params ReadOnlySpan<Entity> children) => Widget("Stack").With(new StackLayout()).With(children);

    public static Entity Grid(int columns, params ReadOnlySpan<Entity> children) =>
        Widget("Grid").With(new GridLayout { columns = columns, spacing = Theme.tileGap }).With(children);

    /// <summary>Takes up what its row or column has left, pushing its neighbours apart.</summary>
    public static Entity Spacer() => Widget("Spacer").Flex();

    public static Entity Gap(float length) => Widget("Gap").Size(length);

    /// <summary>A column on cream paper.</summary>
    public static Entity Card(params ReadOnlySpan<Entity> children) => Column(children).Named("Card").On(Theme.card)
        .Padding(new Insets(Theme.padding, Theme.padding, Theme.padding, Theme.padding + Theme.cardLip));

    /// <summary>A column on night blue.</summary>
    public static Entity Panel(params ReadOnlySpan<Entity> children) =>
        Column(children).Named("Panel").On(Theme.panel).Padding(Theme.padding);

    /// <summary>A column sunk into a card.</summary>
    public static Entity Inset(params ReadOnlySpan<Entity> children) =>
        Column(children).Named("Inset").On(Theme.inset).Padding(Theme.gap, Theme.padding);

    /// <summary>A row sunk into a panel.</summary>
    public static Entity Hollow(params ReadOnlySpan<Entity> children) =>
        Row(children).Named("Hollow").On(Theme.hollow).Padding(Theme.gap, Theme.tileGap);

    /// <summary>A dark, round-ended row, for figures over scenery or on a bar.</summary>
    public static Entity Pill(params ReadOnlySpan<Entity> children) =>
        Row(children).Named("Pill").On(Theme.well, Corners.round).Padding(Theme.gap, 8).Spacing(Theme.smallGap);

    /// <summary>A speech bubble with its tail, and its pivot, at the bottom.</summary>
    public static Entity Bubble(Color color, params ReadOnlySpan<Entity> children) =>
        Column(children).Named("Bubble").On(Theme.bubble).Tint(color).Padding(28, 18).Pivot(Anchor.bottom)
            .With(Icon(Icons.bubbleTail).Named("Tail").Size(48, 28).Tint(color).At(Anchor.bottom, 0, -25));

    /// <summary>A column that scrolls, and takes the room that its own column has left.</summary>
    public static Entity ScrollList(out UiTransform content, params ReadOnlySpan<Entity> children) =>
        Scroll(Column(children).Spacing(Theme.gap).Padding(new Insets(bottom: 2 * Theme.gap)).As(out content));

    /// <summary>Scrolls any content. It is docked to the top unless it has been docked already.</summary>
    public static Entity Scroll(Entity content)
    {
        if (content.ui.anchorMin.Y != content.ui.anchorMax.Y || content.Get<LayoutElement>() is not { ignoreLayout: true })
            content.DockTop();

        // The mask is open at the sides, for the shadows and badges of what it holds.
        var mask = new Mask { padding = Insets.Symmetric(-Theme.margin, 0) };
        return Widget("Scroll").With(new HitArea(), mask, new ScrollView { content = content.ui }).With(content).Flex();
    }

    /// <summary>An empty canvas entity that fills its parent.</summary>
    public static Entity Widget(string name) => new(name, new UiTransform());
}
