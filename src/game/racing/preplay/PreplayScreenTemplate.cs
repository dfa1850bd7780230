/*
 * Builds the race preparation screen as one entity tree and wires its components together. Build
 * makes the screen with its team, crew list and card animator first, because the helpers for the
 * bands of the layout write the labels, buttons and containers they make into those components'
 * fields. The hint system is given the same team and crew objects as the screen. The bands meet in
 * two places: the team's slots can set off the crew list's hop, and the departures row hands its
 * glow to the hint system.
 */
using Engine.Animation;
using Engine.Text;
using Engine.Ui;
using Shell;

namespace Racing;

/// <summary>Race preparation, from the top: the landscape, the track's name, the team, the crew, the two ways to race.</summary>
static class PreplayScreenTemplate
{
    const int slotCount = 4;
    const float hintLane = 76, smallButtonWidth = 380, glowWidth = 10, hopHeight = 28;
    /// <summary>
    /// Card rows use spacing 0 and this reduced margin. The team's header row adds halfGap back, so
    /// its content starts at exactly Theme.margin.
    /// </summary>
    const float rowMargin = Theme.margin - PreplayCardTemplates.halfGap;

    /// <summary>
    /// The halo reaches glowWidth beyond the button on every side, so its corner radius grows by
    /// the same amount to keep the two curves parallel.
    /// </summary>
    static readonly BoxSprite glow = new(Theme.buttonRadius + glowWidth, Theme.marigold);

    [Template("Screens/PreplayScreen")]
    static Entity Build()
    {
        var screen = new PreplayScreen
        {
            team = new PreplayTeam(),
            crew = new PreplayCrewList { crewCardTemplate = PreplayCardTemplates.CrewCard },
            cardAnimator = new PreplayCardAnimator { cardTemplate = PreplayCardTemplates.FlyingCard },
        };
        var hints = new PreplayHintSystem { preplay = screen, team = screen.team, crew = screen.crew };
        // Built ahead of the tree, although it stands below the team, because Team needs the hop
        // that comes out of it.
        var crew = Crew(screen.crew, screen.cardAnimator, out var hop);

        return Area(
                Column(
                    Box(Theme.night).Height(Theme.topBarEnd),
                    View(screen).Flex(),
                    TrackBar(screen),
                    Hoop(),
                    Team(screen.team, pointAtCrew: hop.Play),
                    crew,
                    Departures(screen, hints)).Spacing(0),
                Overlay(SortOrders.screens + 2).Named("Flights").With(screen.cardAnimator),
                Blocker().As(out screen.cardAnimator.uiBlocker),
                Blocker().As(out screen.departureBlocker))
            .AsScreen(screen, ScreenType.Preplay).With(hints);
    }

    static Entity View(PreplayScreen screen) => Area(
            BackButton(screen.OnClickBackFromPreplay).At(Anchor.topLeft, Theme.margin, -Theme.gap),
            Pill(Strong().FontSize(Theme.bodySize).As(out screen.trackPrizeText), InfoButton(screen.OnClickInfo))
                .Padding(new Insets(28, 4, 4, 4)).At(Anchor.topRight, -Theme.margin, -Theme.gap).As(out screen.trackInfoPanel))
        .Named("Landscape").With(screen.landscape = new LandscapeWindow());

    static Entity TrackBar(PreplayScreen screen) => Row(
            Heading().Tint(Theme.marigold).Left().As(out screen.trackNameText).Flex(),
            Pill(Strong().As(out screen.trackCostText)))
        .On(Theme.tarn).Padding(Theme.margin, 0).Height(96);

    static Entity Team(PreplayTeam team, Action pointAtCrew)
    {
        // ToArray matters: the slots are read twice, for their components and for the row, and a
        // lazy query would build a second set of cards. Index 0 is the main cyclist's, as
        // PreplayTeam.mainSlot expects.
        var slots = Enumerable.Range(0, slotCount).Select(index => PreplayCardTemplates.Slot(index == 0, pointAtCrew)).ToArray();
        team.slots = [.. slots.Select(slot => slot.Require<PreplayTeamSlot>())];

        var power = Column(Caption("Team power").OneLine(), Figure().Counting(out team.teamPowerChanger).Height(80))
            .Spacing(0).Aligned(Align.Start);
        // At this speed, maxChanges pops of popSeconds each add up to countSeconds. The changer
        // exists only once Counting has handed it out above.
        team.teamPowerChanger.animationSpeed = team.teamPowerChanger.maxChanges * Theme.popSeconds / Theme.countSeconds;
        var rating = Hollow(Heading().As(out team.difficultyRatingText)).Justified(Align.Center).Size(248, 88)
            .As(out team.difficultyRating);
        var demands = Body().Weight(FontWeight.SemiBold).Right().As(out team.trackPowerText);
        return Column(
                Row(Icon(Icons.power, 92), power, Gap(Theme.gap), rating, demands.Flex())
                    .Padding(PreplayCardTemplates.halfGap, 0).Height(124),
                Row(slots).Spacing(0).Justified(Align.Center))
            .Named("Team").On(Theme.night).Spacing(Theme.tileGap)
            .Padding(new Insets(rowMargin, Theme.smallGap, rowMargin, Theme.gap)).With(team);
    }

