/*
 * Moves the ads of one unit through three lists and reports each step. Load enters an ad in
 * loadingAds before requesting it, the network's report moves it to loadedAds, and ShowOldest
 * moves it to shownAds, where its callbacks wait for the opening, close and reward. The network
 * may report on any thread, so the listener methods run callbacks through MainThread.Run, and the
 * lists are locked. Subclasses supply the Raise methods that pass each event on to the provider.
 */
namespace Modules.Ads;

/// <summary>
/// What rewarded and interstitial units share: an ad goes from loading to loaded to shown, and each report about it is
/// carried to the main thread and to the callbacks given for that very ad.
/// </summary>
/// <remarks>Each list is its own lock. They are taken in the order loading, loaded, shown.</remarks>
public abstract class AdMobUnit<TUnit>(AdType adType, string adUnitId, AdMobProvider provider) : INetworkAdListener
    where TUnit : class
{
    protected const string logTag = "[--AdMob--]  ";

    readonly List<LoadingAdData> loadingAds = [];
    readonly List<INetworkAd> loadedAds = [];
    readonly List<ShownAdData> shownAds = [];
    /// <summary>
    /// Counted for the unit as a whole, so loads running side by side draw on the same allowance. A
    /// successful load sets it back to zero.
    /// </summary>
    int retries;

    public string adUnitId { get; } = adUnitId;

    public bool isLoaded => loadedAdsCount > 0;

    public int loadedAdsCount
    {
        get
        {
            lock (loadedAds)
                return loadedAds.Count;
        }
    }

    protected AdMobProvider provider { get; } = provider;

    /// <summary>
    /// Callbacks expect the unit's interface, which this base class does not itself implement, so
    /// the subclass hands over the typed reference.
    /// </summary>
    protected abstract TUnit self { get; }

    public void Load(Action<TUnit>? loaded = null, Action<AdError>? loadFailed = null)
    {
        var ad = PlatformServices.ads.CreateAd(adType, adUnitId, this);
        var extras = new Dictionary<string, string>();
        // Read anew for each request, so a changed consent applies from the next load on.
        if (!provider.usePersonalizedAds)
            extras["npa"] = "1";

        // The entry has to be in the list before the request goes out. A report arriving at once
        // on another thread would otherwise find no entry and be treated as that of a forgotten
        // ad.
        lock (loadingAds)
            loadingAds.Add(new LoadingAdData(ad, loaded, loadFailed));
        ad.Load(extras);
    }

    protected void ShowOldest(Action<TUnit>? opened, Action<TUnit>? closed, Action<AdReward>? rewardEarned)
    {
        INetworkAd ad;
        lock (loadedAds)
        {
            if (loadedAds.Count == 0)
            {
                AdLogger.LogWarning(logTag + "You are trying to show ad that is not loaded. Try loading an ad before showing it");
                return;
            }

            // OnLoaded appends at the end, so the first element is the oldest.
            ad = loadedAds[0];
            loadedAds.RemoveAt(0);
            // Recorded before Show is called, so that the reports that follow can find the
            // callbacks.
            lock (shownAds)
                shownAds.Add(new ShownAdData(ad, opened, closed, rewardEarned));
        }
        // Runs outside the locks, and before the network is asked to show the ad. The opened
        // callback given by the caller waits for the network's own report in OnAdOpening.
        RaiseOpened();
        ad.Show();
    }

    /// <summary>Forgets the ads that are loading or loaded, and returns them.</summary>
    protected List<INetworkAd> ForgetUnshownAds()
    {
        lock (loadingAds)
        {
            lock (loadedAds)
            {
                // Copied before the lists are cleared, with the loading ads first. Ads in shownAds
                // are left alone, so their callbacks still run.
                List<INetworkAd> forgotten = [.. loadingAds.Select(entry => entry.ad), .. loadedAds];
                loadingAds.Clear();
                loadedAds.Clear();
                return forgotten;
            }
        }
    }

    protected abstract void RaiseLoaded();
    protected abstract void RaiseLoadFailed(AdError error);
    protected abstract void RaiseOpened();
    protected abstract void RaiseClosed();
    protected abstract void LogLoadFailure(string line);
    protected abstract void OnForgottenAdLoaded(INetworkAd ad);

    void INetworkAdListener.OnLoaded(INetworkAd ad) => MainThread.Run(() =>
    {
        AdLogger.Log(Describe("OnLoaded"));
        // No entry means that ForgetUnshownAds ran while the ad was loading. It must not enter
        // loadedAds, and neither the loaded callback nor the provider's event is raised.
        if (TakeLoading(ad) is not { } entry)
        {
            OnForgottenAdLoaded(ad);
            return;
        }

        // Added before the callbacks run, since a loaded callback may show an ad straight away, as
        // the one in Ads.ShowOnceLoaded does.
        lock (loadedAds)
            loadedAds.Add(ad);
        retries = 0;
        entry.loaded?.Invoke(self);
        RaiseLoaded();
    });

    void INetworkAdListener.OnAdFailedToLoad(INetworkAd ad, string message)
    {
        LogLoadFailure($"{Describe("OnAdFailedToLoad")}\n Error: {message}");
        // Null for an ad that was forgotten while loading. Then there is no callback and no
        // reload, but the provider's event is still raised.
        var entry = TakeLoading(ad);
        var error = new AdError(adUnitId, message);
        MainThread.Run(() =>
        {
            entry?.loadFailed?.Invoke(error);
            // With failedLoadRetries at 2 and the count at 0, the first failure reloads and makes
            // it 1, the second reloads and makes it 2, and the third stops because 2 is not below
            // 2. The same callbacks go with each reload, so loadFailed runs three times here.
            if (entry != null && provider.adsSettings.automaticLoadOnFailedAd && retries < provider.adsSettings.failedLoadRetries)
            {
                retries++;
                Load(entry.loaded, entry.loadFailed);
            }
            RaiseLoadFailed(error);
        });
    }

    void INetworkAdListener.OnAdOpening(INetworkAd ad) => MainThread.Run(() =>
    {
        AdLogger.Log(Describe("OnAdOpening"));
        // Only looked up, not removed, because the close and the reward still need the entry.
        FindShown(ad)?.opened?.Invoke(self);
    });

    void INetworkAdListener.OnAdClosed(INetworkAd ad) => MainThread.Run(() =>
    {
        AdLogger.Log(Describe("OnAdClosed"));
        Advance(ad, ShownAdData.Status.Closed)?.closed?.Invoke(self);
        RaiseClosed();
    });

    void INetworkAdListener.OnUserEarnedReward(INetworkAd ad, string type, double amount) => MainThread.Run(() =>
    {
        AdLogger.Log(Describe("OnUserEarnedReward"));
        var reward = new AdReward(adUnitId, type, amount);
        Advance(ad, ShownAdData.Status.Rewarded)?.rewardEarned?.Invoke(reward);
        provider.OnReward(reward);
    });

    LoadingAdData? TakeLoading(INetworkAd ad)
    {
        lock (loadingAds)
        {
            var entry = loadingAds.Find(candidate => candidate.ad == ad);
            if (entry != null)
                loadingAds.Remove(entry);
            return entry;
        }
    }

    ShownAdData? FindShown(INetworkAd ad)
    {
        lock (shownAds)
            return shownAds.Find(candidate => candidate.ad == ad);
    }

    // A rewarded ad is remembered until both its close and its reward are in, since they come in either order.
    ShownAdData? Advance(INetworkAd ad, ShownAdData.Status status)
    {
        lock (shownAds)
        {
            // FindShown takes the same lock again, which C# allows on the thread that already
            // holds it.
            if (FindShown(ad) is not { } entry)
                return null;

            // For a rewarded ad, a reward followed by a close first sets the status to Rewarded,
            // then finds it no longer Shown and removes the entry. An interstitial is removed at
            // its first report.
            if (adType == AdType.Rewarded && entry.status == ShownAdData.Status.Shown)
                entry.status = status;
            else
                shownAds.Remove(entry);
            return entry;
        }
    }

    string Describe(string report) => $"{logTag}{GetType().Name}.{report} ({adUnitId})";

    sealed record LoadingAdData(INetworkAd ad, Action<TUnit>? loaded, Action<AdError>? loadFailed);

    sealed record ShownAdData(INetworkAd ad, Action<TUnit>? opened, Action<TUnit>? closed, Action<AdReward>? rewardEarned)
    {
        public enum Status
        {
            Shown = 0,
            Rewarded = 1,
            Closed = 2,
        }

        /// <summary>
        /// Never set on creation, so a new entry starts as Shown only because that member is zero.
        /// </summary>
        public Status status { get; set; }
    }
}
