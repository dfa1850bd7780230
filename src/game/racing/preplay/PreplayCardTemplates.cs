using Engine.Ui;
using Shell;
using Teams;

namespace Racing;

/// <summary>The cards before a race. Each includes half the gap to its neighbours, so that a row closes smoothly.</summary>
static class PreplayCardTemplates
{
    public const float height = 396, slotWidth = 258, halfGap = Theme.tileGap / 2;

    // Four cards and a part of the fifth fit across, which shows that the list goes on.
    const float crewCardWidth = 250;

    const float portraitInset = 10, tailHeight = 24;

    // A one-line name and two one-line skills leave the portrait its full height; longer ones wrap, and it makes way for them.
    const float nameHeight = 60, skillsHeight = 80;

    static readonly Insets sides = Insets.Symmetric(halfGap, 0);
    static readonly BoxSprite leaderFrame = new(Theme.tileRadius + 6, Theme.marigold);
    static readonly BoxSprite lockedFace = new(Theme.tileRadius, Theme.well);

    public static Entity Slot(bool isMainCyclist, Action vacancyTapped)
    {
        var slot = new PreplayTeamSlot { isMainCyclist = isMainCyclist };
        var taken = RestingFace(slot, slot.OnClickInfo).OnClick(slot.OnClickSlot).As(out slot.cyclistPanel);
        var free = Vacancy(Theme.emptySlot,
                Disc(Theme.night, 104, Glyph(Icons.plus, 56)),
                Strong(isMainCyclist ? "Main cyclist" : "Domestique").FontSize(Theme.bodySize),
                Caption($"Adds {PreplayTeam.ShareOf(isMainCyclist) * 100:0}%\nof their power"))
            .OnClick(vacancyTapped).As(out slot.noCyclistPanel);
        var locked = Vacancy(lockedFace, Icon(Icons.padlock, 96), Caption().As(out slot.roadmapLevelText))
            .As(out slot.lockedPanel);

        Entity[] frame = isMainCyclist ? [Box(leaderFrame).Fill(new Insets(2, -6, 2, -6))] : [];
        return Area([.. frame, free, locked, taken, HintBubble(out slot.hint, isBelow: true)])
            .Named("Slot").Size(slotWidth, height).With(slot);
    }

    public static Entity CrewCard()
    {
        var card = new PreplayCrewCard();
        return Area(RestingFace(card, card.OnClickInfo).OnClick(card.OnClickCard), HintBubble(out card.hint, isBelow: false))
            .Named("CrewCard").Size(crewCardWidth, height).With(card);
    }

    public static Entity FlyingCard()
    {
        var card = new PreplayAnimationCard();
        return Area(Face(card, out _).On(Theme.card)).Named("FlyingCard").Size(crewCardWidth, height).Untouchable().With(card);
    }

    static Entity Face(PreplayCard card, out Image powerIcon)
    {
        // The pill reaches past the portrait nearly to the card's edges, so that a power of four digits keeps its full size.
        var power = Pill(Icon(Icons.power, 36).As(out powerIcon), Strong().FontSize(Theme.captionSize).As(out card.powerText))
            .Tint(Theme.night).Padding(6, 0).Spacing(2).Justified(Align.Center).Height(52).DockBottom(-30, -portraitInset + 2);
        var portrait = Portrait(out card.portraitImage).Set<LayoutElement>(element => element.aspect = null)
            .Flex().With(power);

        return Column(
                portrait,
                Gap(32),
                Strong().FontSize(Theme.captionSize).Wrapping().As(out card.nameText).MinHeight(nameHeight),
                CyclistCards.SkillLines(out card.skillTexts).MinHeight(skillsHeight))
            .On(Theme.tile).Padding(portraitInset).Spacing(0).Fill(sides);
    }

    static Entity RestingFace(PreplayRestingCard card, Func<Task> showSkills)
    {
        card.powerIconUnavailable = Sprite.Named("powerOff");
        card.portraitBackgroundUnavailable = Color.Hex(0xBCC4CC);
        return Face(card, out card.powerIconImage).As(out card.portraitBackground).With(
            InfoButton().OnClick(showSkills).At(Anchor.topRight, -4, -4),
            IconButton(Sprite.Named("gym"), card.OnClickGym, Theme.goldButton).Named("Train")
                .Padding(new Insets(10, 6, 10, 6 + Theme.buttonLip)).Size(88).At(Anchor.topLeft, 2, -2)
                .As(out card.gymButton).Hidden());
    }

    static Entity Vacancy(BoxSprite look, params ReadOnlySpan<Entity> content) =>
        Column(content).On(look).Padding(Theme.smallGap).Aligned(Align.Center).Justified(Align.Center).Fill(sides);

    /// <summary>Speaks into the lane between the slots and the crew, where it hides no card and no figure.</summary>
    static Entity HintBubble(out BubbleHint hint, bool isBelow)
    {
        hint = new BubbleHint();
        var (edge, outwards) = isBelow ? (Anchor.bottom, -1) : (Anchor.top, 1);
        var body = Row(Strong().FontSize(Theme.bodySize).As(out hint.messageText)).On(Theme.bubble).Tint(Theme.marigold)
            .Padding(28, 0).Height(68).Over(Anchor.center, 0, outwards * (tailHeight + 32))
            .With(new KeptInView());
        var tail = Icon(Icons.bubbleTail).Size(44, 26).Tint(Theme.marigold).Over(Anchor.center, 0, outwards * tailHeight / 2)
            .Rotated(isBelow ? 180 : 0);

        var bubble = Overlay(SortOrders.screens + 1, body, tail).Named("Hint").Set<Canvas>(canvas => canvas.escapesMasks = true)
            .Size(0).Over(edge, 0, -outwards * halfGap).Untouchable().Bobbing();
        return bubble.With(hint, hint.animator = Motions.Popping(bubble, BubbleHint.SHOW_BOOL));
    }
}
