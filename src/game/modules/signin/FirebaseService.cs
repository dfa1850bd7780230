/*
 * Wraps the authentication SDK as a service that has to be initialized before anyone can sign in.
 * Init starts an asynchronous check of the dependencies, and only when that passes is auth set and
 * success reported. The sign-in methods build a credential, or none for an anonymous user, and
 * meet in the private SignIn and FinishSignIn; a stored user can skip these. Success ends in
 * CompleteSignIn, which sets signedIn and raises signInDone. While signedIn holds, further
 * sign-ins are refused, so SignOut must come first.
 */
namespace Modules;

/// <summary>Signs the player in to the authentication service: anonymously, or with a social or game-service account.</summary>
public sealed class FirebaseService : Service
{
    const string noAndroidGameService = "Google Play Games is not installed in project but we're trying to use it on Android";

    IAuthenticationSdk? auth;

    FirebaseService()
    {
    }

    public delegate void SignInEventHandler(bool success, IAuthUser? user, Exception? exception);

    /// <summary>
    /// Raised with a user on success, or with an exception when the SDK fails with an
    /// AggregateException. Refused and cancelled attempts are only logged, so a caller must not
    /// wait for this event alone.
    /// </summary>
    public event SignInEventHandler? signInDone;

    public static FirebaseService instance => field ??= new FirebaseService();

    public bool signedIn { get; private set; }
    public string? idToken { get; private set; }
    public IAuthUser? currentUser => auth?.currentUser;

    static bool hasGameService => Application.platform == Platform.IOS;

    public override void Init(Consent? consent)
    {
        if (consent == null)
            ReportFailure("User has not given consent. cannot initialize Firebase");
        else
            Start().Forget();
    }

    /// <summary>Signs in as the stored user, else with the game service's account, else anonymously.</summary>
    public async Task SignIn(GameService? gameService, Action? accountLinkFailed)
    {
        if (signedIn)
        {
            Log.Error("[Firebase] Already signed in! Cannot sign in again");
            return;
        }

        // An absent or uninitialized game service counts as having no account, which leads to an
        // anonymous sign-in or to keeping the stored user as is.
        var socialInfo = gameService is { initialized: true } ? gameService.playerSocialInfo : null;
        if (currentUser is not { } user)
        {
            await (socialInfo != null ? SignInSocial(socialInfo) : SignInAnonymous());
            return;
        }

        Log.Info($"[Firebase] Previous Sign In: Name {user.displayName}, "
            + $"anonymous {user.isAnonymous}, provider {user.providerId}");
        // Only an anonymous stored user is linked, and only when there is a game-service account
        // to attach. A stored user with isAnonymous false, for example, is completed at once,
        // without a new token request.
        if (socialInfo == null || !user.isAnonymous)
            CompleteSignIn(user);
        else if (await LinkCurrentUser(user, socialInfo) is { } linkedUser)
        {
            Log.Info("[Firebase] Linking account done");
            CompleteSignIn(linkedUser);
        }
        else
        {
            Log.Info("[Firebase] Could not link account with GameService, GameService probably has its own account already");
            // signInDone is not raised on this path; the caller decides what follows, as Player
            // does by signing out and signing in afresh.
            accountLinkFailed?.Invoke();
        }
    }

    /// <summary>
    /// Off iOS the failure comes as a faulted task, so it surfaces where the caller awaits.
    /// </summary>
    public Task SignInSocial(PlayerSocialInfo? playerSocialInfo) =>
        hasGameService ? SignInGameCenter() : Task.FromException(new SdkException(0, noAndroidGameService));

    public Task SignInAnonymous() => SignIn(credential: null);

    public Task SignInFacebook(string accessToken) => SignIn(new SignInCredential(SignInProvider.SocialLogin, accessToken));

    public Task SignInGooglePlayGames(PlayerSocialInfo playerSocialInfo) =>
        SignIn(new SignInCredential(SignInProvider.AndroidGameService, playerSocialInfo.serverAuthCode));

    public async Task SignInGameCenter() => await SignIn(await PlatformServices.authentication.GetGameServiceCredential());

