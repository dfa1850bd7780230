/*
 * Wraps the ad module for the rest of the game. Init hooks up the events and starts the module,
 * and OnInit passes the outcome on and preloads what AdsSettings asks for. The two Play methods
 * look up an ad unit by placement name and show its ad. Closing an ad loads the same unit id
 * again, so that the next request finds one ready. The music follows the module's opened and
 * closed events, not the Play calls.
 */
using GraphQL;
using Modules;
using Modules.Ads;
using Shell;

namespace Meta;

/// <summary>The game's one way to show ads. It keeps them loaded, counts those watched and hushes the music meanwhile.</summary>
public class AdsManager
{
    /// <summary>The placement of every rewarded ad in the game.</summary>
    public const string rewardedPlacement = "RewardedTest";

    /// <summary>
    /// Kept from Init for UpdateGDPRConsent to compare with; while it is null, that method does
    /// nothing.
    /// </summary>
    Consent? consent;

    /// <summary>How the load of a rewarded ad stands.</summary>
    public enum LoadTrackingResult { Loading, LoadSucceeded, LoadFailed }

    public static AdsManager instance => field ??= new AdsManager();

    /// <summary>
    /// Told the outcome once, be it success or failure, and before preloading begins. Set it before
    /// Init, as an earlier outcome is not repeated.
    /// </summary>
    public InitDoneEventHandler? initDone { get; set; }

    static Ads module => Ads.instance;

    /// <summary>For a player who asked for an ad when there was none to show.</summary>
    public static void TellNoneAvailable() =>
        Dialog.Show("Info", "No ad is available right now. Please try again later.", "Ok").Forget();

    /// <summary>
    /// Call it once, since each call adds the music handlers again. OnInit is hooked up before the
    /// module starts, so that an outcome reported at once is still heard.
    /// </summary>
    public void Init(Consent? consent)
    {
        this.consent = consent;
        module.initDone += OnInit;
        module.Init(consent);
        module.rewardedOpened += PauseMusic;
        module.interstitialOpened += PauseMusic;
        module.rewardedClosed += PlayMusic;
        module.interstitialClosed += PlayMusic;
    }

    /// <summary>Ends as the ad opens. False means that there is none to show, and then neither callback will run.</summary>
    public async Task<bool> PlayRewardedAd(string variant, Action<AdReward>? rewardEarned, Action<IRewardedAd>? rewardedClosed)
    {
        // An unknown variant alone does not fail here, because FindUnit falls back to another
        // rewarded unit.
        if (FindUnit(AdType.Rewarded, variant) is not { } unit)
        {
            AdLogger.LogError($"Could not find rewarded variant: {variant}");
            return false;
        }

        AdLogger.Log($"{module}");
        var ad = module.GetRewardedAd(unit.adUnitIdAndroid);
        if (!ad.isLoaded)
        {
            AdLogger.Log("Rewarded ad not loaded. Trying to load.");
            // Creating the tracker starts the load, and the wait lasts until the module reports an
            // outcome.
            if (await new AdLoadTracker(ad).LoadFinishedTask() == LoadTrackingResult.LoadFailed)
            {
                AdLogger.Log("Loading rewarded ad failed. Disregarding ad watch request.");
                return false;
            }
        }

        AdLogger.Log("Showing ad");
        // Combined delegates run in order: the caller's callback first, then the reload or the
        // count. A null callback is fine, as null plus a handler is just that handler.
        ad.Show(null, rewardedClosed + OnRewardedClose, rewardEarned + (_ => OnRewardEarned().Forget()));
        return true;
    }

    /// <summary>Nobody waits for an interstitial: one that is not loaded is only fetched for the next time.</summary>
    public void PlayInterstitialAd(string variant, Action<IInterstitialAd>? interstitialClosed)
    {
        if (FindUnit(AdType.Interstitial, variant) is not { } unit)
        {
            AdLogger.LogError($"Could not find interstitial variant: {variant}");
            return;
        }

        var ad = module.GetInterstitialAd(unit.adUnitIdAndroid);
        if (ad.isLoaded)
        {
            ad.Show(null, interstitialClosed + InterstitialClosed);
            return;
        }
        AdLogger.Log("Interstitial ad not loaded.");
        // The caller's interstitialClosed does not run on this path, so nothing may wait for it.
        ad.Load(null, null);
    }

    /// <summary>
    /// Does nothing before a consent is stored or when the choice is the one already held.
    /// Otherwise it records the choice, tells the module and preloads again.
    /// </summary>
    public void UpdateGDPRConsent(bool useForMarketingPurposes)
    {
        if (consent is null || consent.useForMarketingPurposes == useForMarketingPurposes)
            return;

        if (useForMarketingPurposes)
            Consent.GiveConsent(useForMarketingPurposes: true);
        else
            Consent.DisallowMarketingPurposes();
        module.ChangeConsent(consent);
        PreloadAds();
    }

