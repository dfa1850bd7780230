/*
 * Starts services in a sandbox and checks what they report through initDone and what state that
 * leaves. Reports.Of subscribes, calls Init, waits and unsubscribes, so a report outside that
 * window goes unseen. Where a test needs to steer an SDK, it puts a scripted one into
 * PlatformServices before the start that is to use it. The scripted SDKs record what the service
 * asked of them in plain fields, and the tests answer by calling the receiver or raising the event
 * that the service listens on.
 */
using Playtesting;

namespace Modules.Tests;

/// <summary>Start-up waits for every report, so each start must make exactly one.</summary>
public sealed class ServiceStartTests
{
    [Fact]
    public Task The_services_refuse_to_start_without_consent_and_report_every_start_with_it() => Sandbox.Run(async () =>
    {
        Service[] services = [FirebaseService.instance, FacebookSDK.instance, AppsFlyer.instance, Ads.Ads.instance];
        foreach (var service in services)
        {
            // Assert.Single fails on silence as well as on a second report, and hands back the one
            // report for the checks that follow.
            var refusal = Assert.Single(await Reports.Of(service, consent: null));
            Assert.Equal((false, false), (refusal.success, service.initialized));
            Assert.Contains("consent", refusal.error);
            Assert.True(Assert.Single(await Reports.Of(service, Reports.Given())).success);
            // Starting a service that already runs must report again, or whoever waits for this
            // second start would never hear of it.
            Assert.True(Assert.Single(await Reports.Of(service, Reports.Given())).success);
        }
    });

    [Fact]
    public Task The_desktop_feigns_no_purchase_review_or_login() => Sandbox.Run(async player =>
    {
        foreach (var error in new[] { "StoreUnavailable", "when not initialized", "StoreNotFound", "Error logging in" })
            player.log.Expect(error);
        var shop = new InAppPurchase(new());
        Assert.False(Assert.Single(await Reports.Of(shop, Reports.Given())).success);
        Assert.False(await shop.BuyProduct("gems"));
        Assert.False(await InAppReview.Show());

        string? loginError = null;
        await Reports.Of(FacebookSDK.instance, Reports.Given());
        // The handler goes on before Login and the assertion follows without a wait, so the error
        // has to arrive during the call itself.
        FacebookSDK.instance.loginDone += (_, _, error) => loginError = error;
        FacebookSDK.instance.Login();
        Assert.Equal("Social login is not available on the desktop.", loginError);
    });

    [Fact]
    public Task Conversion_data_becomes_referrer_data_or_a_failure() => Sandbox.Run(async () =>
    {
        var sdk = new ScriptedAttribution();
        PlatformServices.attribution = sdk;
        var service = AppsFlyer.instance;
        // With conversion data switched on, the start alone reports nothing: the scripted Start
        // does no work, and the report comes when data reaches the receiver.
        Assert.Empty(await Reports.Of(service, Reports.Given(doNotSellData: true)));
        Assert.False(sdk.sharesWithPartners);

        List<bool> outcomes = [];
        service.initDone += (_, success, _) => outcomes.Add(success);
        // The status is compared with its case, so "organic" does not count as organic, and a
        // missing first-launch flag reads as false. The group is the number that ends the campaign
        // after "-g" or "-G": "spring-G7" gives 7. Trailing letters, no digits, or 99999999999,
        // which exceeds the int limit of 2147483647, give -1.
        foreach (var (json, organic, firstLaunch, group) in new[]
        {
            ("""{ "af_status": "Organic", "is_first_launch": true, "extra": 1 }""", true, true, -1),
            ("""{ "af_status": "organic", "campaign": "spring-G7" }""", false, false, 7),
            ("""{ "campaign": "spring-g12x" }""", false, false, -1),
            ("""{ "campaign": "spring-g" }""", false, false, -1),
            ("""{ "campaign": "spring-g99999999999" }""", false, false, -1),
        })
        {
            sdk.receiver!.onConversionDataSuccess(json);
            var data = service.referrerData!;
            Assert.Equal((organic, firstLaunch, group), (data.organicInstall, data.isFirstLaunch, data.groupId));
        }

        // The five readable payloads above have reported too, so their outcomes must go before the
        // failures are counted.
        outcomes.Clear();
        // These fail in different ways: no JSON at all, JSON that holds no object, and an array in
        // place of an object. None may throw into the SDK, and each must report a failure.
        foreach (var unreadable in new[] { "", "null", "[1]" })
            sdk.receiver!.onConversionDataSuccess(unreadable);
        Assert.Equal([false, false, false], outcomes);
    });

    [Fact]
    public Task Attribution_reports_though_conversion_data_is_switched_off() => Sandbox.Run(async () =>
    {
        Assets.Provide("AppsFlyerSettings", new AppsFlyerSettings { devKey = "key", getConversionData = false });
        // With conversion data off there is nothing to wait for, so the start itself has to make
        // the report.
        Assert.Equal([(true, null)], await Reports.Of(AppsFlyer.instance, Reports.Given()));
    });