    public void SignOut()
    {
        if (auth?.currentUser is not { } user)
            return;

        Log.Info($"[Firebase] Signing out user {user.displayName} [id {user.userId}]");
        auth.SignOut();
        signedIn = false;
    }

    async Task Start()
    {
        if (await FindMissingDependencies() is { } missing)
        {
            ReportFailure("[Firebase] Could not resolve all dependencies: " + missing);
            return;
        }

        auth = PlatformServices.authentication;
        Log.Info("[Firebase] Initialized");
        // Reported before the stored user is marked as signed in, so a listener that calls SignIn
        // from within the report is not refused and can still link an anonymous user.
        ReportSuccess();
        if (currentUser is not { } restoredUser)
            return;

        Log.Info("[Firebase] Have user signed in after init already!");
        // Set before the token arrives, so signedIn can be true while idToken does not yet hold
        // this user's token.
        signedIn = true;
        idToken = await restoredUser.GetIdToken(forceRefresh: true);
        Log.Info("[Firebase] Received the ID token");
    }

    /// <summary>
    /// Null means that nothing is missing; an exception becomes its message, so Start has one
    /// failure path for both.
    /// </summary>
    static async Task<string?> FindMissingDependencies()
    {
        try
        {
            var status = await PlatformServices.authentication.CheckDependencies();
            return status == DependencyStatus.Available ? null : status.ToString();
        }
        catch (Exception error)
        {
            return error.Message;
        }
    }

    /// <summary>Yields the user with the game service's account attached, or null when that cannot be done.</summary>
    static async Task<IAuthUser?> LinkCurrentUser(IAuthUser user, PlayerSocialInfo socialInfo)
    {
        Log.Info($"[Firebase] Linking current user {user.displayName} ID {user.userId} "
            + $"from provider {user.providerId} to Social platform");
        Log.Info(socialInfo.ToMaskedJson());
        if (!hasGameService)
            return null;

        try
        {
            // The catch covers both awaits: failing to get the credential counts as a failed link,
            // just like a refused one. Exceptions of other types reach the caller.
            return await user.Link(await PlatformServices.authentication.GetGameServiceCredential());
        }
        catch (SdkException)
        {
            return null;
        }
    }

    /// <param name="credential">Null signs in anonymously.</param>
    async Task SignIn(SignInCredential? credential)
    {
        if (auth == null)
            Log.Error("[Firebase] Cannot sign in without being initialized");
        else if (signedIn)
            Log.Error("[Firebase] Already signed in to Firebase! Ignoring sign in attempt");
        else if (credential == null)
        {
            Log.Info("[Firebase] Signing in anonymously");
            await FinishSignIn(auth.SignInAnonymously());
        }
        else
        {
            Log.Info($"[Firebase] Signing in with credential provided by {credential.provider}");
            await FinishSignIn(auth.SignIn(credential));
        }
    }

    async Task FinishSignIn(Task<IAuthUser> signInTask)
    {
        try
        {
            var user = await signInTask;
            // Fetched before CompleteSignIn, so listeners of signInDone find the token in place.
            idToken = await user.GetIdToken(forceRefresh: true);
            Log.Info($"[Firebase] Firebase User signed in successfully via {user.providerId}: "
                + $"{user.displayName} ({user.userId}) ");
            CompleteSignIn(user);
        }
        catch (OperationCanceledException)
        {
            // The cancellation may come from the sign-in or from the token request; the state of
            // the sign-in task tells which.
            Log.Error(signInTask.IsCanceled
                ? "[Firebase] Sign In task was canceled"
                : "[Firebase] No user token was retrieved after a successful sign in");
        }
        catch (AggregateException errors)
        {
            Log.Error($"[Firebase] SignIn encountered an error: {errors}");
            foreach (var (index, error) in errors.Flatten().InnerExceptions.Index())
                Log.Error($"[Firebase] ERROR[{index}]: {error.Message}");
            signInDone?.Invoke(false, null, errors);
        }
    }

    void CompleteSignIn(IAuthUser user)
    {
        signedIn = true;
        signInDone?.Invoke(true, user, null);
    }
}
