/*
 * Starts the ads SDK and stands between it, the ad units and the listeners of its events. Init
 * stores the consent and settings first, then starts the SDK, and finishes on the main thread by
 * passing the consent to the partners and calling initDone. Units are created on first request and
 * kept by ID. They read usePersonalizedAds and adsSettings back from this object whenever they
 * load or fail, and call its internal On methods, which raise the public events.
 */
namespace Modules.Ads;

/// <summary>Starts the ads SDK, keeps its partners told of the player's consent, and holds one object for each ad unit.</summary>
public sealed class AdMobProvider : IAdAdapter
{
    /// <summary>
    /// Holds defaults until Init replaces it. Units read it at each failed load, so a change to the
    /// settings object takes effect without creating new units.
    /// </summary>
    public AdsSettings adsSettings = new();

    readonly Dictionary<string, IInterstitialAd> interstitialAds = [];
    readonly Dictionary<string, IRewardedAd> rewardedAds = [];

    AdMobProvider()
    {
    }

    public event Action<AdReward>? rewardEarned;
    public event Action<AdError>? rewardedLoadFailed;
    public event Action<IRewardedAd>? rewardedLoaded;
    public event Action<IRewardedAd>? rewardedOpened;
    public event Action<IRewardedAd>? rewardedClosed;
    public event Action<AdError>? interstitialLoadFailed;
    public event Action<IInterstitialAd>? interstitialLoaded;
    public event Action<IInterstitialAd>? interstitialOpened;
    public event Action<IInterstitialAd>? interstitialClosed;

    public static AdMobProvider instance => field ??= new AdMobProvider();

    public bool doNotSellData { get; private set; }
    public bool usePersonalizedAds { get; private set; }

    public void Init(Consent consent, Action? initDone, AdsSettings adsSettings)
    {
        // Stored before the start, because the callback below reads usePersonalizedAds in
        // SetMediationConsent and may run on another thread.
        doNotSellData = consent.doNotSellData;
        usePersonalizedAds = consent.useForMarketingPurposes;
        this.adsSettings = adsSettings;

        // The game preloads as soon as it hears of the start, and the units belong to the main thread.
        PlatformServices.ads.Start(adapters => MainThread.Run(() =>
        {
            LogAdapters(adapters);
            PlatformServices.ads.StartPartner(MediationPartner.Third);
            SetMediationConsent();
            // Comes last, so loads begun by the listener are requested after the partners have
            // been told of the consent.
            initDone?.Invoke();
        }));
    }

    /// <summary>
    /// The same ID must give the same object each time, since the unit itself holds its loading,
    /// loaded and shown ads; a second object would not see the ads of the first.
    /// </summary>
    public IRewardedAd GetRewarded(string adUnitId) =>
        rewardedAds.GetValueOrDefault(adUnitId) ?? (rewardedAds[adUnitId] = new AdMobRewardedAd(adUnitId, this));

    public IInterstitialAd GetInterstitial(string adUnitId) =>
        interstitialAds.GetValueOrDefault(adUnitId) ?? (interstitialAds[adUnitId] = new AdMobInterstitialAd(adUnitId, this));

    public void ChangeConsent(Consent consent)
    {
        // Updated ahead of the early return, so a change to this flag alone is kept although no ad
        // is dropped and no partner is told.
        doNotSellData = consent.doNotSellData;
        if (consent.useForMarketingPurposes == usePersonalizedAds)
            return;

        // Ads that were chosen under the old consent must not be shown under the new.
        usePersonalizedAds = consent.useForMarketingPurposes;
        // Only the ads go. The unit objects stay in the dictionaries, so references held by
        // callers keep working, but nothing is loaded again here: the counts are zero until
        // someone calls Load.
        foreach (var unit in interstitialAds.Values)
            unit.DestroyLoadedAds();
        foreach (var unit in rewardedAds.Values)
            unit.DestroyAllAds();
        SetMediationConsent();
    }

    /// <summary>This SDK has no test screen for its partners.</summary>
    public void TestMediation()
    {
    }

    /// <summary>
    /// Counts ads that are ready to show; those still loading or already shown are left out.
    /// </summary>
    public int GetLoadedRewardedAdsCount() => rewardedAds.Values.Sum(unit => unit.loadedAdsCount);
    public int GetLoadedInterstitialAdsCount() => interstitialAds.Values.Sum(unit => unit.loadedAdsCount);

    internal void OnReward(AdReward reward) => rewardEarned?.Invoke(reward);
    internal void OnRewardedLoaded(IRewardedAd unit) => rewardedLoaded?.Invoke(unit);
    internal void OnRewardedLoadFailed(AdError error) => rewardedLoadFailed?.Invoke(error);
    internal void OnRewardedAdOpened(IRewardedAd unit) => rewardedOpened?.Invoke(unit);
    internal void OnRewardedAdClosed(IRewardedAd unit) => rewardedClosed?.Invoke(unit);
    internal void OnInterstitialAdLoaded(IInterstitialAd unit) => interstitialLoaded?.Invoke(unit);
    internal void OnInterstitialLoadFailed(AdError error) => interstitialLoadFailed?.Invoke(error);
    internal void OnInterstitialAdOpened(IInterstitialAd unit) => interstitialOpened?.Invoke(unit);
    internal void OnInterstitialAdClosed(IInterstitialAd unit) => interstitialClosed?.Invoke(unit);

    static void LogAdapters(IReadOnlyDictionary<string, AdapterState> adapters)
    {
        foreach (var (name, state) in adapters)
        {
            if (state == AdapterState.NotReady)
                AdLogger.LogWarning($"ADAPTER==>  {name} not ready.");
            else if (state == AdapterState.Ready)
                AdLogger.Log($"ADAPTER==>  {name} is initialized.");
        }
    }

    /// <summary>
    /// Goes through the enum's values, so a partner added there is told of the consent without a
    /// change here.
    /// </summary>
    void SetMediationConsent()
    {
        AdLogger.LogWarning($"Ads consent => {usePersonalizedAds}");
        foreach (var partner in Enum.GetValues<MediationPartner>())
            PlatformServices.ads.SetPartnerConsent(partner, usePersonalizedAds);
    }
}
