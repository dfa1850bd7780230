/*
 * Initializes the social-login SDK, applies the player's tracking choice, and turns login results
 * into a UserInfo and a loginDone event. Init keeps the choice in trackAcrossApps and reaches
 * OnSdkInitialized either directly or as the SDK's callback; that method configures the SDK and
 * reports success. Login works only after that, and its result arrives in OnLoginResult, which on
 * success updates userInfo and loggedIn before it raises loginDone.
 */
namespace Modules;

/// <summary>Starts the social-login SDK within the player's consent, and logs the player in and out of it.</summary>
public sealed class FacebookSDK : Service
{
    const string limitedDataUse = "LDU";

    /// <summary>
    /// Carries the choice from the consent to OnSdkInitialized, because the SDK's callback takes no
    /// arguments.
    /// </summary>
    bool trackAcrossApps;

    FacebookSDK()
    {
    }

    public delegate void LoginDoneEventHandler(bool success, bool cancelled, string? error);

    public event LoginDoneEventHandler? loginDone;

    public static FacebookSDK instance => field ??= new FacebookSDK();

    public bool loggedIn { get; private set; }
    public UserInfo? userInfo { get; private set; }

    static ISocialLoginSdk sdk => PlatformServices.socialLogin;

    public override void Init(Consent? consent)
    {
        if (consent == null)
        {
            ReportFailure("User has not given consent. cannot initialize Facebook SDK");
            return;
        }

        trackAcrossApps = consent.trackAcrossApps;
        // The SDK may already be running from an earlier Init; its settings are then applied again
        // without a second Initialize.
        if (sdk.isInitialized)
            OnSdkInitialized();
        else
            TryStart(() => sdk.Initialize(OnSdkInitialized));
    }

    public void SetTrackingAcrossApps(bool canTrack)
    {
        // Before initialization the call has no effect; the value then comes from the consent
        // given to Init.
        if (!initialized)
            return;

        trackAcrossApps = canTrack;
        ApplyTracking();
    }

    public void Login()
    {
        if (initialized)
            sdk.LogIn(["public_profile", "email"], OnLoginResult);
        else
            Log.Error("Cannot sign in with Facebook SDK without calling Init() first");
    }

    public void Logout()
    {
        Log.Info("Facebook logging out.");
        sdk.LogOut();
        userInfo = null;
        loggedIn = false;
    }

    void OnSdkInitialized()
    {
        // The callback says only that the SDK is done, not whether it succeeded, so its state is
        // checked here.
        if (!sdk.isInitialized)
        {
            Log.Error("Could not initialize Facebook SDK");
            ReportFailure("Failed to initialize Facebook SDK");
            return;
        }

        sdk.SetAutomaticEventLogging(true);

        // Every player's data gets limited use, whether or not they asked that it not be sold.
        sdk.SetDataProcessingOptions([limitedDataUse], country: 0, state: 0);
        // Comes before ActivateApp, so the tracking switches are set by the time the app is
        // activated.
        ApplyTracking();
        sdk.ActivateApp();
        ReportSuccess();
    }

    void ApplyTracking()
    {
        sdk.SetAdvertiserIdCollection(trackAcrossApps);
        sdk.SetAdvertiserTracking(trackAcrossApps);
    }

    void OnLoginResult(SocialLoginResult result)
    {
        // The SDK's state is asked before the result: a cancelled attempt still counts as success
        // if a user is logged in.
        if (sdk.isLoggedIn)
        {
            Log.Info("FB is logged in");
            userInfo = Describe(result.accessToken ?? sdk.currentAccessToken, sdk.currentProfile);
            loggedIn = true;
            loginDone?.Invoke(true, false, null);
        }
        else if (result.cancelled)
        {
            Log.Info("User cancelled login");
            loginDone?.Invoke(false, true, "User cancelled login");
        }
        else
        {
            Log.Error("Error logging in to Facebook");
            loginDone?.Invoke(false, false, result.error);
        }
    }

    static UserInfo Describe(SocialAccessToken? token, SocialProfile? profile)
    {
        if (profile != null)
            Log.Info("Copying data from profile: " + ModuleJson.Write(profile));
        // A missing profile leaves its fields null, but the user ID falls back to the token's:
        // with no profile and a token for user "42", userId is "42".
        return new UserInfo
        {
            name = profile?.name,
            email = profile?.email,
            accessToken = token?.token,
            userId = profile?.userId ?? token?.userId,
            firstName = profile?.firstName,
            middleName = profile?.middleName,
            lastName = profile?.lastName,
            imageURL = profile?.imageUrl,
            linkURL = profile?.linkUrl,
        };
    }

    /// <summary>The user who is logged in.</summary>
    public sealed class UserInfo
    {
        public string? name;
        public string? email;
        public string? accessToken;
        public string? userId;
        public string? firstName;
        public string? middleName;
        public string? lastName;
        public string? imageURL;
        public string? linkURL;
    }
}
