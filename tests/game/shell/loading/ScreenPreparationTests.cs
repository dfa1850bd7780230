using Meta;
using Playtesting;
using Shell;

namespace Game.Tests;

public sealed class ScreenPreparationTests
{
    // The screens are built ahead while the loading bar shows, but only an opening may count as a visit.
    [Fact]
    public Task A_screen_built_ahead_is_not_seen_until_it_opens() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        Assert.Equal(0, ShopScreen.screenSeenTimes);
        await player.TapTab(ScreenType.Shop);
        await player.WaitForScreen(ScreenType.Shop);
        Assert.Equal(1, ShopScreen.screenSeenTimes);
    });
}
