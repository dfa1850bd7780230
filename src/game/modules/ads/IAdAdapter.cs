/*
 * Sets the contract between Ads, which passes calls down and events up, and an ad source such as
 * AdMobProvider.
 */
namespace Modules.Ads;

/// <summary>A source of ads behind the <see cref="Ads"/> facade.</summary>
public interface IAdAdapter
{
    event Action<AdReward>? rewardEarned;
    event Action<AdError>? rewardedLoadFailed;
    event Action<IRewardedAd>? rewardedLoaded;
    event Action<IRewardedAd>? rewardedOpened;
    event Action<IRewardedAd>? rewardedClosed;
    event Action<AdError>? interstitialLoadFailed;
    event Action<IInterstitialAd>? interstitialLoaded;
    event Action<IInterstitialAd>? interstitialOpened;
    event Action<IInterstitialAd>? interstitialClosed;

    /// <summary>
    /// Ads subscribes to the events before calling this, so what is raised during the start is
    /// heard. An implementation calls initDone once it is ready to load.
    /// </summary>
    void Init(Consent consent, Action? initDone, AdsSettings adsSettings);
    IRewardedAd GetRewarded(string adUnitId);
    IInterstitialAd GetInterstitial(string adUnitId);
    void ChangeConsent(Consent consent);
    void TestMediation();
    int GetLoadedRewardedAdsCount();
    int GetLoadedInterstitialAdsCount();
}
