/*
 * Builds the top bar and fills the fields of TopPanel on the way. Level, Counter, EnergyTimer and
 * Tooltip each return an entity and hand over its labels and images through out arguments or As.
 * Build places them and then makes the animator, the slide in its first layer and the tooltip in
 * its second. TopPanel.OnCreate uses the animator and the timer label, so both must be assigned
 * before it runs.
 */
using Engine.Animation;
using Engine.Text;
using Engine.Ui;

namespace Shell;

/// <summary>The level badge and the three counters on night blue, trimmed with the team's hoop.</summary>
static class TopPanelTemplate
{
    /// <summary>
    /// numberLeft and numberRight inset a counter's number. EnergyTimer moves by half their
    /// difference, (84 - 18) / 2 = 33, to be centred under the number and not under the whole
    /// counter.
    /// </summary>
    const float counterHeight = 68, iconSize = 76, numberLeft = 84, numberRight = 18, tooltipWidth = 440;

    static readonly Gradient lime = new(Color.Hex(0xB5F06E), Color.Hex(0x8BDB4F));
    static readonly BoxSprite ground = new BoxStyle(0, Theme.night) { shadow = Theme.shadow };
    static readonly BoxSprite plusDisc = new BoxStyle(Corners.round, Theme.green) { border = new(3, Theme.paper) };
    static readonly BoxSprite tooltipCard = Theme.bubble.style with { fill = Theme.paper };

    // The labels are placed by their edges, not by a layout: they are fitted to their text before any layout has run.
    public static Entity Build()
    {
        var panel = new TopPanel();
        // Each offset is the one before plus that part's width plus a gap of 14: 22 + 198 + 14 =
        // 234, 234 + 244 + 14 = 492, 492 + 268 + 14 = 774. A new width therefore moves everything
        // to its right.
        var bar = Box(ground,
            Area(
                Level(panel).At(Anchor.left, 22),
                Counter(Icons.energy, 244, panel.OnClickPlusEnergy, out panel.energyIcon, out panel.energyText)
                    .With(EnergyTimer(out panel.nextEnergyTimerText)).At(Anchor.left, 234),
                Counter(Icons.gems, 268, panel.OnClickPlusGems, out panel.gemsIcon, out panel.gemsText).At(Anchor.left, 492),
                Counter(Icons.gold, 284, panel.OnClickPlusGold, out panel.goldIcon, out panel.goldText).At(Anchor.left, 774))
                .Fill(new Insets(bottom: Theme.hoopHeight)),
            Hoop().DockBottom(),
            Tooltip(panel).As(out Entity tooltip)).Named("Top bar").Height(Theme.topBarEnd).DockTop();

        // At share 0 the tooltip is switched off. At 0.5 it is half faded in and half of Theme.gap
        // above its place, into which it settles at 1.
        var tooltipShown = new Channel(share =>
        {
            tooltip.SetActive(share > 0);
            tooltip.Faded(share).ui.shift = new Vector2(0, (1 - share) * Theme.gap);
        });
        // A positive shift moves the bar up and out. The layer added here must stay the second
        // one, since TopPanel asks for its states by the index 1.
        panel.animator = BarMotion.Sliding(bar, hiddenShift: bar.ui.height + Theme.margin)
            .Layer()
            .State(new Clip("Hidden"))
            .State(new Clip("Shown").Hold(tooltipShown, 1).Event(0, panel.OnAnimSetTooltipFontSize))
            .OnBool(TopPanel.levelTooltipShownBool, true, to: "Shown", fade: Theme.closeSeconds)
            .OnBool(TopPanel.levelTooltipShownBool, false, to: "Hidden", fade: Theme.closeSeconds);
        return Area(bar).With(panel, panel.animator);
    }

    /// <summary>
    /// As has to precede With on the progress bar: FillHead takes panel.levelProgressBar, which As
    /// has only just assigned. FillHead moves the lime pill along the edge of the fill, so a
    /// quarter of 108 puts it at 27.
    /// </summary>
    static Entity Level(TopPanel panel) => Area(
            Box(Theme.well, Corners.round).Size(134, 42).At(Anchor.right),
            Box(Color.white).Shaded(lime).Size(108, 32).At(Anchor.right, -21).As(out panel.levelProgressBar)
                .With(Icon(Theme.pill, 32).Shaded(lime).Over(Anchor.left).With(new FillHead(panel.levelProgressBar))),
            Icon("level-badge", 96).At(Anchor.left).As(out panel.levelIcon)
                .With(Strong().Tint(Theme.ink).Fill(Theme.smallGap).As(out panel.levelText)))
        .Named("Level").Size(198, 110).OnClick(panel.OnClickLevelBadge);

    /// <summary>The whole counter is the plus button.</summary>
    static Entity Counter(Sprite icon, float width, Action plus, out Image image, out Label number) => Area(
            Box(Theme.well, Corners.round).Height(counterHeight)
                .Set<UiTransform>(pill => pill.offsetMin = pill.offsetMin with { X = 20 }),
            Icon(icon, iconSize).At(Anchor.left).As(out image),
            Icon(plusDisc, 34).Over(Anchor.left, 64, -24).With(Icon(Icons.plus, 20)),
            Strong().Fill(new Insets(left: numberLeft, right: numberRight)).As(out number))
        .Named($"More {icon.name}").Size(width, 110).OnClick(plus);

    /// <summary>It hangs under its counter, so that the three are as wide with it as without.</summary>
    static Entity EnergyTimer(out Label label) => Caption().OneLine().Tint(Theme.mist).Size(180, 40)
        .At(Anchor.center, (numberLeft - numberRight) / 2, -49).As(out label);

    /// <summary>
    /// Rich text is off for the user name, so that tags in a name show as plain characters. The
    /// other two lines keep it, as TopPanel writes bold and size tags into them. The card is
    /// untouchable, so it takes no presses itself.
    /// </summary>
    static Entity Tooltip(TopPanel panel) => Box(tooltipCard,
            Icon(Icons.bubbleTail).Size(48, 28).Tint(Theme.paper).Over(Anchor.topLeft, 54, 11).Rotated(180),
            Strong().Set<Label>(label => label.richText = false).Height(56).DockTop(20, sides: 28)
                .As(out panel.levelTooltipUserName),
            Body().OneLine().Height(48).DockTop(80, sides: 28).As(out panel.levelTooltipLevel),
            Body().OneLine().Height(76).DockTop(124, sides: 28).As(out panel.levelTooltipXP))
        .Named("Level tooltip").Size(tooltipWidth, 216).At(Anchor.topLeft, Theme.tileGap, -Theme.topBarHeight - 10).Untouchable();
}
