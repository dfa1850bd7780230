/*
 * Builds the navigation bar and wires its parts. Build makes one button for each entry of
 * ScreenTemplates.tabs, adds the Gym and Merge components to their tabs, sets the tabs in a row
 * and gives the panel its sliding animator. TabFor builds the entity around a button, with an
 * animator whose second layer drives the whole look of selection from one share between 0 and 1.
 */
using Engine.Animation;
using Engine.Ui;
using Teams;

namespace Shell;

/// <summary>Six round tabs, of which the selected one widens, rises in marigold and shows its name.</summary>
static class BottomPanelTemplate
{
    /// <summary>
    /// The five resting tabs divide what the selected one leaves: on a canvas 1080 wide it would be
    /// (1080 - 270) / 5 = 162 each.
    /// </summary>
    const float selectedWidth = 270, restingWidth = (Display.canvasWidth - selectedWidth) / 5, rise = 28;
    const float iconSize = 96, selectedIconScale = 1.25f;

    static readonly BoxSprite ground = new BoxStyle(0, Theme.night) { rim = new(4, Theme.tarn) };
    static readonly BoxSprite raisedFace = Theme.goldButton.style with { radius = Corners.Top(Theme.cardRadius), lip = default };

    public static Entity Build()
    {
        var panel = new BottomPanel { panelButtons = [.. ScreenTemplates.tabs.Select(TabFor)] };
        // TabOf throws when no tab has the screen type, so Gym and Merge must both be among
        // ScreenTemplates.tabs.
        TabOf(ScreenType.Gym).With(new GymButton());
        TabOf(ScreenType.Merge).With(new MergeButton
        {
            possibleMergeSprite = (BoxSprite)(Theme.badge.style with { fill = Theme.green }),
            possibleMergeTint = Color.white,
        });

        // The negative offset equals the height, which puts the shade just above the bar's top
        // edge.
        var shade = Icon(new BoxSprite(0)).Shaded(new Gradient(Theme.well.WithAlpha(0), Theme.shadow.color))
            .Height(Theme.padding).DockTop(-Theme.padding);
        var bar = Row([shade, .. panel.panelButtons.Select(button => button.entity)])
            .Named("Bottom bar").On(ground).Spacing(0).Aligned(Align.Stretch).Height(Theme.bottomBarHeight).DockBottom();
        // Negative moves down. The shift exceeds the bar's height because the selected tab's face
        // stands out above the bar by rise and has to leave too.
        panel.animator = BarMotion.Sliding(bar, hiddenShift: -(Theme.bottomBarHeight + 2 * rise));
        return Area(bar).With(panel, panel.animator);

        Entity TabOf(ScreenType screen) => panel.panelButtons.First(button => button.screenType == screen).entity;
    }

    static BottomPanelButton TabFor(ScreenType screen)
    {
        var button = new BottomPanelButton(screen);
        var tab = Area(
                Box(Theme.tarn, Corners.round).Size(124).As(out Image disc),
                Box(raisedFace, Strong(screen.ToString()).FontSize(32).Height(48).DockBottom(Theme.smallGap, sides: 8))
                    .Fill(new Insets(8, -rise, 8, 0)).As(out Entity face),
                Area(Icon(IconOf(screen)).As(out Entity icon)).Size(iconSize).As(out Entity iconHolder),
                Badge().Over(Anchor.topRight, -34, -40).As(out button.badgePanel).As(out button.badgeText).Hidden())
            .Named(screen.ToString()).Flex(restingWidth).As(out LayoutElement room).OnClick(button.OnClick);

        var selected = new Channel(share =>
        {
            // While one tab goes to share 1 and another back to 0 in step, their widths add up to
            // the same sum, so the other tabs stay put.
            room.flexibleWidth = Maths.Lerp(restingWidth, selectedWidth, share);
            disc.alpha = 1 - share;
            face.SetActive(share > 0);
            // At share 0 the face lies the bar's height plus rise below its place, at 0.5 half as
            // far, and at 1 in place.
            face.ui.shift = new Vector2(0, (share - 1) * (Theme.bottomBarHeight + rise));
            iconHolder.transform.localScale = new Vector3(Maths.Lerp(1, selectedIconScale, share));
            iconHolder.ui.shift = new Vector2(0, share * 38);
            button.badgePanel.ui.shift = new Vector2(-share * Theme.smallGap, share * rise);
        });
        // The pulse has the first layer and selection the second, so both can run at once. The
        // pulse works on icon and selection on the iconHolder around it, so neither overwrites the
        // other.
        button.animator = Motions.Pulsing(icon, BottomPanelButton.PULSE_TRIGGER)
            .Layer()
            .State(new Clip("Resting"))
            .State(new Clip("Selected").Hold(selected, 1))
            .OnBool(BottomPanelButton.ACTIVE_BOOL, true, to: "Selected", fade: Theme.openSeconds)
            .OnBool(BottomPanelButton.ACTIVE_BOOL, false, to: "Resting", fade: Theme.openSeconds);
        tab.With(button, button.animator);
        return button;
    }

    /// <summary>
    /// A screen type without a case of its own gets the trophy, not an error.
    /// </summary>
    static string IconOf(ScreenType screen) => screen switch
    {
        ScreenType.Shop => "nav-shop",
        ScreenType.Gym => "gym",
        ScreenType.Camp => "nav-camp",
        ScreenType.Roadmap => "nav-roadmap",
        ScreenType.Merge => "mergeItem",
        _ => "trophy",
    };
}
