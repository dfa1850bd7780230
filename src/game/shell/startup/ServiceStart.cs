using Meta;
using Modules;
using Modules.Ads;
using AuthorizationStatus = Modules.AppTrackingTransparency.AuthorizationStatus;

namespace Shell;

/// <summary>Starts the module services, once in the life of the process. One that fails is only logged.</summary>
sealed class ServiceStart
{
    static bool startedServiceInit;

    // The ads module may report from another thread.
    int servicesInitializing;

    /// <summary>
    /// On a thread of its own, reads once what the services read as they start, which would otherwise take a large part of
    /// the frame that starts them, such as the one in which a newcomer accepts the terms.
    /// </summary>
    public static Task Prepare() => Task.Run(() =>
    {
        Assets.Prepare<AdsSettings>("AdsSettings");
        Assets.Prepare<AppsFlyerSettings>("AppsFlyerSettings");
        ModuleJson.Prepare<AppsFlyerConversionData>();
    });

    /// <summary>Completes when every service has reported.</summary>
    public async Task InitializeServices()
    {
        if (startedServiceInit)
            return;
        startedServiceInit = true;

        if (AppTrackingTransparency.authorizationStatus == AuthorizationStatus.NotDetermined)
            await AskToTrack();

        Start(FirebaseService.instance, OnFirebaseInitDone);
        Start(FacebookSDK.instance, OnFacebookInitDone);
        Start(AppsFlyer.instance, OnAppsFlyerInitDone);
        AdsManager.instance.initDone += OnAdsInitDone;
        Interlocked.Increment(ref servicesInitializing);
        AdsManager.instance.Init(Consent.consent);
        await Wait.Until(() => Volatile.Read(ref servicesInitializing) == 0);
    }

    static async Task AskToTrack()
    {
        var answered = false;
        AppTrackingTransparency.ShowDialogWithResult(() => answered = true);
        await Wait.Until(() => answered);

        switch (AppTrackingTransparency.authorizationStatus)
        {
            case AuthorizationStatus.Restricted or AuthorizationStatus.Denied:
                Consent.DisallowTracking();
                break;
            case AuthorizationStatus.Authorized or AuthorizationStatus.NotAvailable:
                Consent.GiveConsent(trackAcrossApps: true);
                break;
        }
    }

    void Start(Service service, InitDoneEventHandler handler)
    {
        service.initDone += handler;
        Interlocked.Increment(ref servicesInitializing);
        service.Init(Consent.consent);
    }

    void OnFirebaseInitDone(object sender, bool success, string? error)
    {
        FirebaseService.instance.initDone -= OnFirebaseInitDone;
        PlatformServices.analytics.SetCollectionEnabled(true);
        Report("Firebase", success, error);
    }

    void OnFacebookInitDone(object sender, bool success, string? error)
    {
        FacebookSDK.instance.initDone -= OnFacebookInitDone;
        Report("Facebook SDK", success, error);
    }

    void OnAppsFlyerInitDone(object sender, bool success, string? error)
    {
        AppsFlyer.instance.initDone -= OnAppsFlyerInitDone;
        Report("AppsFlyer", success, error);
        if (success)
            Log.Info($"AppsFlyer ID: {AppsFlyer.instance.appsFlyerId}");
    }

    void OnAdsInitDone(object sender, bool success, string? error)
    {
        AdsManager.instance.initDone -= OnAdsInitDone;
        Report("Ads", success, error);
    }

    void Report(string service, bool success, string? error)
    {
        Interlocked.Decrement(ref servicesInitializing);
        if (success)
            Log.Info($"{service} init successful");
        else
            Log.Error($"{service} init failed. Error: {error}");
    }
}
