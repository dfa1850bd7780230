/*
 * Plays rewarded ads through AdsManager in a running game and checks which callbacks fire and what
 * the watch count becomes when the ad is skipped, when it is watched, and when no ad unit is left
 * to serve it.
 */
using Meta;
using Modules.Ads;
using Playtesting;
using static Game.Tests.Backstage;

namespace Game.Tests;

public sealed class AdsManagerTests
{
    [Fact]
    public Task Only_an_ad_that_is_watched_to_its_end_is_rewarded_and_counted() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        var reports = new List<string>();
        Task<bool> Play(string placement) =>
            AdsManager.instance.PlayRewardedAd(placement, _ => reports.Add("earned"), _ => reports.Add("closed"));

        Assert.True(await Play(AdsManager.rewardedPlacement));
        await player.SkipAd();
        Assert.True(await Play("Any other placement"));
        await player.WatchAd();
        await player.AssertServerAgrees();
        // The skipped ad reports only its closing; the watched one reports the reward first and
        // its closing after.
        Assert.Equal(["closed", "earned", "closed"], reports);
        Assert.Equal(1, state.watchAds);

        player.log.Expect("Could not find rewarded variant");
        AdsSettings.instance!.adUnits.Clear();
        Assert.False(await Play(AdsManager.rewardedPlacement));
    });
}
