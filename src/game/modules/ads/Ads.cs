/*
 * Passes the game's ad calls to a single IAdAdapter, and the adapter's events to the delegates
 * held here. Init has to come first, with a consent and loadable settings: it connects
 * AdMobProvider and starts it, and until then every call that needs the adapter throws. The Show
 * methods show a loaded ad at once; otherwise they start a load and show from its loaded callback.
 */
namespace Modules.Ads;

/// <summary>The face of the ads module. It reports its start through initDone alone, and leaves initialized unset.</summary>
public sealed class Ads : Service
{
    const string logTag = "[--Ads--]  ";

    /// <summary>
    /// These are plain delegate fields, not events, so assigning with = replaces the listeners
    /// already there; use += to add one.
    /// </summary>
    public Action<AdReward>? rewardEarned;
    public Action<AdError>? rewardedLoadFailed;
    public Action<IRewardedAd>? rewardedLoaded;
    public Action<IRewardedAd>? rewardedOpened;
    public Action<IRewardedAd>? rewardedClosed;
    public Action<AdError>? interstitialLoadFailed;
    public Action<IInterstitialAd>? interstitialLoaded;
    public Action<IInterstitialAd>? interstitialOpened;
    public Action<IInterstitialAd>? interstitialClosed;

    IAdAdapter? connectedAdapter;

    Ads()
    {
    }

    public static Ads instance => field ??= new Ads();

    IAdAdapter adapter => connectedAdapter ?? throw new InvalidOperationException("Ads have not been initialized.");

    public override void Init(Consent? consent)
    {
        if (consent == null)
        {
            ReportFailure("Cannot load Ads without user consent.\nAds not initialized");
            return;
        }

        if (AdsSettings.instance is not { } settings)
        {
            ReportFailure("Ads provider was not initialized. Something went wrong");
            return;
        }

        // A repeated Init keeps the connected adapter. Running Forwarded again would subscribe a
        // second time and deliver each event twice.
        connectedAdapter ??= Forwarded(AdMobProvider.instance);
        // The lambda reads initDone when the SDK has started, so a listener set after this call
        // but before that moment is still told.
        TryStart(() => adapter.Init(consent, () => initDone?.Invoke(this, true, "AdMob loaded"), settings));
    }

    public IRewardedAd GetRewardedAd(string adUnitId) => adapter.GetRewarded(adUnitId);
    public IInterstitialAd GetInterstitialAd(string adUnitId) => adapter.GetInterstitial(adUnitId);
    public void ChangeConsent(Consent consent) => adapter.ChangeConsent(consent);
    public int GetLoadedRewardedAdsCount() => adapter.GetLoadedRewardedAdsCount();
    public int GetLoadedInterstitialAdsCount() => adapter.GetLoadedInterstitialAdsCount();
    public void TestMediation() => adapter.TestMediation();
    /// <summary>
    /// Asking about an ID for the first time creates its unit in the provider, which then answers
    /// false as it has no ads.
    /// </summary>
    public bool IsRewardedAdLoaded(string adUnitId) => GetRewardedAd(adUnitId).isLoaded;
    public bool IsInterstitialAdLoaded(string adUnitId) => GetInterstitialAd(adUnitId).isLoaded;

    public void LoadRewarded(string adUnitId, Action<IRewardedAd>? loaded, Action<AdError>? loadFailed)
    {
        AdLogger.Log($"{logTag}Loading Rewarded Ad ({adUnitId})");
        GetRewardedAd(adUnitId).Load(loaded, loadFailed);
    }

    public void LoadInterstitial(string adUnitId, Action<IInterstitialAd>? loaded, Action<AdError>? loadFailed)
    {
        AdLogger.Log($"{logTag}Loading Interstitial Ad ({adUnitId})");
        GetInterstitialAd(adUnitId).Load(loaded, loadFailed);
    }

    /// <summary>Shows an ad, loading one first if need be. When that load fails, neither callback runs.</summary>
    public void ShowRewarded(string adUnitId, Action<AdReward>? rewardEarned, Action<IRewardedAd>? closed)
    {
        var unit = GetRewardedAd(adUnitId);
        ShowOnceLoaded<IRewardedAd>(
            AdType.Rewarded, adUnitId, unit.isLoaded, LoadRewarded, () => unit.Show(null, closed, rewardEarned));
    }

    /// <summary>
    /// The one-parameter lambdas select the overload above, so this does not call itself. They are
    /// never null, even when the caller's callbacks are.
    /// </summary>
    public void ShowRewarded(string adUnitId, Action? rewardEarned, Action? closed) =>
        ShowRewarded(adUnitId, _ => rewardEarned?.Invoke(), _ => closed?.Invoke());

    public void ShowInterstitial(string adUnitId, Action? closed)
    {
        var unit = GetInterstitialAd(adUnitId);
        ShowOnceLoaded<IInterstitialAd>(
            AdType.Interstitial, adUnitId, unit.isLoaded, LoadInterstitial, () => unit.Show(null, _ => closed?.Invoke()));
    }

    /// <summary>
    /// The load and show steps come in as delegates, so both kinds of ad share this path. With
    /// automatic reloads on, OnLoaded stays attached to the retries: a first load may fail and log
    /// the error, the reload succeed, and the ad then be shown, possibly long after the player's
    /// request.
    /// </summary>
    static void ShowOnceLoaded<TUnit>(
        AdType type, string adUnitId, bool isLoaded, Action<string, Action<TUnit>, Action<AdError>> load, Action show)
    {
        if (isLoaded)
        {
            show();
            return;
        }

        var ad = $"{logTag}{type} Ad ({adUnitId})";
        AdLogger.LogWarning($"{ad} not loaded in Provider. Loading now...");
        load(adUnitId, OnLoaded, _ => AdLogger.LogError($"{ad} failed to load automatically"));

        // The show step asks the unit for its oldest ad, which need not be the one whose load has
        // just finished.
        void OnLoaded(TUnit unit)
        {
            AdLogger.LogWarning($"{ad} loaded automatically");
            show();
        }
    }

    /// <summary>
    /// Each lambda reads its field when the event arrives, so listeners may be set or replaced
    /// after Init. Subscribing the field's value directly would fix the listeners to those present
    /// now.
    /// </summary>
    IAdAdapter Forwarded(IAdAdapter source)
    {
        source.rewardEarned += reward => rewardEarned?.Invoke(reward);
        source.rewardedLoadFailed += error => rewardedLoadFailed?.Invoke(error);
        source.rewardedLoaded += unit => rewardedLoaded?.Invoke(unit);
        source.rewardedOpened += unit => rewardedOpened?.Invoke(unit);
        source.rewardedClosed += unit => rewardedClosed?.Invoke(unit);
        source.interstitialLoadFailed += error =>
        {
            interstitialLoadFailed?.Invoke(error);
            AdLogger.LogWarning($"{logTag}Interstitial Ad not loaded. REASON:  {error.message}");
        };
        source.interstitialLoaded += unit => interstitialLoaded?.Invoke(unit);
        source.interstitialOpened += unit => interstitialOpened?.Invoke(unit);
        source.interstitialClosed += unit =>
        {
            interstitialClosed?.Invoke(unit);
            AdLogger.Log($"{logTag}Interstitial Ad ({unit.adUnitId}) closed");
        };
        return source;
    }
}
