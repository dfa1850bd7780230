using Engine.Text;
using Engine.Ui;

namespace Shell;

/// <summary>The kit's words for what is tapped.</summary>
public static class Buttons
{
    static readonly BoxSprite closeFace =
        Theme.redButton.Round().style with { lip = Theme.redButton.style.lip with { width = 8 } };

    public static Entity Button(string text, ButtonStyle style = ButtonStyle.Green, Action? handler = null) =>
        Button(text, Theme.Face(style), handler);

    public static Entity Button(string text, ButtonStyle style, Func<Task> flow) => Button(text, style).OnClick(flow);

    public static Entity Button(string text, BoxSprite face, Action? handler = null) => Button(face, Strong(text))
        .Padding(new Insets(28, 8, 28, 8 + Theme.buttonLip)).MinHeight(Theme.buttonHeight).OnClick(handler);

    /// <summary>A button with a column of anything on its face.</summary>
    public static Entity Button(BoxSprite face, params ReadOnlySpan<Entity> content) =>
        Stack(Column(content).Named("Content").Spacing(0).Justified(Align.Center).As(out UiTransform inner))
            .Named("Button").On(face).Padding(new Insets(Theme.tileGap, 4, Theme.tileGap, 4 + face.style.lip.width))
            .OnClick((Action?)null).As(out Button button).As(out Image image)
            .Set<Button>(own => own.colors = own.colors with { pressed = own.colors.highlighted, disabled = Color.white })
            .With(new ButtonLook(button, image, inner));

    /// <summary>A square cream button with a coloured icon.</summary>
    public static Entity IconButton(Sprite icon, Action? handler = null, BoxSprite? face = null) =>
        Button(face ?? Theme.raisedPaperButton, Icon(icon).Flex()).Named(icon.name)
            .Padding(new Insets(18, 14, 18, 14 + Theme.buttonLip)).Size(Theme.iconButtonSize).OnClick(handler);

    /// <summary>Likewise with one of the white sprites.</summary>
    public static Entity GlyphButton(
        Sprite glyph, Action? handler = null, BoxSprite? face = null, float side = Theme.iconButtonSize) =>
        Button(face ?? Theme.raisedPaperButton, Glyph(glyph, side / 2)).Named(glyph.name).Size(side).OnClick(handler);

    /// <summary>For a building's header. Its screen greys it at the top level.</summary>
    public static Entity UpgradeButton(Func<Task> upgrade, out Button button) =>
        Button("Upgrade", ButtonStyle.Green, upgrade).Width(250).As(out button);

    public static Entity BackButton(Action? handler = null) => GlyphButton(Icons.back, handler).Named("Back");

    /// <summary>The red disc on a window's upper right corner.</summary>
    public static Entity CloseButton(Action? handler = null) =>
        GlyphButton(Icons.close, handler, closeFace, 96).Named("Close").Over(Anchor.topRight, -26, -26);

    /// <summary>A small "i", with more room for the finger than it shows.</summary>
    public static Entity InfoButton(Action? handler = null) => Area(Icon(Icons.info).Fill(8).As(out Image icon))
        .Named("Info").Size(68).OnClick(handler).Set<Button>(button => button.targetGraphic = icon);

    /// <summary>A bar of tabs, of which the first is selected.</summary>
    public static Entity Tabs(params ReadOnlySpan<Entity> tabs) =>
        Hollow(tabs).Named("Tabs").Padding(8).Spacing(8).Even().Aligned(Align.Stretch).Height(Theme.buttonHeight)
            .Set<TabLook>(first => first.Select());

    /// <summary>A tab. A tap only calls the handler: the screen selects the <see cref="TabLook"/> when it has switched.</summary>
    public static Entity Tab(string text, Action? handler = null) =>
        Stack(Strong(text).FontSize(36).Tint(Theme.mist).As(out Label label))
            .Named("Tab").Padding(new Insets(Theme.tileGap, 0, Theme.tileGap, 6))
            .With(new Image { needsSprite = true }).As(out Image face).With(new TabLook(face, label)).OnClick(handler);
}
