/*
 * Chains three asynchronous stages and reports the end of the chain through loginDone. Login
 * starts LoginAndReport without waiting; SignIn runs PlayerIdentification and then FirebaseService
 * through AfterStarting, which turns their initDone events into tasks; LoginUser then sends the
 * user's ID and name to the backend. A failure along the way becomes an exception that
 * LoginAndReport catches, so failure is reported in one place.
 */
using GraphQL;

namespace Modules;

/// <summary>Logs the player in from end to end: identification, the authentication service, then the backend.</summary>
public sealed class Player(GraphQLClient client)
{
    readonly List<QuerySection> userInfoSections = QuerySection.FromType<UserInfo>();
    /// <summary>
    /// Null until identification has succeeded once, which makes an earlier Logout do nothing.
    /// </summary>
    FirebaseService? firebase;

    public delegate void LoginDoneEventHandler(UserInfo? info, bool success, string? error);

    /// <summary>Raised once for each <see cref="Login"/>, wherever the chain ends.</summary>
    public event LoginDoneEventHandler? loginDone;

    public bool loggedIn { get; private set; }
    public UserInfo? info { get; private set; }
    public PlayerIdentification? playerIdentification { get; private set; }

    public void Login(Consent? consent)
    {
        Log.Info("User.Login(Consent)");
        LoginAndReport(consent).Forget();
    }

    public void Logout() => firebase?.SignOut();

    async Task LoginAndReport(Consent? consent)
    {
        // Declared outside the try so that the catch can tell the stages apart: null means that
        // signing in failed, a user means that the backend did.
        IAuthUser? user = null;
        try
        {
            user = await SignIn(consent);
            Log.Info($"Signed in through Firebase: {user.displayName} {user.userId}");
            info = await LoginUser(user.userId, user.displayName);
        }
        catch (Exception error)
        {
            // What the backend said last time still stands when only the backend failed.
            loginDone?.Invoke(user == null ? null : info, false, error.Message);
            return;
        }

        loggedIn = true;
        loginDone?.Invoke(info, true, null);
    }

    Task<IAuthUser> SignIn(Consent? consent)
    {
        // A fresh instance for each login, since its flags record a single run; FirebaseService is
        // shared between logins.
        var identification = playerIdentification = new PlayerIdentification();
        return AfterStarting(identification, "PlayerIdentification", consent, () =>
        {
            Log.Info("PlayerIdentification done! Initializing Firebase");
            var service = firebase = FirebaseService.instance;
            return AfterStarting(service, "Firebase", consent, () => SignIn(service, identification));
        });
    }

    static async Task<IAuthUser> SignIn(FirebaseService firebase, PlayerIdentification identification)
    {
        var known = firebase.currentUser;
        var loggable = known == null ? null : new { known.displayName, known.userId, known.providerId, known.isAnonymous };
        Log.Info("[Player] Initialized, current user: " + ModuleJson.Write(loggable));
        if (firebase.signedIn && known != null)
            return known;

        (IAuthUser? user, Exception? error) outcome = default;
        var linkFailed = false;
        firebase.signInDone += OnSignInDone;
        try
        {
            await firebase.SignIn(identification.gameService, () => linkFailed = true);
            if (linkFailed)
            {
                Log.Info("[Player] Failed to sign in by linking account. Switching to Social sign in");
                // Besides dropping the anonymous user, this clears signedIn, which
                // FirebaseService.Start may have set while the linking was awaited; SignInSocial
                // would then be refused.
                firebase.SignOut();
                await firebase.SignInSocial(identification.playerInfo?.socialInfo);
            }
        }
        finally
        {
            // The service outlives this login, so a handler left behind would go on receiving the
            // events of later ones.
            firebase.signInDone -= OnSignInDone;
        }
        // Both parts stay null when signInDone was never raised, as after a cancelled sign-in, and
        // the last exception covers that.
        return outcome.user ?? throw outcome.error ?? new OperationCanceledException("The sign in was canceled");

        void OnSignInDone(bool success, IAuthUser? user, Exception? error) => outcome = (user, error);
    }

    async Task<UserInfo> LoginUser(string deviceToken, string username)
    {
        var section = new QuerySection("authentication", userInfoSections,
            [new SimpleArgument("device_token", deviceToken), new SimpleArgument("username", username)]);
        return await client.Execute<UserInfo>(client.CreateRequest(section, RequestType.query), section.name)
            ?? throw new GraphQLException("The backend returned no user");
    }

    // The next step begins inside the report: a moment later a stored user counts as signed in, and would never be linked.
    static Task<IAuthUser> AfterStarting(Service service, string name, Consent? consent, Func<Task<IAuthUser>> nextStep)
    {
        var rest = new TaskCompletionSource<Task<IAuthUser>>();
        // Subscribed before Init, which may report before it returns: a null consent makes
        // FirebaseService fail inside the call.
        service.initDone += OnInitDone;
        service.Init(consent);
        return rest.Task.Unwrap();

        void OnInitDone(object sender, bool success, string? error)
        {
            // Only the first report counts, as a second SetResult or SetException would throw.
            service.initDone -= OnInitDone;
            if (success)
                rest.SetResult(nextStep());
            else
                rest.SetException(new InvalidOperationException($"Could not initialize {name}: {error}"));
        }
    }
}
