/*
 * Lays out the camp's home screen and ties its buttons to a new CampScreen. The component is made
 * first, because the buttons take their handlers from it and the gift button is stored in its
 * dailyRewardButton field, which OnStart relies on. PlaceButton builds the leaderboard button
 * apart, with a component of its own.
 */
using Engine.Ui;
using Shell;

namespace Meta;

/// <summary>Buttons in the upper corners; the rest of the screen is left open to the camp.</summary>
static class CampScreenTemplate
{
    [Template("Screens/CampScreen")]
    static Entity Build()
    {
        var screen = new CampScreen();
        var gift = IconButton(Sprite.Named("glyph-gift"), face: Theme.goldButton).Named("Daily reward")
            .OnClick(screen.OnClickDailyReward).As(out screen.dailyRewardButton).With(Badge());
        var settings = IconButton(Sprite.Named("glyph-settings")).Named("Settings").OnClick(screen.OnClickSettings);
        // Offsets count upwards, so the negative gap moves both groups down from the top edge.
        return Area(BetweenBars(
            PlaceButton().OnClick(screen.OnClickLeaderboard).At(Anchor.topLeft, 0, -Theme.smallGap),
            Column(settings, gift).Spacing(Theme.gap).At(Anchor.topRight, 0, -Theme.smallGap))).AsScreen(screen, ScreenType.Camp);
    }

    static Entity PlaceButton()
    {
        var place = new CampLeaderboardPlace
        {
            goldColor = Theme.marigold,
            silverColor = Color.Hex(0xC9D6E3),
            bronzeColor = Color.Hex(0xF0A868),
            restColor = Theme.paper,
        };
        // The label carries the component, and the component in turn is given the pill around that
        // label, so it has to exist before either is built.
        var plate = Pill(Strong().With(place)).As(out place.plate);
        return Button(Theme.raisedPaperButton, Row(Icon(Icons.trophy, 82), plate).Spacing(10))
            .Named("Leaderboard").Padding(new Insets(19, 0, 19, Theme.buttonLip)).Height(Theme.iconButtonSize);
    }
}
