/*
 * Builds the entity tree of the roadmap screen and wires it to a RoadmapScreen. Build creates the
 * screen first, then fills its fields through out parameters while the parts are made, and at last
 * attaches it to the root. Map makes one masked copy of the picture and Popup the hidden bubble;
 * the track buttons are not made here but later by the screen, from the template functions it is
 * given.
 */
using Art;
using Engine.Animation;
using Engine.Text;
using Engine.Ui;
using Shell;

namespace Racing;

/// <summary>The roadmap's look: the painted map under a floating header, and the bubble of the selected track.</summary>
static class RoadmapScreenTemplate
{
    const float headerHeight = 152;

    /// <summary>
    /// The popup is 320 + 132 = 452 high in all, and the screen adds this full height to the
    /// container's.
    /// </summary>
    const float bubbleWidth = 720, bubbleHeight = 320, bubbleLift = 132;

    [Template("Screens/RoadmapScreen")]
    static Entity Build()
    {
        // The templates are passed as functions, because each button needs an entity of its own.
        var screen = new RoadmapScreen
        {
            finishedButtonTemplate = TrackButtonTemplates.Finished,
            readyButtonTemplate = TrackButtonTemplates.Ready,
            lockedButtonTemplate = TrackButtonTemplates.Locked,
        };

        // The map is there twice, with a green and with a red road, and each mask shows its share: no pixel is drawn twice.
        var map = Area(
                Map(out screen.lineGreenMask, out screen.greenMap),
                Map(out screen.lineRedMask, out screen.redMap),
                Popup().As(out screen.popup).Hidden())
            .Named("Tracks").DockBottom().As(out screen.container);

        var header = BuildingHeader(Sprite.Named("nav-roadmap"), "Roadmap", out screen.roadmapLevelNumberChanger,
            UpgradeButton(screen.OnClickUpgradeRoadmap, out screen.upgradeButton));

        // An empty area that starts below the header. Its top edge is the limit for the scrolling
        // and for the container's height, so it must follow any change of the header's size.
        var clear = Area().Named("Clear of the header").Fill(new Insets(top: Theme.pageTop + headerHeight + Theme.gap));
        return Area(
                Scroll(map).Pivot(Anchor.top).Set<Mask>(mask => mask.padding = default).As(out screen.scrollRect)
                    .With(new PointerDownTrigger(screen.PointerDownEventHandler)),
                header.Height(headerHeight).DockTop(Theme.pageTop, Theme.margin).As(out screen.infoPanel),
                clear)
            .With(screen.safeArea = new SafeArea { safeAreaTransform = clear.ui })
            .AsScreen(screen, ScreenType.Roadmap);
    }

    /// <summary>
    /// The negative inset lets the mask reach past the container, which the screen allows for when
    /// it sets the green line.
    /// </summary>
    static Entity Map(out Mask mask, out Mural mural)
    {
        // The mural has no paint yet; ConstructRoadmap assigns it once the tracks are known.
        mural = new Mural();
        var picture = Widget("Map").With(mural).Pivot(Anchor.bottom).Fill();
        return Area(picture).Fill(Insets.Symmetric(0, -TrackMap.overhang)).With(mask = new Mask());
    }

    /// <summary>Its rectangle stands on the button's centre, and holds the gap to the bubble as well.</summary>
    static Entity Popup()
    {
        // Made before its parts, which fill its labels, and attached to the root at the end.
        var popup = new TrackPopup();
        var play = Button(Theme.greenButton,
                Row(Strong("Play"), Row(Strong().As(out popup.energyAmountText), Icon(Icons.energy, 46)).Spacing(2))
                    .Spacing(Theme.padding).Justified(Align.Center))
            .OnClick(popup.OnClickPlay).Width(272);
        var prizes = Hollow(
                Amount(Icons.gold, out popup.goldAmountText, 36),
                Amount(Icons.experience, out popup.xpAmountText, 36))
            .Padding(Theme.tileGap, 0).Spacing(Theme.gap).Justified(Align.Center).Flex();

        var bubble = Column(
                Stack(Heading().As(out popup.nameText)).On(Theme.tarn, Corners.Top(Theme.cardRadius))
                    .Padding(Theme.gap, 0).Height(88),
                Hoop(),
                Body().Weight(FontWeight.SemiBold).OneLine().As(out popup.powerText).Flex(),
                Row(prizes, play).Aligned(Align.Stretch).Padding(Theme.gap, 0).Height(Theme.buttonHeight))
            .On(Theme.panel).Spacing(0).Padding(new Insets(bottom: Theme.gap))
            .Fill(new Insets(Theme.gap, 0, Theme.gap, bubbleLift))
            .With(new PointerDownTrigger(popup.BackgroundPointerDownEventHandler));
        // Starts at 132 - 29 = 103 and is 32 high, so it ends at 135, 3 inside the bubble, and no
        // gap shows between them. SetPosition later moves it sideways only.
        var tail = Icon(Icons.bubbleTail).Size(56, 32).Tint(Theme.night).At(Anchor.bottom, 0, bubbleLift - 29)
            .As(out popup.bubblePointer);

        // Anchored at the container's bottom like the buttons, so SetPosition can take a button's
        // anchoredPosition unchanged.
        var root = Area(bubble, tail).Named("TrackPopup").Size(bubbleWidth, bubbleHeight + bubbleLift).At(Anchor.bottom);
        return root.With(popup, new Animator { realTime = true }.State(Motions.Open(root, root.Group())));
    }
}
