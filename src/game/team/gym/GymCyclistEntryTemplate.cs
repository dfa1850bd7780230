/*
 * Lays out the card and wires it to its component. Build creates the GymCyclistEntry first; the
 * helpers then fill its widget fields through out parameters and attach its click handlers. Those
 * fields are null until the widgets exist, so the whole card has to be built before the entry's
 * Initialize runs. SkillChip and SkillRow are handed over as methods, because the entry itself
 * spawns as many copies as its cyclist has skills.
 */
using Engine.Text;
using Engine.Ui;
using Shell;

namespace Teams;

/// <summary>A team member's card: portrait, figures and upgrade button, above a fold-out with the skills and the sale.</summary>
static class GymCyclistEntryTemplate
{
    /// <summary>
    /// Shared by the upgrade and sell buttons, which gives them one width, and by the hint, whose
    /// offset has to clear the upgrade button.
    /// </summary>
    const float buttonWidth = 264;

    public static Entity Build()
    {
        var entry = new GymCyclistEntry { skillShortTemplate = SkillChip, skillInfoTemplate = SkillRow };
        // The fold-out hangs from the top of a masked area that starts hidden with a minimum
        // height of 0. The entry raises that height, so the mask uncovers the content from the top
        // down while the content keeps its full height for measuring.
        return Card(
                Row(
                    Portrait(out entry.portrait).Size(224).OnClick(entry.OnClickPortrait).Silent(),
                    Column(
                        Row(Figures(entry).Flex(), Upgrade(entry)).Spacing(Theme.gap).Aligned(Align.Start),
                        Row(
                            Row().Spacing(8).Justified(Align.Start).As(out entry.skillShortContainer).Flex(),
                            InfoButton().OnClick(entry.OnClickUpgradeInfo).Named("Upgrade info"),
                            FoldToggle(entry)).Spacing(4))
                        .Spacing(0).Justified(Align.Stretch).Flex())
                    .Spacing(Theme.gap).Aligned(Align.Stretch),
                Area(Foldout(entry).DockTop()).Masked().MinHeight(0).As(out entry.foldoutSpace).Hidden(),
                HintBesideButton(out entry.hint))
            .Named("Cyclist").Spacing(0).With(entry);
    }

    static Entity Figures(GymCyclistEntry entry) => Column(
            Heading().As(out entry.cyclistName).Left(),
            Row(
                Strong().FontSize(36).As(out entry.starsText).Left().Flex(),
                Row(Icon(Icons.power, 52), Heading().Counting(out entry.powerValueChanger)).Spacing(8)).Height(56),
            Row(Body("Level"), Strong().FontSize(Theme.bodySize).Counting(out entry.levelValueChanger))
                .Spacing(10).Justified(Align.Start))
        .Spacing(0);

    /// <summary>
    /// Button and mark share one place in the stack. UpdateTexts switches on one and switches off
    /// the other, depending on whether the cyclist can still be upgraded.
    /// </summary>
    static Entity Upgrade(GymCyclistEntry entry) => Stack(
            Button(Theme.greenButton,
                    Strong().FontSize(36).As(out entry.upgradeKindText),
                    Strong().FontSize(Theme.bodySize).Tint(CyclistCards.priceColor).As(out entry.upgradeCostText))
                .OnClick(entry.OnClickUpgrade).As(out entry.upgradeButton),
            Inset(Icon(Icons.trophy, 64), Caption("Fully trained").OneLine()).Padding(8).Spacing(0).Justified(Align.Center)
                .As(out entry.fullyTrainedMark))
        .Size(buttonWidth, Theme.largeButtonHeight);

    static Entity FoldToggle(GymCyclistEntry entry)
    {
        var toggle = Area(Box(Theme.oat, Corners.round).Size(96, 56).As(out Image face)
            .With(Icon(Icons.chevron, 44).Tint(Theme.slate).As(out entry.expandArrow)));
        // Made after the face, which it needs as its target graphic.
        entry.expandToggle = new Toggle { targetGraphic = face };
        entry.expandToggle.changed += entry.OnToggleCyclistEntry;
        // The outer area is 68 high around a face of 56, so touches have 12 units more height than
        // is drawn.
        return toggle.Named("Fold").Size(96, 68).With(new HitArea(), entry.expandToggle);
    }

    /// <summary>
    /// Stored as the entry's foldout, whose height MeasureFoldout reads as the target for opening.
    /// </summary>
    static Entity Foldout(GymCyclistEntry entry) => Column(
            Column().Spacing(8).As(out entry.skillInfoContainer),
            Row(
                Body().Weight(FontWeight.SemiBold).OneLine().Right().As(out entry.sellPriceText).Flex(),
                Button("Sell", ButtonStyle.Red, entry.OnClickSell).Size(buttonWidth, 96)).Spacing(Theme.gap))
        .Spacing(Theme.padding).Padding(new Insets(top: Theme.padding)).As(out entry.foldout);

    // Narrower at the sides than the kit's chip, so that two skills of long names share the row at their full size.
    static Entity SkillChip() => Chip().Padding(12, 5).Counting(out _);

    static Entity SkillRow()
    {
        // A new component for each call, so every skill row has its own text and background.
        var row = new GymSkillInfo { evenOrderBackgroundColor = Theme.oat, oddOrderBackgroundColor = Color.Hex(0xF8EED8) };
        return Inset(Body().FontSize(32).Left().As(out row.skillInfoText)).On(Theme.oat, 24).Padding(Theme.gap, Theme.tileGap)
            .As(out row.background).With(row);
    }

    // Above the button the first entry's bubble would be cut off by the top of the list, and below it would cover a skill.
    static Entity HintBesideButton(out BubbleHint hint)
    {
        // Measured from the card's top right corner, with the bubble's right edge as pivot.
        // Across, it passes the padding, the button's 264 and a gap of 24: with a padding of 30
        // that is -318. Down, it ends 4 below the button's lower edge.
        var bubble = Widgets.HintBubble(out hint).Padding(20, 2)
            .At(Anchor.topRight, -Theme.padding - buttonWidth - 24, -Theme.padding - Theme.largeButtonHeight - 4)
            .Pivot(Anchor.right);
        // Moves the tail to the right side and turns it a quarter, towards the button. It relies
        // on the kit's bubble having a child named "Tail".
        bubble.transform.Find("Tail")!.entity.Size(36, 28).Over(Anchor.right, 3, 0).Rotated(90);
        return bubble;
    }
}
