/*
 * Starts attribution and reports the outcome through the Service base class. Init fails without
 * consent, uses dummy referrer data in the editor, and elsewhere creates a receiver entity and
 * starts the SDK. With getConversionData on, the SDK calls the AppsFlyerBehaviour on that entity,
 * whose events lead to OnConversionDataReceived or OnConversionDataFailed, and these make the
 * report. With it off, success is reported as soon as the start has gone through, and referrerData
 * stays unset.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Modules;

/// <summary>Starts the attribution SDK and boils its conversion data down to <see cref="ReferrerData"/>.</summary>
public sealed class AppsFlyer : Service, IDisposable
{
    /// <summary>
    /// Set from the first StartSdk until Dispose, even if the settings then fail to load. That is
    /// why Init also checks initialized before it treats the SDK as running.
    /// </summary>
    Entity? appsFlyerObject;

    AppsFlyer()
    {
    }

    public static AppsFlyer instance => field ??= new AppsFlyer();

    public static string sdkVersion => sdk.version;

    /// <summary>Null until conversion data has arrived.</summary>
    public ReferrerData? referrerData { get; private set; }

    public string appsFlyerId => sdk.installId;

    static IAttributionSdk sdk => PlatformServices.attribution;

    public override void Init(Consent? consent)
    {
        if (consent == null)
        {
            ReportFailure("User has not given consent. cannot initialize AppsFlyer");
            return;
        }

        Log.Info("AppsFlyer.Initialize()");
        if (Application.isEditor)
        {
            Log.Warning("Initializing AppsFlyer in editor. "
                + "AppsFlyer will not be initialized and data will be taken from DummyEditorUserData");
            referrerData = DummyEditorUserData.instance?.playerInfo.referrerData;
            ReportSuccess();
        }
        else if (initialized && appsFlyerObject != null)
        {
            // A running SDK does not send its conversion data a second time.
            ReportSuccess();
        }
        else
            StartSdk(consent);
    }

    public void Dispose()
    {
        sdk.Stop(true);
        appsFlyerObject?.Destroy();
        // Cleared so that a later Init goes through StartSdk again and builds a new receiver.
        appsFlyerObject = null;
    }

    void StartSdk(Consent consent)
    {
        // Reused when an earlier start failed, so there is one receiver and its events are
        // subscribed once.
        appsFlyerObject ??= CreateReceiver();
        if (Assets.Load<AppsFlyerSettings>("AppsFlyerSettings") is not { } settings)
        {
            ReportFailure("AppsFlyerSettings could not be loaded");
            return;
        }
        if (string.IsNullOrEmpty(settings.devKey))
        {
            ReportFailure("AppsFlyerSettings does not contain a Dev Key");
            return;
        }

        var started = TryStart(() =>
        {
            // Debugging, sharing and configuration are set before Start, so the SDK does not begin
            // running without them.
            sdk.SetDebug(settings.isDebug);
            if (consent.doNotSellData)
                sdk.StopSharingWithPartners();
            var appId = Application.platform == Platform.IOS ? settings.iOSAppId : null;
            sdk.Configure(settings.devKey, appId, settings.getConversionData ? appsFlyerObject.Get<AppsFlyerBehaviour>() : null);
            sdk.Start();
        });

        // Otherwise the report comes with the conversion data.
        if (started && !settings.getConversionData)
            ReportSuccess();
    }

    Entity CreateReceiver()
    {
        var receiver = new AppsFlyerBehaviour();
        receiver.conversionDataReceived += OnConversionDataReceived;
        receiver.conversionDataFailed += OnConversionDataFailed;
        var holder = new Entity("AppsFlyer");
        holder.Add(receiver);
        holder.KeepAcrossScenes();
        return holder;
    }

    void OnConversionDataReceived(string data)
    {
        Log.Info("AppsFlyer conversion data received: " + data);
        AppsFlyerConversionData conversion;
        try
        {
            // A null result becomes a JsonException, so empty and malformed data share the failure
            // path below.
            conversion = ModuleJson.Read<AppsFlyerConversionData>(data) ?? throw new JsonException("The data is empty.");
        }
        catch (JsonException error)
        {
            OnConversionDataFailed("unreadable conversion data. " + error.Message);
            return;
        }

        // Assigned before success is reported, so listeners can read it at once. A missing
        // first-launch flag counts as false, and a status other than exactly "Organic", even a
        // missing one, as not organic.
        referrerData = new ReferrerData
        {
            organicInstall = conversion.af_status == "Organic",
            isFirstLaunch = conversion.is_first_launch ?? false,
            groupId = GetGroupId(conversion.campaign),
        };
        ReportSuccess();
    }

    void OnConversionDataFailed(string error) => ReportFailure("AppsFlyer initialization failed: " + error);

    /// <summary>
    /// Reads the digits after a final "-g" or "-G": "summer-g12" gives 12. "summer-g" matches no
    /// digits, "summer-g12-x" does not end in them, and a number too large for an int fails to
    /// parse, so these give noGroup.
    /// </summary>
    static int GetGroupId(string? campaign) =>
        campaign != null && int.TryParse(Regex.Match(campaign, "(?<=-[gG])[0-9]*$").ValueSpan, out var groupId)
            ? groupId
            : ReferrerData.noGroup;
}
