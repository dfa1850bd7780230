/*
 * Requests the advertising ID and starts three services side by side, then gathers the four
 * answers. Each handler passes its answer through Collect, which runs it on the main thread and
 * then calls CheckInitDone; the last answer needed builds info and reports success. Facebook,
 * AppsFlyer and the advertising ID must succeed, while the game service only has to answer. Fail
 * ends the run at the first fault, and later answers do not change the outcome.
 */
using System.Runtime.CompilerServices;

namespace Modules;

/// <summary>Gathers what the outside services and the device know into one <see cref="PlayerInfo"/>.</summary>
/// <remarks>The four answers may come on any thread. They meet on the main thread, so the outcome is reported once.</remarks>
public sealed class PlayerIdentification : Service
{
    readonly FacebookSDK facebookSDK = FacebookSDK.instance;
    readonly AppsFlyer appsFlyer = AppsFlyer.instance;
    bool fbInitialized;
    bool afInitialized;
    /// <summary>
    /// Set by an answer of either kind, whereas gsLoggedIn holds whether it was a success.
    /// </summary>
    bool gsInitDone;
    bool gsLoggedIn;
    bool haveAdvertisingId;
    bool failed;
    string? advertisingId;
    PlayerInfo? info;

    public GameService? gameService { get; } = Application.platform switch
    {
        Platform.Editor => DummyGameService.instance,
        Platform.IOS => GameCenter.instance,
        _ => null,
    };

    public PlayerInfo? playerInfo
    {
        get
        {
            if (!initialized)
                Log.Error("Accessing PlayerInfo without initialization done");
            return info;
        }
    }

    public override void Init(Consent? consent)
    {
        // A request that returns false is treated as a failure at once, so the services below are
        // not started.
        if (!PlatformServices.device.RequestAdvertisingId(OnReceiveAdvertisingId))
            OnNoAdvertisingId("Cannot get advertising ID");

        if (gameService == null)
            Fail(this, "No Game Service found (did you forget to include Google Play Games?)");
        if (gameService == null || failed)
            return;

        // The handlers are all attached before the first service starts, since a service can
        // report from inside its own Init.
        facebookSDK.initDone += FacebookSDK_onInitDone;
        appsFlyer.initDone += AppsFlyer_onInitDone;
        gameService.initDone += GameService_onInitDone;
        facebookSDK.Init(consent);
        appsFlyer.Init(consent);
        gameService.Init(consent);
    }

    void OnReceiveAdvertisingId(string advertisingId, bool trackingEnabled, string? errorMsg) => Collect(() =>
    {
        if (!string.IsNullOrEmpty(errorMsg))
        {
            OnNoAdvertisingId($"Error getting advertising ID: advertisingId {advertisingId}, "
                + $"trackingEnabled: {trackingEnabled}, errorMsg: {errorMsg}");
            return;
        }

        Log.Info("Received advertising ID: " + advertisingId);
        this.advertisingId = advertisingId;
        haveAdvertisingId = true;
    });

    void OnNoAdvertisingId(string error)
    {
        Log.Error(error);

        // A missing game service is the graver fault, and the one to report.
        if (gameService != null)
            Fail(this, error);
    }

    void FacebookSDK_onInitDone(object sender, bool success, string? error) => Collect(() =>
    {
        // The services are shared instances that outlive this object, so each handler detaches
        // itself once answered.
        facebookSDK.initDone -= FacebookSDK_onInitDone;
        fbInitialized = success;
        NoteRequiredService(sender, success, error);
    });

    void AppsFlyer_onInitDone(object sender, bool success, string? error) => Collect(() =>
    {
        appsFlyer.initDone -= AppsFlyer_onInitDone;
        afInitialized = success;
        NoteRequiredService(sender, success, error);
    });

    // A player who is not signed in to the game service can still be identified.
    void GameService_onInitDone(object sender, bool success, string? error) => Collect(() =>
    {
        gameService!.initDone -= GameService_onInitDone;
        gsInitDone = true;
        gsLoggedIn = success;
        Log.Info(success ? "PlayerIdentification initialized GameService correctly" : "GameService did not sign in: " + error);
    });

    void NoteRequiredService(object service, bool success, string? error)
    {
        if (success)
            Log.Info($"PlayerIdentification initialized {service.GetType().Name} correctly");
        else
            Fail(service, error);
    }

    /// <summary>
    /// The compiler fills handler with the calling method's name, so the log shows which answer
    /// came and on which thread, before the move to the main thread.
    /// </summary>
    void Collect(Action takeAnswer, [CallerMemberName] string handler = "")
    {
        Log.Info($"{handler} on thread {Environment.CurrentManagedThreadId}");
        MainThread.Run(() =>
        {
            takeAnswer();
            CheckInitDone();
        });
    }

    void CheckInitDone()
    {
        if (initialized || failed)
            return;
        // With FB, AF and GS in but no advertising ID, for example, this logs the state and
        // returns; the advertising ID's own answer then passes the check.
        if (!(fbInitialized && afInitialized && gsInitDone && haveAdvertisingId))
        {
            Log.Info($"PlayerIdentification (FB {fbInitialized}, AF {afInitialized}, GS {gsInitDone}, AID {haveAdvertisingId})");
            return;
        }

        Log.Info("PlayerIdentification initialized!");
        // Filled before ReportSuccess, so that listeners can read playerInfo.
        info = new PlayerInfo
        {
            referrerData = appsFlyer.referrerData,
            socialInfo = gsLoggedIn ? gameService?.playerSocialInfo : null,
            advertisingId = advertisingId,
            deviceUniqueId = Application.deviceIdentifier,
        };
        ReportSuccess();
    }

    /// <summary>
    /// Raises initDone directly, with the failed service as the sender. Only the first call gets
    /// through: if Facebook and then AppsFlyer fail, only Facebook's error is reported.
    /// </summary>
    void Fail(object sender, string? error)
    {
        if (failed)
            return;

        failed = true;
        initDone?.Invoke(sender, false, error);
    }
}
