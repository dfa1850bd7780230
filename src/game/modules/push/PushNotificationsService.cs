/*
 * Obtains a push token and relays the SDK's events. Init needs a running FirebaseService and
 * returns before the outcome is known; InitAsync then repeats Register until it succeeds, fails
 * for good or runs out of retries. Tokens are passed on regardless of the player's setting,
 * messages only while it allows them. Both events are raised on the thread that the SDK uses.
 */
namespace Modules;

/// <summary>Registers the device for push messages, and passes them on while the player allows notifications.</summary>
public sealed class PushNotificationsService : Service
{
    /// <summary>How many further attempts follow a failed start.</summary>
    public int initRetries;

    public int retryDelayMilliseconds = 3000;

    public event Action<PushMessage>? messageReceived;
    public event Action<string>? tokenReceived;

    public static PushNotificationsService instance => field ??= new PushNotificationsService();

    public string? token { get; private set; }
    /// <summary>
    /// False at first, so messages are dropped until AllowPushNotifications is called with true.
    /// </summary>
    public bool notificationsAllowed { get; private set; }

    static IPushSdk sdk => PlatformServices.push;

    public override void Init(Consent? consent)
    {
        if (FirebaseService.instance.initialized)
            InitAsync().Forget();
        else
            ReportFailure(
                "[Notifications] Cannot initialize PushNotificationsService because FirebaseService is not initialized");
    }

    public void AllowPushNotifications(bool notifAllowed) => notificationsAllowed = notifAllowed;

    async Task InitAsync()
    {
        // Counts from zero: with initRetries at 2 there are up to three attempts, with 0 just one.
        for (var retry = 0; ; retry++)
        {
            Log.Info($"[Notifications] Attempting init {retry}");
            switch (await Register())
            {
                case null:
                    ReportSuccess();
                    return;
                // Only SDK errors are worth another attempt. Once the retries are used up, the
                // guard fails and the next case reports the error; other exceptions end the start
                // at once.
                case SdkException when retry < initRetries:
                    Log.Info("Waiting 3 seconds and trying again!");
                    // Dividing by a float keeps fractions: 1500 milliseconds become 1.5 seconds,
                    // not 1.
                    await Wait.RealSeconds(retryDelayMilliseconds / 1000f);
                    break;
                case SdkException error:
                    ReportFailure($"[Notifications] Could not init, FirebaseException: code {error.code} - {error.Message}");
                    return;
                case var error:
                    ReportFailure($"[Notifications] Could not init: {error.Message}");
                    return;
            }
        }
    }

    /// <summary>One attempt; yields what went wrong, if anything.</summary>
    async Task<Exception?> Register()
    {
        try
        {
            Log.Info("[Notifications] Subscribing callbacks");
            sdk.RequestTokenOnStart();
            // Removing first keeps a repeated Init from attaching the handlers twice, which would
            // deliver each message twice. Removing an absent handler does nothing.
            Unsubscribe();
            sdk.tokenReceived += OnTokenReceived;
            sdk.messageReceived += OnMessageReceived;
            Log.Info("[Notifications] Getting token");
            // The handlers are attached before this wait, so that events arriving during it are
            // heard.
            SetToken(await sdk.GetToken());
            return null;
        }
        catch (Exception error)
        {
            Log.Error("[Notifications] Init failed: " + error.Message);
            Log.Info("[Notifications] Removing set callbacks");
            // A failed attempt leaves no handlers behind.
            Unsubscribe();
            return error;
        }
    }

    void Unsubscribe()
    {
        sdk.tokenReceived -= OnTokenReceived;
        sdk.messageReceived -= OnMessageReceived;
    }

    /// <summary>
    /// Reached both from GetToken and from the SDK's event, so subscribers may hear the same token
    /// more than once.
    /// </summary>
    void SetToken(string token)
    {
        this.token = token;
        tokenReceived?.Invoke(token);
        if (!notificationsAllowed)
            Log.Info("[Notifications] Received token but user has notifications turned off");
    }

    void OnTokenReceived(object? sender, string token)
    {
        Log.Info($"[Notifications] Received a registration token from {sender}");
        SetToken(token);
    }

    void OnMessageReceived(object? sender, PushMessage message)
    {
        Log.Info($"[Notifications] Received message from {sender} messageId: {message.messageId}");
        // The setting is read on arrival; a message dropped here is not kept for later.
        if (notificationsAllowed)
            messageReceived?.Invoke(message);
        else
            Log.Info("[Notifications] Received message from firebase but user has notifications turned off");
    }
}
