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
        return Area(BetweenBars(Column(settings, gift).Spacing(Theme.gap).At(Anchor.topRight, 0, -Theme.smallGap)))
            .AsScreen(screen, ScreenType.Camp);
    }
}
