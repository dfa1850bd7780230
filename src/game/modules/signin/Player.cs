using GraphQL;

namespace Modules;

/// <summary>Logs the player in from end to end: identification, the authentication service, then the backend.</summary>
public sealed class Player(GraphQLClient client)
{
    readonly List<QuerySection> userInfoSections = QuerySection.FromType<UserInfo>();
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

    async Task<IAuthUser> SignIn(Consent? consent)
    {
        var identification = playerIdentification = new PlayerIdentification();
        await Start(identification, "PlayerIdentification", consent);
        Log.Info("PlayerIdentification done! Initializing Firebase");
        firebase = FirebaseService.instance;
        await Start(firebase, "Firebase", consent);

        var known = firebase.currentUser;
        var loggable = known == null ? null : new { known.displayName, known.userId, known.providerId, known.isAnonymous };
        Log.Info("[Player] Initialized, current user: " + ModuleJson.Write(loggable));
        return firebase.signedIn && known != null ? known : await SignIn(firebase, identification);
    }

    static async Task<IAuthUser> SignIn(FirebaseService firebase, PlayerIdentification identification)
    {
        (IAuthUser? user, Exception? error) outcome = default;
        var linkFailed = false;
        firebase.signInDone += OnSignInDone;
        try
        {
            await firebase.SignIn(identification.gameService, () => linkFailed = true);
            if (linkFailed)
            {
                Log.Info("[Player] Failed to sign in by linking account. Switching to Social sign in");
                firebase.SignOut();
                await firebase.SignInSocial(identification.playerInfo?.socialInfo);
            }
        }
        finally
        {
            firebase.signInDone -= OnSignInDone;
        }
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

    static Task Start(Service service, string name, Consent? consent)
    {
        var report = new TaskCompletionSource();
        service.initDone += OnInitDone;
        service.Init(consent);
        return report.Task;

        void OnInitDone(object sender, bool success, string? error)
        {
            service.initDone -= OnInitDone;
            if (success)
                report.SetResult();
            else
                report.SetException(new InvalidOperationException($"Could not initialize {name}: {error}"));
        }
    }
}