    void OnInit(object sender, bool success, string? error)
    {
        // Unhooks itself first, so that one Init gives the listener one outcome.
        module.initDone -= OnInit;
        initDone?.Invoke(sender, success, error);
        if (!success)
        {
            AdLogger.LogError($"Ads were not initialized.\nError-->   {error}");
            return;
        }
        PreloadAds();
        AdLogger.Log("ADs initialized");
    }

    /// <summary>
    /// An exact placement name wins, else the first unit of that type is taken: asked for "A" with
    /// only "B" and "C" set up, it gives "B". Null means no settings or no unit of the type. OfType
    /// also drops null entries, which would break the filter.
    /// </summary>
    static AdUnit? FindUnit(AdType type, string placement)
    {
        var units = AdsSettings.instance?.adUnits.OfType<AdUnit>().Where(unit => unit.adType == type).ToList() ?? [];
        return units.Find(unit => unit.adPlacementName == placement) ?? units.FirstOrDefault();
    }

    static void PreloadAds()
    {
        if (AdsSettings.instance is not { } settings)
            return;
        if (settings.preloadRewarded)
            PreloadAds(settings, AdType.Rewarded, CreateRewardedAd);
        if (settings.preloadInterstitials)
            PreloadAds(settings, AdType.Interstitial, CreateInterstitialAd);
    }

    /// <summary>
    /// Calls load once for each ad a unit wants ready: a preloadedCount of 3 makes three calls with
    /// the same id, and 0 makes none. A null entry is logged and passed over, so the units after it
    /// still load.
    /// </summary>
    static void PreloadAds(AdsSettings settings, AdType type, Action<string> load)
    {
        foreach (var unit in settings.adUnits)
        {
            if (unit is null)
            {
                AdLogger.LogError("An ad unit in AdsSettings is null!");
            }
            else if (unit.adType == type)
            {
                for (var i = 0; i < unit.preloadedCount; i++)
                    load(unit.adUnitIdAndroid);
            }
        }
    }

    /// <summary>
    /// No callbacks are needed, since PlayRewardedAd checks isLoaded when an ad is wanted.
    /// </summary>
    static void CreateRewardedAd(string unitId) => module.GetRewardedAd(unitId).Load(null, null);

    static void CreateInterstitialAd(string unitId) => module.GetInterstitialAd(unitId).Load(
        ad => AdLogger.Log($"Interstitial ad loaded. ID: {ad.adUnitId}"),
        error => AdLogger.LogError($"Ad failed to load. ID: {error.adUnitId}\n Error: {error.message}"));

    /// <summary>
    /// The local count rises only after the server has accepted the step, so a refusal leaves it
    /// alone. The player is read before the wait, so the count goes to the one who was current when
    /// the reward came.
    /// </summary>
    static async Task OnRewardEarned()
    {
        var player = AccountManager.player;
        if (await ServerApi.instance.IncrementAchievementAuthorizedAsync(AchievementType.WATCH_ADS, 1))
            player.watchAds++;
    }

    static void OnRewardedClose(IRewardedAd ad)
    {
        AdLogger.Log($"Closing ad: {ad.adUnitId}\n Loading new Rewarded AD: {ad.adUnitId}");
        CreateRewardedAd(ad.adUnitId);
    }

    static void InterstitialClosed(IInterstitialAd ad)
    {
        AdLogger.Log($"Closing inter ad: {ad.adUnitId}\n Creating new interstitial AD: {ad.adUnitId}");
        CreateInterstitialAd(ad.adUnitId);
    }

    /// <summary>
    /// Takes a plain object so that the events of both ad types can share one handler.
    /// </summary>
    static void PauseMusic(object ad) => AudioPlayer.PauseMusic();

    static void PlayMusic(object ad) => AudioPlayer.PlayMusic(forceRestart: false);

    /// <summary>Follows one load of a rewarded ad.</summary>
    public class AdLoadTracker
    {
        public AdLoadTracker(IRewardedAd rewardedAd)
        {
            // Stored before Load is called, so that a callback that comes at once can clear it
            // without being overwritten.
            rewardedAdVariant = rewardedAd;
            rewardedAd.Load(AdLoaded, AdLoadFailed);
        }

        /// <summary>
        /// Starts as Loading, because that is the first value of the enum and so its default.
        /// </summary>
        public LoadTrackingResult result { get; private set; }
        public IRewardedAd? rewardedAdVariant { get; private set; }

        public async Task<LoadTrackingResult> LoadFinishedTask()
        {
            await Wait.Until(() => result != LoadTrackingResult.Loading);
            return result;
        }

        /// <summary>
        /// Both outcomes let go of the ad, so rewardedAdVariant is set only while the load is under
        /// way.
        /// </summary>
        void AdLoaded(IRewardedAd ad) => (rewardedAdVariant, result) = (null, LoadTrackingResult.LoadSucceeded);

        void AdLoadFailed(AdError error) => (rewardedAdVariant, result) = (null, LoadTrackingResult.LoadFailed);
    }
}
