/*
 * Builds the achievements page from code: Build makes the scrolling list and gives the screen two
 * factories, one for a row and one for a tile. Tile lays out a card and, through the out and As
 * calls, puts its changing parts into the AchievementEntry that rides on the same card.
 */
using Engine.Ui;
using Shell;

namespace Meta;

/// <summary>Cream tiles in threes, each with a ringed picture, a marigold level badge, a name and a count.</summary>
static class AchievementScreenTemplate
{
    const float tileWidth = 328, ringSize = 236, ringThickness = 22, badgeSize = 68;

    static readonly BoxSprite badge = new BoxStyle(Corners.round, Theme.marigold) { border = new(4, Theme.ink) };

    [Template("Screens/AchievementsScreen")]
    static Entity Build()
    {
        // Rows are justified to the start, so that a last row with one or two tiles keeps to the
        // columns above it.
        var screen = new AchievementScreen { rowTemplate = () => Row().Justified(Align.Start), tileTemplate = Tile };
        var list = ScrollList(out screen.content);
        screen.content.entity.Spacing(Theme.tileGap);
        return Page(Header(Icons.trophy, "Achievements"), list).AsScreen(screen, ScreenType.Achievements);
    }

    static Entity Tile()
    {
        var entry = new AchievementEntry { iconAtlas = AchievementIcons.atlas };
        // The disc fills the hole of the ring: 236 - 2 * 22 = 192 across, which leaves 28 around
        // the 136 picture.
        var ring = Widgets.ProgressRing(out entry.progressBar, ringSize, ringThickness,
            Disc(Color.white, ringSize - 2 * ringThickness, Icon(side: 136).As(out entry.icon)));
        // This has to follow the ProgressRing call, whose out parameter sets the progressBar read
        // here.
        ring.With(new AchievementRingLook(entry.progressBar, entry.progressBar.knob.entity.Require<Image>()))
            .With(Stack(Strong().FontSize(Theme.bodySize).As(out entry.levelText))
                .On(badge).Size(badgeSize).Over(Anchor.bottomRight, -24, 40).As(out entry.levelPanel));

        return Card(
                ring,
                Gap(Theme.smallGap),
                Strong().FontSize(Theme.bodySize).Height(44).As(out entry.nameText),
                Caption().OneLine().As(out entry.progressText))
            .Named("Achievement").On(Theme.tile).Padding(new Insets(Theme.smallGap, Theme.gap, Theme.smallGap, Theme.gap))
            .Spacing(0).Width(tileWidth).MinWidth(tileWidth).OnClick(entry.ShowDescription).With(entry);
    }
}
