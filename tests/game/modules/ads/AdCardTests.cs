/*
 * Plays a rewarded ad on the desktop's ad card and checks which callbacks the game hears, and in
 * what order. ShowRewardedAd starts the ads service, shows the ad and returns a list that goes on
 * filling while the test watches, skips or waits.
 */
using Playtesting;
using Shell;
using static Shell.Buttons;
using static Shell.Frames;

namespace Modules.Tests;

public sealed class AdCardTests
{
    [Fact]
    public Task A_card_watched_to_its_end_pays_and_then_closes_even_in_a_paused_game() => Sandbox.Run(async player =>
    {
        // A stopped game clock proves that the card counts real time.
        Time.scale = 0;
        var heard = await ShowRewardedAd();
        await player.WaitSeconds(2.5f);
        Assert.Empty(heard);

        await player.WatchAd();
        Assert.Equal(["reward", "closed"], heard);
    });

    [Theory]
    [InlineData(false), InlineData(true)]
    public Task A_card_closed_early_pays_nothing_and_lets_no_input_through(bool byBackKey) => Sandbox.Run(async player =>
    {
        var inputsBeneath = 0;
        Overlay(SortOrders.loading, Button("Beneath", ButtonStyle.Green, () => { inputsBeneath++; }).Fill()).Spawn();
        BackButtonController.instance.RegisterBackButtonListener(player, () => inputsBeneath++);
        var heard = await ShowRewardedAd();
        await player.WaitFor<Desktop.AdCard>();

        await player.TapAt(new Vector2(10, 10));
        await (byBackKey ? player.Back() : player.SkipAd());
        // Waits long enough for a late reward to show up in the list.
        await player.WaitSeconds(5);

        Assert.Equal(["closed"], heard);
        Assert.Equal(0, inputsBeneath);
        await player.Back();
        await player.Tap("Beneath");
        // With the card gone, the back key and the tap get through, one count each.
        Assert.Equal(2, inputsBeneath);
    });

    static async Task<List<string>> ShowRewardedAd()
    {
        List<string> heard = [];
        await Reports.Of(Ads.Ads.instance, Reports.Given());
        Ads.Ads.instance.ShowRewarded("unit", () => heard.Add("reward"), () => heard.Add("closed"));
        return heard;
    }
}
