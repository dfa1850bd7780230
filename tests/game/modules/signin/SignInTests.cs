/*
 * Runs the login and the registration of the push token against a scripted phone and backend.
 * BeAnApplePhone puts one object in place of the device, game service and authentication, so these
 * share the current user; it has to run before the login. ScriptedBackend takes the place of the
 * network, keeps the queries it is sent and gives the same answer to all of them. LogIn turns a
 * login into its error, with null for success.
 */
using System.Text.Json.Nodes;
using GraphQL;
using Playtesting;

namespace Modules.Tests;

public sealed class SignInTests
{
    [Fact]
    public Task Without_a_game_service_the_login_fails_at_identification() => Sandbox.Run(async player =>
    {
        player.log.Expect("Cannot get advertising ID");
        // No phone is set up here, so the login stops at identification and the client's address
        // is never put to use.
        Assert.Equal(
            "Could not initialize PlayerIdentification: No Game Service found (did you forget to include Google Play Games?)",
            await LogIn(new Player(new GraphQLClient("http://backend/"))));
    });

    [Fact]
    public Task A_user_who_cannot_be_linked_signs_in_with_the_game_service_instead() => Sandbox.Run(async player =>
    {
        BeAnApplePhone(advertisingIdError: null);
        var backend = new ScriptedBackend("""{ "authentication": { "id_user": 42 } }""");
        var account = new Player(backend.Connect());

        Assert.Null(await LogIn(account));
        // The second login on the same account must also succeed and make a single report.
        Assert.Null(await LogIn(account));

        Assert.True(account is { loggedIn: true, info.id_user: 42, playerIdentification.playerInfo.advertisingId: "ad-id" });
        // The user starts as "anonymous" and Link fails, so "social" as the device token shows
        // that SignIn took over. The quotes in the display name must arrive escaped, or they would
        // end the string in the query.
        Assert.Equal(
            """query { authentication (device_token: "social", username: "Mara \"Q\"") """
            + "{ device_token username country reg_platform id_user } }",
            backend.queries[0]);
        // The token's field is logged, but with its value masked.
        Assert.True(player.log.Contains("\"platformToken\":\"***\""));
        Assert.False(player.log.Contains("id-token"));
    });

    [Fact]
    public Task A_failed_advertising_identifier_ends_the_login() => Sandbox.Run(async player =>
    {
        BeAnApplePhone(advertisingIdError: "switched off");
        player.log.Expect("Error getting advertising ID");
        Assert.EndsWith("errorMsg: switched off", await LogIn(new Player(new GraphQLClient("http://backend/"))));
    });

    [Fact]
    public Task A_push_token_goes_to_the_backend_once_the_user_is_known() => Sandbox.Run(async player =>
    {
        var backend = new ScriptedBackend("""{ "pushNotificationSetToken": { "result": true } }""");
        var adapter = new NotificationsAdapterGraphQL(backend.Connect());
        // Until a user id is set it is -1. The call then returns false and sends nothing, which is
        // why the list below holds a single query.
        player.log.Expect("User ID : -1 . FCM Notification Token not registered.");
        Assert.False(await adapter.RegisterFCMToken("abc"));

        adapter.userId = 7;
        Assert.True(await adapter.RegisterFCMToken("abc"));
        Assert.Equal(["""mutation { pushNotificationSetToken (id_user: 7, device_token: "abc") { result } }"""], backend.queries);
    });

    /// <summary>Yields the error of the login's only report.</summary>
    static async Task<string?> LogIn(Player account)
    {
        List<string?> errors = [];
        account.loginDone += (_, _, error) => errors.Add(error);
        account.Login(Reports.Given());
        // The phone answers on another thread and the backend asynchronously, so the report can
        // come after Login returns. The wait also leaves time for an unwanted second report, which
        // Assert.Single rejects.
        await Wait.RealSeconds(1);
        return Assert.Single(errors);
    }

    static void BeAnApplePhone(string? advertisingIdError)
    {
        var phone = new ApplePhone(advertisingIdError);
        Application.platform = Platform.IOS;
        (PlatformServices.device, PlatformServices.gameService, PlatformServices.authentication) = (phone, phone, phone);
    }

    sealed class ApplePhone(string? advertisingIdError) : IDevice, IGameServiceSdk, IAuthenticationSdk
    {
        public string userId => "player-1";
        public string userName => "Mara";
        /// <summary>
        /// An anonymous user exists from the start, which gives the login somebody to link and no
        /// need for SignInAnonymously, which throws.
        /// </summary>
        public IAuthUser? currentUser { get; private set; } = new User("anonymous", isAnonymous: true);

        public bool RequestAdvertisingId(AdvertisingIdHandler answer)
        {
            // The handler has run by the time this returns true, because the thread is joined
            // first. It gets an id even along with an error, so the error has to decide.
            Reports.FromAnotherThread(() => answer("ad-id", true, advertisingIdError)).Forget();
            return true;
        }

        public string GetDefaultLanguageCountryPair() => "en-GB";
        public void Authenticate(Action<bool, string?> done) => done(true, null);
        public Task<DependencyStatus> CheckDependencies() => Task.FromResult(DependencyStatus.Available);
        public Task<IAuthUser> SignInAnonymously() => throw new NotSupportedException();
        /// <summary>
        /// Replaces the shared current user as well as returning it, so later reads see the same
        /// user.
        /// </summary>
        public Task<IAuthUser> SignIn(SignInCredential credential) => Task.FromResult(currentUser = new User("social", false));
        public void SignOut() => currentUser = null;

        public Task<SignInCredential> GetGameServiceCredential() =>
            Task.FromResult(new SignInCredential(SignInProvider.AppleGameService, "proof"));
    }

    sealed record User(string userId, bool isAnonymous) : IAuthUser
    {
        public string displayName => "Mara \"Q\"";
        public string providerId => "test";

        public Task<string> GetIdToken(bool forceRefresh) => Task.FromResult("id-token");
        /// <summary>
        /// Always fails, as if the credential belonged to another account, and so forces the way
        /// through SignIn.
        /// </summary>
        public Task<IAuthUser> Link(SignInCredential credential) => Task.FromException<IAuthUser>(new SdkException(1, "taken"));
    }

    sealed class ScriptedBackend(string data) : HttpMessageHandler
    {
        public readonly List<string> queries = [];

        public GraphQLClient Connect()
        {
            // The handler is set before the client is made, so the client's requests end up in
            // SendAsync.
            Network.handler = this;
            return new GraphQLClient("http://backend/");
        }

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            queries.Add((string)JsonNode.Parse(await request.Content!.ReadAsStringAsync(cancel))!["query"]!);
            // With two dollar signs only double braces insert a value, and the single ones stay as
            // JSON.
            return new() { Content = new StringContent($$"""{ "data": {{data}} }""") };
        }
    }
}
