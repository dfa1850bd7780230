/*
 * Checks how the ads service handles loading, showing, retries, consent and remote settings
 * against a scripted network. Start installs the network and awaits the service's report; from
 * then on CreateAd records the ads in the order of their loads, so an index into network.ads names
 * a particular load. Nothing is answered by itself: a test calls the ad's listener, on another
 * thread where the change of thread matters, and reads the flags that the service's calls have set
 * on the ad.
 */
using Modules.Ads;
using Playtesting;
using AdsModule = Modules.Ads.Ads;

namespace Modules.Tests;

public sealed class AdsTests
{
    static AdsModule ads => AdsModule.instance;

    [Theory]
    [InlineData("reward", "closed"), InlineData("closed", "reward")]
    public Task A_reward_reaches_the_main_thread_before_or_after_the_close(string first, string second) => Sandbox.Run(async () =>
    {
        var network = await Start();
        List<(string what, bool onMainThread)> heard = [];
        void Hear(string what) => heard.Add((what, MainThread.isCurrent));
        ads.ShowRewarded("unit", () => Hear("reward"), () => Hear("closed"));

        var ad = Assert.Single(network.ads);
        await Reports.FromAnotherThread(() => ad.listener.OnLoaded(ad));
        Assert.True(ad.shown);
        // The closing extra "reward" repeats one already paid, and the two entries expected below
        // show that it is not paid again.
        foreach (var report in new[] { first, second, "reward" })
        {
            await Reports.FromAnotherThread(report == "closed"
                ? () => ad.listener.OnAdClosed(ad)
                : () => ad.listener.OnUserEarnedReward(ad, "coins", 1));
        }

        Assert.Equal([(first, true), (second, true)], heard);
    });

    [Fact]
    public Task Ads_are_shown_in_the_order_in_which_they_arrived() => Sandbox.Run(async () =>
    {
        var network = await Start();
        var unit = ads.GetInterstitialAd("unit");
        unit.Load();
        unit.Load();
        // Answers the second load first, so the order of arrival differs from the order of the
        // requests.
        foreach (var ad in Enumerable.Reverse(network.ads))
            ad.listener.OnLoaded(ad);

        unit.Show(null, null);

        // The second ad arrived first and is shown; the first one stays loaded, which leaves a
        // count of 1.
        Assert.Equal([false, true], network.ads.Select(ad => ad.shown));
        Assert.Equal(1, ads.GetLoadedInterstitialAdsCount());
    });

    [Fact]
    public Task A_failing_load_is_retried_within_its_budget_which_a_success_restores() => Sandbox.Run(async () =>
    {
        var network = await Start();
        AdsSettings.UpdateConfigFromJSON("""{ "logLevel": "None", "automaticLoadOnFailedAd": true }""");
        // Two retries after the first attempt make three failures per round.
        AdsSettings.instance!.failedLoadRetries = 2;
        var (unit, failures) = (ads.GetRewardedAd("unit"), 0);

        for (var round = 1; round <= 2; round++)
        {
            unit.Load(loadFailed: _ => failures++);
            // The bound is read anew on each pass: a failure that triggers a retry adds an ad and
            // keeps the loop going, and one that does not ends it. The first round thus fails ads
            // 0, 1 and 2.
            for (var i = network.ads.Count - 1; i < network.ads.Count; i++)
                await Reports.FromAnotherThread(() => network.ads[i].listener.OnAdFailedToLoad(network.ads[i], "no fill"));
            Assert.Equal(3 * round, failures);

            // This success refills the budget. Without that, the second round would stop before
            // the total of 6.
            unit.Load();
            network.ads[^1].listener.OnLoaded(network.ads[^1]);
        }
    });

    [Fact]
    public Task A_change_of_consent_drops_the_ads_chosen_under_the_old_one() => Sandbox.Run(async player =>
    {
        var network = await Start();
        var unit = ads.GetInterstitialAd("unit");
        unit.Load();
        unit.Load(_ => Assert.Fail("A forgotten load reported."));
        var (loaded, pending) = (network.ads[0], network.ads[1]);
        loaded.listener.OnLoaded(loaded);
        ads.ChangeConsent(Reports.Given(doNotSellData: true));
        // A change of doNotSellData alone keeps the loaded ad; the change of marketing below is
        // what drops it.
        Assert.True(unit.isLoaded);

        ads.ChangeConsent(Reports.Given(marketing: true));
        player.log.Expect("loaded but not found in loadingAds");
        // The network answers a load that the service has already forgotten. The ad must be
        // destroyed, and the load's callback, which would fail the test, must not run.
        pending.listener.OnLoaded(pending);
        unit.Load();

        Assert.False(unit.isLoaded);
        Assert.True(loaded.destroyed && pending.destroyed);
        Assert.Equal([false, false, false, true, true, true], network.partnerConsents);
        // The first two ads were requested without marketing consent and carry the "npa" extra;
        // the third was loaded after the change and does not.
        Assert.Equal([true, true, false], network.ads.Select(ad => ad.nonPersonalized));
    });

    [Fact]
    public Task A_remote_config_changes_only_what_it_names() => Sandbox.Run(player =>
    {
        player.log.Expect("AdSettings json deserialization failed");
        AdsSettings.UpdateConfigFromJSON("{ broken");
        // The log level is given as a number here and by name in the retry test, so both forms
        // have to be read. The networks come as an object with keys and end up as a list.
        AdsSettings.UpdateConfigFromJSON(
            """{ "logLevel": 2, "adUnits": [], "adNetworks": { "a": { "name": "A", "id": "1" } } }""");
        AdLogger.Log("chatter");
        AdLogger.LogWarning("careful");

        // preloadRewarded is not named in the config and keeps its value, while the empty adUnits
        // is named and so replaces the list.
        Assert.True(AdsSettings.instance is { preloadRewarded: true, adUnits: [], adNetworks: [{ name: "A", id: "1" }] });
        Assert.Equal((false, true), (player.log.Contains("chatter"), player.log.Contains("WARNING:  careful")));
        return Task.CompletedTask;
    });

    static async Task<ScriptedNetwork> Start()
    {
        var network = new ScriptedNetwork();
        PlatformServices.ads = network;
        Assert.Equal([(true, "AdMob loaded")], await Reports.Of(ads, Reports.Given()));
        return network;
    }

    sealed class ScriptedNetwork : IAdsSdk
    {
        public readonly List<ScriptedAd> ads = [];
        public readonly List<bool> partnerConsents = [];

        /// <summary>
        /// The thread is joined before the first await, so the callback has finished when Start
        /// returns. The adapter it names is not ready, yet the service must still report success.
        /// </summary>
        public void Start(Action<IReadOnlyDictionary<string, AdapterState>> started) => Reports.FromAnotherThread(
            () => started(new Dictionary<string, AdapterState> { ["slow"] = AdapterState.NotReady })).Forget();

        public void StartPartner(MediationPartner partner) { }
        public void SetPartnerConsent(MediationPartner partner, bool personalizedAds) => partnerConsents.Add(personalizedAds);

        public INetworkAd CreateAd(AdType type, string adUnitId, INetworkAdListener listener)
        {
            ads.Add(new ScriptedAd(listener));
            return ads[^1];
        }
    }

    sealed class ScriptedAd(INetworkAdListener listener) : INetworkAd
    {
        public readonly INetworkAdListener listener = listener;
        public bool nonPersonalized, shown, destroyed;

        public void Load(IReadOnlyDictionary<string, string> extras) => nonPersonalized = extras.GetValueOrDefault("npa") == "1";
        public void Show() => shown = true;
        public void Destroy() => destroyed = true;
    }
}