    [Theory]
    [InlineData(false), InlineData(true)]
    public Task Every_player_gets_limited_data_use_and_no_token_is_logged(bool doNotSellData) => Sandbox.Run(async player =>
    {
        var sdk = new ScriptedSocialLogin();
        PlatformServices.socialLogin = sdk;
        await Reports.Of(FacebookSDK.instance, Reports.Given(doNotSellData));
        FacebookSDK.instance.Login();

        // The options are the same for both values of doNotSellData, so limited data use does not
        // hang on the player's choice.
        Assert.Equal(["LDU"], sdk.options);
        Assert.False(sdk.tracks);
        // The token and the profile carry different user ids, which shows that the profile's id is
        // the one taken.
        Assert.True(FacebookSDK.instance.userInfo is { userId: "from-profile", accessToken: "hush" });
        Assert.False(player.log.Contains("hush"));
    });

    [Fact]
    public Task Links_and_push_wait_for_authentication_and_push_tries_again() => Sandbox.Run(async player =>
    {
        var (sdk, push, links) = (new FlakyPush(), PushNotificationsService.instance, new DynamicLinksService());
        PlatformServices.push = sdk;
        // The links stay silent while authentication is missing, whereas push reports its failure
        // at once.
        Assert.Empty(await Reports.Of(links, null));
        Assert.False(Assert.Single(await Reports.Of(push, null)).success);
        await Reports.Of(FirebaseService.instance, Reports.Given());
        // No second Init is called on the links: the one made earlier completes once Firebase has
        // started.
        Assert.True(links.initialized);

        player.log.Expect("Init failed: offline");
        // One retry means two attempts per start. The first start below uses up two of the three
        // failures, and the second start meets the last one and then gets its token.
        push.initRetries = 1;
        Assert.Equal([(false, "[Notifications] Could not init, FirebaseException: code 7 - offline")],
            await Reports.Of(push, null, seconds: 4));
        // The window is four seconds here because the report comes only after the retry, and a
        // late one would not be collected.
        Assert.Equal([(true, null)], await Reports.Of(push, null, seconds: 4));

        List<string> heard = [];
        push.messageReceived += message => heard.Add(message.messageId);
        // A message that arrives before push is allowed is dropped, not kept for later: it is
        // still missing from the list after permission is given.
        sdk.Send("unwanted");
        push.AllowPushNotifications(true);
        sdk.Send("wanted");
        Assert.Equal(["wanted"], heard);
    });

    sealed class ScriptedAttribution : IAttributionSdk
    {
        public IConversionDataReceiver? receiver;
        /// <summary>
        /// Starts as true so that false proves the call to StopSharingWithPartners.
        /// </summary>
        public bool sharesWithPartners = true;

        public string version => "1";
        public string installId => "install";

        public void StopSharingWithPartners() => sharesWithPartners = false;
        public void Configure(string devKey, string? iOSAppId, IConversionDataReceiver? receiver) => this.receiver = receiver;
        public void SetDebug(bool enabled) { }
        public void Start() { }
        public void Stop(bool stopped) { }
    }

    sealed class ScriptedSocialLogin : ISocialLoginSdk
    {
        public IReadOnlyList<string> options = [];
        public bool tracks = true;

        /// <summary>
        /// Being initialized from the outset lets the service start although Initialize never runs
        /// its callback.
        /// </summary>
        public bool isInitialized => true;
        public bool isLoggedIn => true;
        public SocialAccessToken currentAccessToken => new("from-token", "hush");
        public SocialProfile currentProfile => new("from-profile");

        public void SetDataProcessingOptions(IReadOnlyList<string> options, int country, int state) => this.options = options;
        public void SetAdvertiserTracking(bool enabled) => tracks = enabled;
        /// <summary>
        /// Answers within the call, so userInfo can be checked straight after Login.
        /// </summary>
        public void LogIn(IReadOnlyList<string> readPermissions, Action<SocialLoginResult> done) => done(new());
        public void Initialize(Action done) { }
        public void SetAutomaticEventLogging(bool enabled) { }
        public void SetAdvertiserIdCollection(bool enabled) { }
        public void ActivateApp() { }
        public void LogOut() { }
    }

    sealed class FlakyPush : IPushSdk
    {
        int failuresLeft = 3;

        public event EventHandler<string>? tokenReceived { add { } remove { } }
        public event EventHandler<PushMessage>? messageReceived;

        public void Send(string id) => messageReceived?.Invoke(this, new(id, new Dictionary<string, string>()));
        public void RequestTokenOnStart() { }

        /// <summary>
        /// The count is compared before it is lowered, so calls one to three fail and the fourth
        /// yields the token.
        /// </summary>
        public Task<string> GetToken() =>
            failuresLeft-- > 0 ? Task.FromException<string>(new SdkException(7, "offline")) : Task.FromResult("token");
    }
}
