/*
 * Fits the shared code of AdMobUnit to rewarded ads, adding a reward callback for each shown ad.
 */
namespace Modules.Ads;

/// <summary>The rewarded ads of one unit.</summary>
public sealed class AdMobRewardedAd(string adUnitId, AdMobProvider provider)
    : AdMobUnit<IRewardedAd>(AdType.Rewarded, adUnitId, provider), IRewardedAd
{
    protected override IRewardedAd self => this;

    /// <summary>
    /// The reward callback is stored with the ad taken for showing, so a reward reported for
    /// another ad of this unit does not run it.
    /// </summary>
    public void Show(Action<IRewardedAd>? opened, Action<IRewardedAd>? closed, Action<AdReward>? rewardEarned) =>
        ShowOldest(opened, closed, rewardEarned);

    /// <summary>
    /// A load still pending at this point ends in OnForgottenAdLoaded if it succeeds, and its own
    /// callbacks do not run.
    /// </summary>
    public void DestroyAllAds() => ForgetUnshownAds();

    protected override void RaiseLoaded() => provider.OnRewardedLoaded(this);
    protected override void RaiseLoadFailed(AdError error) => provider.OnRewardedLoadFailed(error);
    protected override void RaiseOpened() => provider.OnRewardedAdOpened(this);
    protected override void RaiseClosed() => provider.OnRewardedAdClosed(this);
    protected override void LogLoadFailure(string line) => AdLogger.LogError(line);

    protected override void OnForgottenAdLoaded(INetworkAd ad) =>
        AdLogger.LogError(logTag + "Rewarded ad loaded but not found in loadingAds");
}
