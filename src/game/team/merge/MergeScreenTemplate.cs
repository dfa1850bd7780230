/*
 * Builds the merge screen's entities and wires them to the components that run them. Build creates
 * the MergeScreen first, since the page's parts are written straight into its fields as they are
 * made. Tiles and columns are passed as functions, which MergeScreen uses at every render, and
 * each tile in turn carries BuildReward for its final reward. The box styles are static and
 * shared, while components and animators are made anew for each tile.
 */
using Engine.Animation;
using Engine.Ui;
using Meta;
using Shell;

namespace Teams;

/// <summary>The merge board's look: paper tiles in the grooves of a wooden tray.</summary>
static class MergeScreenTemplate
{
    /// <summary>
    /// Keeps the columns clear of the tray's frame by one tile gap. Build adds the lip's height on
    /// one edge, so that the grooves do not run over it.
    /// </summary>
    const float frame = 16, trayPadding = frame + Theme.tileGap;

    static readonly BoxSprite tray = new BoxStyle(44, Color.Hex(0x8A5230))
    {
        border = new(frame, Color.Hex(0xDBA565)),
        lip = new(Theme.cardLip, Color.Hex(0xA9743C)),
        shadow = Theme.shadow,
    };

    static readonly BoxSprite groove = new(Theme.tileRadius, Color.Hex(0x774428));
    static readonly BoxSprite matching = Tile(0xC8F5A0, lip: 0x7CC45A);
    static readonly BoxSprite mismatching = Tile(0xFFC9C2, lip: 0xE0857C);
    /// <summary>
    /// Copies the theme's tile style and replaces the border and shadow, leaving the shared tile as
    /// it was.
    /// </summary>
    static readonly BoxSprite held =
        Theme.tile.style with { border = new(6, Theme.marigold), shadow = new(22, 20, Theme.well.WithAlpha(0.45f)) };
    static readonly BoxSprite placeholder =
        new BoxStyle(Theme.tileRadius, Color.clear) { border = new(8, Color.white), dash = 16 };

    [Template("Screens/MergeScreen")]
    static Entity Build()
    {
        var screen = new MergeScreen { tileTemplate = BuildTile, columnTemplate = BuildColumn, columnSpacing = Theme.tileGap };
        var page = Page(
            BuildingHeader(Sprite.Named("mergeItem"), "Merge", out screen.levelNumberChanger,
                Pill(Strong().As(out screen.itemsCountText)).Height(72).MinWidth(170),
                UpgradeButton(screen.OnClickUpgrade, out screen.upgradeButton)),
            Box(tray,
                Row().Aligned(Align.Stretch).As(out screen.baseLayoutGroup)
                    .Fill(new Insets(trayPadding, trayPadding, trayPadding, trayPadding + Theme.cardLip)),
                EmptyBoardHint().As(out screen.emptyBoardHint)).Flex(),
            Caption("Drag a tile onto its twin. Tap one to see what it leads to.").Tint(Color.white),
            Gap(Theme.tileGap));
        // MergeScreen renders nothing while this area has children, so whatever is put here must
        // leave it again.
        return page.With(Area().Named("Hand").As(out screen.draggingObjectParent)).AsScreen(screen, ScreenType.Merge);
    }

    static Entity EmptyBoardHint() => Card(
            Icon("mergeItem", 160),
            Heading("Nothing to merge yet"),
            Body("Races, camp visitors and the daily reward bring new items."))
        .Padding(48, 44).Width(720).At(Anchor.center);

    static Entity BuildColumn() => Column().On(groove);

    static Entity BuildTile()
    {
        var tile = new MergeItemDraggable
        {
            interactableImage = new HitArea(),
            canvasGroup = new CanvasGroup(),
            backgroundSpriteNormal = Theme.tile,
            backgroundSpriteGreen = matching,
            backgroundSpriteRed = mismatching,
            backgroundSpriteHeld = held,
            backgroundSpritePlaceholder = placeholder,
            rewardItemTemplate = BuildReward,
            destroyAnimSpeed = 0.18f,
            returnMergeItemSpeed = 3600,
        };
        // The anchors give the icon 80% of the face both ways: 0.1 to 0.9 across and 0.12 to 0.92
        // along the other axis, where its centre is 0.52.
        var icon = Icon().As(out tile.mergeItemImage);
        (icon.ui.anchorMin, icon.ui.anchorMax) = (new(0.1f, 0.12f), new(0.9f, 0.92f));
        // The face takes no touches; those belong to the hit area on the entity around it. The
        // animator moves the face alone, so the touch area keeps its size and angle while a tile
        // grows or tilts.
        var face = Box(Theme.tile, icon).As(out tile.background).Untouchable();
        return Area(face).Named("Tile").With(tile, tile.interactableImage, tile.canvasGroup, tile.animator = TileMotions(face));
    }

    static Animator TileMotions(Entity face)
    {
        var scale = new Channel(Motions.Scale(face), rest: 1);
        var tilt = new Channel(degrees => face.transform.localEulerAngles = new(0, 0, degrees));
        // Select and PointAt hold their pose until another trigger comes, whereas Bounce plays
        // once and returns to Idle by itself. Its keys take the scale from 1 to 1.2 at 0.09
        // seconds and back to 1 at Theme.popSeconds, which has to stay above 0.09 for the keys to
        // be in order.
        return new Animator()
            .State(new Clip("Idle"))
            .State(new Clip("Select").Hold(scale, 1.12f).Hold(tilt, 6))
            .State(new Clip("PointAt").Hold(scale, 1.08f))
            .State(new Clip("Bounce", Theme.popSeconds).Keys(scale, (0, 1), (0.09f, 1.2f), (Theme.popSeconds, 1)))
            .OnTrigger(MergeItemDraggable.idleTrigger, to: "Idle", fade: Theme.releaseSeconds)
            .OnTrigger(MergeItemDraggable.selectTrigger, to: "Select", fade: Theme.pressSeconds)
            .OnTrigger(MergeItemDraggable.pointAtTrigger, to: "PointAt", fade: Theme.pressSeconds)
            .OnTrigger(MergeItemDraggable.bounceTrigger, to: "Bounce")
            .OnEnd("Bounce", to: "Idle");
    }

    /// <summary>The final reward, which rises from where the last two tiles met.</summary>
    static Entity BuildReward()
    {
        const float seconds = 1.3f;
        var row = new PaymentGO();
        var pill = Pill(Caption().As(out row.description).Hidden(), Title().As(out row.amount), Title().As(out row.imageGlyph))
            .At(Anchor.center).Untouchable();
        // The pill pops up and lifts by 120 while the fade waits until 1.3 - 0.3 = 1 second, so
        // the amount can be read first. The clip's end destroys the pill, so whoever spawns it has
        // no need to clear it away.
        var rise = new Clip("Rise", seconds)
            .Tween(Motions.Scale(pill), 0, 1, Ease.OutBack, end: Theme.popSeconds)
            .Tween(Motions.Lift(pill), 0, 120, Ease.OutCubic)
            .Tween(Motions.Alpha(pill.Group()), 1, 0, start: seconds - 0.3f)
            .AtEnd(pill.Destroy);
        return pill.With(row, new Animator().State(rise));
    }

    /// <summary>
    /// Changes the fill and the lip's colour only, so these tiles follow the theme's tile in all
    /// else.
    /// </summary>
    static BoxSprite Tile(uint face, uint lip) =>
        Theme.tile.style with { fill = Color.Hex(face), lip = new(Theme.cardLip, Color.Hex(lip)) };
}
