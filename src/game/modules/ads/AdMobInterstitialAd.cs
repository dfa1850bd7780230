/*
 * Fits the shared loading and showing code of AdMobUnit to interstitials, by giving it the typed
 * object that callbacks receive and the provider event to raise at each stage.
 */
namespace Modules.Ads;

/// <summary>The interstitial ads of one unit.</summary>
public sealed class AdMobInterstitialAd(string adUnitId, AdMobProvider provider)
    : AdMobUnit<IInterstitialAd>(AdType.Interstitial, adUnitId, provider), IInterstitialAd
{
    protected override IInterstitialAd self => this;

    public void Show(Action<IInterstitialAd>? opened, Action<IInterstitialAd>? closed) => ShowOldest(opened, closed, null);

    /// <summary>
    /// The ads leave the lists before they are destroyed, so ShowOldest can no longer pick one of
    /// them.
    /// </summary>
    public void DestroyLoadedAds() => ForgetUnshownAds().ForEach(ad => ad.Destroy());

    protected override void RaiseLoaded() => provider.OnInterstitialAdLoaded(this);
    protected override void RaiseLoadFailed(AdError error) => provider.OnInterstitialLoadFailed(error);
    protected override void RaiseOpened() => provider.OnInterstitialAdOpened(this);
    protected override void RaiseClosed() => provider.OnInterstitialAdClosed(this);
    protected override void LogLoadFailure(string line) => AdLogger.Log(line);

    /// <summary>
    /// Reached when a load finishes after DestroyLoadedAds has dropped its entry. The ad is in no
    /// list by then, so it could never be shown.
    /// </summary>
    protected override void OnForgottenAdLoaded(INetworkAd ad)
    {
        AdLogger.LogError(logTag + "Interstitial ad loaded but not found in loadingAds - destroying ad");
        ad.Destroy();
    }
}
