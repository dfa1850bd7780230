using Engine.Ui;

namespace Shell;

/// <summary>The kit's words for whole screens and windows.</summary>
public static class Frames
{
    const float windowWidth = 900, windowFrame = 8;

    /// <summary>The root of something that is shown on its own: a canvas over the whole screen.</summary>
    public static Entity Overlay(int sortOrder, params ReadOnlySpan<Entity> children) =>
        Widget("Overlay").With(new Canvas { sortOrder = sortOrder }).With(children);

    /// <summary>A screen on the backdrop: a column within the margins, between the top and bottom bars.</summary>
    public static Entity Page(params ReadOnlySpan<Entity> children) => Area(Backdrop(), BetweenBars(children)).Named("Page");

    /// <summary>A page's column alone, for a screen with a ground of its own.</summary>
    public static Entity BetweenBars(params ReadOnlySpan<Entity> children) => Column(children).Spacing(Theme.gap)
        .Fill(new Insets(Theme.margin, Theme.pageTop, Theme.margin, Theme.bottomBarHeight));

    /// <summary>The lake, with the depth lines of a chart.</summary>
    public static Entity Backdrop() =>
        Widget("Backdrop").With(new Image { sprite = LakeChart.sprite, mode = ImageMode.Stretch }).Fill();

    /// <summary>Rasterises the backdrop at the size of a whole screen, which the first page to open would do otherwise.</summary>
    public static void PrepareBackdrop() => LakeChart.sprite.Prepare(Display.canvasSize);

    /// <summary>The panel at the top of a screen: its icon and name, and to the right whatever follows.</summary>
    public static Entity Header(Sprite icon, string title, params ReadOnlySpan<Entity> trailing) =>
        HeaderWith(icon, Title(title), trailing);

    /// <summary>A header with the building's level below its name.</summary>
    public static Entity BuildingHeader(Sprite icon, string title, out ChangingNumber level, params ReadOnlySpan<Entity> trailing)
    {
        var levelText = Caption().FontSize(32).Tint(Theme.marigold).Pivot(Anchor.left).Counting(out level);
        level.prefix = "Level ";
        return HeaderWith(icon, Column(Title(title), levelText).Spacing(0).Aligned(Align.Start), trailing);
    }

    /// <summary>Dims and blocks all that lies behind a window.</summary>
    public static Entity Scrim(Action? handler = null)
    {
        var button = new Button { transition = ControlTransition.None };
        button.clicked += handler;
        return Box(Theme.scrim).Named("Scrim").Fill().With(button);
    }

    /// <summary>A dialog's frame in the middle of the screen, holding a header, a body and a footer.</summary>
    public static Entity Window(params ReadOnlySpan<Entity> parts) => Column(parts).Named("Window").On(Theme.window).Spacing(0)
        .Padding(new Insets(windowFrame, windowFrame, windowFrame, windowFrame + Theme.cardLip)).Width(windowWidth)
        .At(Anchor.center);

    public static Entity WindowHeader(string title = "", Color? color = null) => Column(
            Stack(Title(title)).On(color ?? Theme.tarn, Corners.Top(Theme.dialogRadius - windowFrame)).Padding(72, 0).Height(128),
            Hoop())
        .Named("WindowHeader").Spacing(0);

    public static Entity WindowBody(params ReadOnlySpan<Entity> children) =>
        Column(children).Named("WindowBody").Spacing(Theme.gap).Padding(48, 44).Justified(Align.Center).MinHeight(220);

    /// <summary>The band at a window's foot, with its buttons side by side.</summary>
    public static Entity WindowFooter(params ReadOnlySpan<Entity> buttons) => Row(buttons).Named("WindowFooter")
        .On(Theme.oat, Corners.Bottom(Theme.dialogRadius - windowFrame)).Padding(40, Theme.margin).Spacing(Theme.gap)
        .Even().Aligned(Align.Stretch).MinHeight(Theme.largeButtonHeight + 2 * Theme.margin);

    static Entity HeaderWith(Sprite icon, Entity name, ReadOnlySpan<Entity> trailing) =>
        Row([Disc(Theme.tarn, 112, Icon(icon, 84)), name.Left().Flex(), .. trailing])
            .Named("Header").On(Theme.panel).Padding(Theme.gap, Theme.padding).Spacing(Theme.padding);
}