    /// <param name="hop">Makes the list hop, for a player who taps an empty slot instead of a cyclist.</param>
    static Entity Crew(PreplayCrewList crew, PreplayCardAnimator animator, out ClipPlayer hop)
    {
        var spacer = Widget("Spacer").Size(0, PreplayCardTemplates.height).As(out animator.animationSpacer);
        var cards = Row(spacer.Hidden()).Spacing(0).Padding(rowMargin, 0).At(Anchor.bottomLeft, 0, Theme.gap);
        // The spacer is already a child of this container, so the children are not all crew cards.
        crew.container = cards.ui;

        var note = Body("All your cyclists are on the team.\nYou can recruit more in the gym.").Tint(Theme.mist)
            .As(out crew.emptyNote);
        var clip = new Clip("Hop", Theme.slideSeconds).Drive(Motions.Lift(cards), Arc).Drive(Motions.Lift(note), Arc);
        hop = new ClipPlayer { clip = clip };
        // The mask cuts off whatever leaves the area. The cards stand Theme.gap above the bottom,
        // which leaves the 76 of hintLane free over them, enough for a hop of 28.
        return Area(note, cards).Named("Crew").On(Color.white).Shaded(new Gradient(Color.Hex(0x1D7689), Theme.tarn))
            .Height(hintLane + PreplayCardTemplates.height + Theme.gap).Masked()
            .With(new ScrollView { content = cards.ui, isHorizontal = true }, crew, hop);

        // Rises from 0 at phase 0 to 28 at phase 0.5 and is back at 0 at phase 1, so the cards end
        // where they began.
        static float Arc(float phase) => hopHeight * float.SinPi(phase);
    }

    /// <summary>The way that suits the team gets the large button; the other explains itself when it is tapped in vain.</summary>
    static Entity Departures(PreplayScreen screen, PreplayHintSystem hints)
    {
        // The insets frame the large button with glowWidth to spare. The left one skips the
        // margin, one small button and one gap, so it fits only while a single small button is
        // showing.
        const float side = Theme.margin - glowWidth, end = Theme.gap - glowWidth;
        var halo = Icon(glow).Named("Glow").Fill(new Insets(smallButtonWidth + Theme.gap + side, end, side, end));
        // Alpha runs from 1 at phase 0 down to 0.3 at phase 0.5 and back to 1, so the loop has no
        // visible seam.
        var breathe = new Clip("Breathe", Theme.bobSeconds, loop: true)
            .Drive(Motions.Alpha(halo.Group()), phase => 0.65f + 0.35f * float.CosPi(2 * phase));
        hints.buttonGlows = [halo.With(new ClipPlayer { clip = breathe, playOnStart = true }).Hidden()];

        return Row(
                halo,
                Small("Simulate", screen.OnClickSimulate, screen.ShowHintUnableToSimulate).As(out screen.simulateButton),
                Small("Start", screen.OnClickStart, () => screen.ShowHintMustSimulate().Forget()).As(out screen.startButton),
                Large("Start", screen.OnClickStart).As(out screen.startButtonLarge),
                Large("Simulate", screen.OnClickSimulate).As(out screen.simulateButtonLarge))
            .On(Theme.night).Padding(Theme.margin, Theme.gap).Spacing(Theme.gap).Aligned(Align.Stretch)
            .Height(Theme.largeButtonHeight + 2 * Theme.gap);

        static Entity Large(string text, Func<Task> flow) =>
            Button(text, ButtonStyle.Green, flow).FontSize(Theme.titleSize).Flex();

        // The fixed width is what the halo's left inset counts on; the large button takes the rest
        // of the row.
        static Entity Small(string text, Func<Task> flow, Action explain) =>
            Button(text, ButtonStyle.Green, flow).FontSize(Theme.nameSize).Width(smallButtonWidth).OnAnyTap(explain);
    }

    // Above the bars, whose buttons lead away from the screen, but below every dialog.
    static Entity Blocker() => Overlay(SortOrders.bars + 1).Named("Blocker").With(new HitArea()).Hidden();
}
