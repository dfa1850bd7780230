/*
 * Builds the leaderboard's entities and wires them into the Leaderboard component, which later
 * fills them. Build hands over the two row templates as functions, and the board spawns rows from
 * them into the content column once data is there. Both templates wrap the same Line, which
 * creates the LeaderboardEntry and gives it its labels, images and colours.
 */
using Engine.Text;
using Engine.Ui;
using Shell;

namespace Meta;

/// <summary>A cream table under a night-blue head, with medals for the first three and the player's row in green.</summary>
static class LeaderboardTemplate
{
    /// <summary>
    /// Contents line up at 28 from the side everywhere: a table row gets there as 12 outside its
    /// stripe plus 16 within.
    /// </summary>
    const float rowHeight = 92, rowInset = 12, rowSides = 28, gapHeight = 88;
    const float placeWidth = 84, trackWidth = 110, powerWidth = 220;

    static readonly Color highlight = Color.Hex(0xC9F4A4);
    static readonly BoxSprite stripe = new(24);
    /// <summary>
    /// Only the bottom is rounded, because the head sits flush on top.
    /// </summary>
    static readonly BoxSprite table = Theme.card.style with { radius = Corners.Bottom(Theme.cardRadius) };

    // White, so that it takes the row's colour.
    static readonly BoxSprite ownCard =
        Theme.card.style with { fill = Color.white, lip = new(Theme.cardLip, Color.Hex(0x8CCFA0)) };

    /// <summary>
    /// Indexed by place minus one and shared by the rows; from the fourth place on there is no
    /// medal sprite.
    /// </summary>
    static readonly Sprite[] medals = [Medal(Theme.marigold), Medal(Color.Hex(0xD3E3EE)), Medal(Color.Hex(0xE8A56F))];

    /// <param name="trailing">What stands at the right end of the head.</param>
    public static Entity Build(out Leaderboard board, Entity trailing)
    {
        // The templates are passed uncalled, so each spawned row gets its own entities and entry.
        board = new Leaderboard { rowTemplate = TableRow, standaloneRowTemplate = StandaloneRow };
        // The background reaches 25 below the last row. When the player's row stands apart,
        // Leaderboard raises the background's lower edge above it, and the spacer's equal top
        // padding keeps the dots below that edge.
        var rows = Column(
                Box(table).Fill(new Insets(bottom: -Leaderboard.tableFoot)).As(out board.tableBackground),
                Notice(Widgets.Spinner(96)).As(out board.loadingNotice),
                Notice(Icon("glyph-offline", 72), Caption("The leaderboard could not be loaded.").Tint(Theme.slate))
                    .As(out board.failureNotice).Hidden(),
                Row(Dot(), Dot(), Dot()).Padding(new Insets(top: Leaderboard.tableFoot)).MinHeight(gapHeight)
                    .As(out board.spacer).Hidden())
            .Spacing(0).Padding(new Insets(top: rowInset)).As(out board.content);
        // The bottom padding makes room for the background's overhang.
        return Column(Head(trailing), rows)
            .Named("Leaderboard").Spacing(0).Padding(new Insets(bottom: Leaderboard.tableFoot)).With(board);
    }

    /// <summary>
    /// The caption widths repeat those of the track and power cells in Line, so change them
    /// together.
    /// </summary>
    static Entity Head(Entity trailing) => Column(
            Row(Icon(Icons.trophy, 64), Heading("Leaderboard").Left().Flex(), trailing).Height(88),
            Row(Spacer(), Caption("Track").Right().Width(trackWidth), Caption("Power").Right().Width(powerWidth)))
        .On(Theme.night, Corners.Top(Theme.cardRadius)).Padding(rowSides, Theme.tileGap);

    /// <summary>
    /// The stripe, not the whole row, is the background image, so the row colour leaves the table
    /// visible at both sides.
    /// </summary>
    static Entity TableRow() => Stack(Line(out var entry).On(stripe).As(out entry.backgroundImage))
        .Padding(rowInset, 0).Height(rowHeight).With(entry);

    /// <summary>
    /// The lip's height is padded at the bottom to keep the contents on the card's face.
    /// </summary>
    static Entity StandaloneRow() => Line(out var entry).On(ownCard).As(out entry.backgroundImage)
        .Padding(new Insets(rowSides, 0, rowSides, Theme.cardLip)).Height(rowHeight + Theme.gap).With(entry);

    /// <summary>
    /// The entry comes back unattached; the caller must add it to its outermost entity, where
    /// AddRow looks for it.
    /// </summary>
    static Entity Line(out LeaderboardEntry entry)
    {
        entry = new LeaderboardEntry { oddRow = Theme.paper, evenRow = Theme.oat, highlightedRow = highlight, medals = medals };
        // The place label is wider than its 84-unit cell by one gap, which gives long numbers more
        // room without moving the portrait.
        return Row(
                Area(
                    Icon(side: 64).As(out entry.medal),
                    Strong().FontSize(Theme.bodySize).Size(placeWidth + Theme.tileGap, rowHeight).As(out entry.order))
                    .Size(placeWidth, rowHeight),
                Portrait(out entry.portraitImage).Size(76),
                Body().Weight(FontWeight.SemiBold).OneLine().Left().Flex().As(out entry.userName),
                Body().Tint(Theme.slate).OneLine().Right().Width(trackWidth).As(out entry.lastFinishedTrack),
                Row(Strong().FontSize(36).As(out entry.highestPower), Icon(Icons.power, 44))
                    .Spacing(8).Justified(Align.End).Width(powerWidth))
            .Padding(rowSides - rowInset, 0);
    }

    static Entity Notice(params ReadOnlySpan<Entity> children) => Row(children).Height(3 * rowHeight);

    static Entity Dot() => Disc(Theme.mist, 14);

    static BoxSprite Medal(Color metal) => new BoxStyle(Corners.round, metal) { border = new(4, Theme.ink) };
}
