/*
 * Extends ServerApi with the calls that identify a player and track play sessions. Registering,
 * logging in and changing credentials go to the authentication client; the rest go to the game
 * client. Nothing here calls SetAuthorization, so the caller has to set the token there before it
 * makes calls that need one. Invalid answers are mostly logged and still returned, so callers
 * check them for null and validity, while a failed exchange arrives as an exception except where a
 * refusal is turned into an answer.
 */
using GraphQL.Data;
using static GraphQL.Inputs;

namespace GraphQL;

/// <summary>Signing a device in, naming its account, and starting and reporting its sessions.</summary>
public static class AccountOperations
{
    extension(ServerApi api)
    {
        // Logging does not stop a bad answer: null or an answer whose isValid is false still goes
        // back, and the caller must test for both before using it. A refusal by the server is not
        // caught here and leaves as an exception.
        public async Task<RegisterLoginResponse?> RegisterDeviceAsync(string device)
        {
            var answer = await api.ObtainCredentials("registerDevice", Members("registerDeviceInput", ("deviceName", device)));
            if (answer is null)
                Log.Error("Invalid response when creating new anonymous user");
            else if (!answer.isValid)
                Log.Error("Error when creating new anonymous user");
            return answer;
        }

        /// <summary>
        /// Null means that the server does not know the secret, and the caller will register anew. An answer that
        /// merely lacks the member fails instead, so that a glitch never replaces a good account.
        /// </summary>
        public async Task<RegisterLoginResponse?> LoginDeviceAsync(string secret)
        {
            // Throws InvalidOperationException before anything is sent if the authentication
            // address was not configured.
            var client = api.requiredAuthClient;
            var root = new QuerySection(
                "loginDevice", RegisterLoginResponse.GetQuerySection(), [Members("loginDeviceInput", ("deviceSecret", secret))]);
            // Calls Execute directly instead of going through Authenticate, for two reasons that
            // matter here: the answer is read by ProcessStrictly, which tells an unknown secret
            // from an incomplete answer, and Watch is not involved, so a failed login neither
            // raises changeFailed nor counts in changesUnderWay.
            var answer = await client.Execute(
                client.CreateRequest(root, RequestType.mutation),
                response => response.ProcessStrictly<RegisterLoginResponse>(root.name));
            if (answer is null)
                Log.Error("Invalid response when logging in with device secret");
            else if (!answer.isValid)
                Log.Error("Error when loggin in with device secret");
            return answer;
        }

        /// <summary>Hands this device to the account with that name and password. A refusal is in the answer's error.</summary>
        public async Task<RegisterLoginResponse?> SetUserForSecretAuthorizedAsync(string secret, string name, string password)
        {
            var input = Members("setUserInput", ("device_secret", secret), ("name", name), ("password", password));
            try
            {
                return await api.ObtainCredentials("setUserForSecret", input);
            }
            catch (GraphQLException refusal)
            {
                // Only a GraphQLException becomes an answer; a lost connection or a time-out still
                // throws. Watch, inside Authenticate, has seen the refusal first, so on the
                // current session changeFailed may already have been raised with the same
                // sentence.
                return new RegisterLoginResponse(refusal.firstMessage);
            }
        }

        // Success is judged by the name that the server sends back, not by the mere arrival of an
        // answer. The password is not confirmed by the result.
        public async Task<BaseResponse?> UpdateUserNamePasswordAuthorizedAsync(string userId, string name, string password)
        {
            const string root = "updateUser";
            var input = Members("updateUserInput", ("id", userId), ("name", name), ("password", password));
            UpdateUserResponse? user;
            try
            {
                user = await api.Authenticate<UpdateUserResponse>(root, UpdateUserResponse.GetQuerySection(), input);
            }
            catch (GraphQLException refusal)
            {
                return new BaseResponse { result = false, error = refusal.firstMessage };
            }
            // Stands outside the try, so the GraphQLException for a missing result reaches the
            // caller instead of becoming a refusal. The comparison is exact: asking for "Ann" and
            // getting back "ann" gives result false with no error text.
            return user is null ? throw ServerApi.NoResult(root) : new BaseResponse { result = user.name == name };
        }

        public Task<BaseResponse?> UpdateUserNameAuthorizedAsync(string name) =>
            api.Act("user_change_name_authorized", Args(("new_name", name)));

        // Gives true only for a result of true; a null answer and a null result both count as
        // failure. The order of the tests matters: an error text beside a true result is merely a
        // warning, and the player counts as created.
        public async Task<bool> CreatePlayerAuthorizedAsync()
        {
            var answer = await api.Act("player_create_player_authorized");
            if (answer is null)
                Log.Error("Invalid response when creating player");
            else if (answer.result != true)
                Log.Error($"Error when creating player: {answer.error}");
            else if (answer.HasError)
                Log.Warning($"Warning when creating player: {answer.error}");
            return answer?.result == true;
        }

        // Differs from the call without a version in its root field and its argument; both share
        // StartSession for sending and checking.
        public Task<SessionStartResponse?> StartSessionAuthorized2Async(string version) =>
            api.StartSession("start_session_authorized2", Args(("version", version)), "Session start response not valide");

        public Task<SessionStartResponse?> StartSessionAuthorizedAsync() =>
            api.StartSession("start_session_authorized", null, "Session start response not valid");

        /// <summary>Stores the whole set of flags, not one more.</summary>
        public Task<bool> SetTutorialStateAuthorizedAsync(int newState) =>
            ServerApi.ChangedOneRow(api.UpdatePlayer(Set(("tutorial_state", newState))));

        // Goes through Report, so a failure reaches the caller as an exception without raising
        // changeFailed. The three columns are handed over on each call, including those whose
        // value is null.
        public Task<AffectedRowsResponse> SendUpdateSessionAuthorizedAsync(
            long id_session, int leaderboardSeenTimes, float? load_time, DateTime? end) =>
            api.Report("update_session",
                Where("id_session", id_session),
                Set(("end", end), ("load_time", load_time), ("leaderboard_seen_times", leaderboardSeenTimes)));

        // Inserts a single object, so success means exactly one affected row. A failed exchange
        // throws and does not return false, so a caller that keeps the record for later has to
        // handle both outcomes.
        public Task<bool> SendMinigameLogAuthorizedAsync(
            long sessionId, int playerLevel, int powerBalance, int id_track, float fpsAvg, float fpsStdev,
            short result, float resultTime, float resultTimePlaying, DateTime start,
            float? leewardRatio, float? sprintSpeedAvgPercentage, float? sprintSpeedOverflowed) =>
            ServerApi.ChangedOneRow(api.Report("insert_minigame_log", Members("objects",
                ("id_session", sessionId),
                ("player_level", playerLevel),
                ("power_balance", powerBalance),
                ("id_track", id_track),
                ("fps_avg", fpsAvg),
                ("fps_stdev", fpsStdev),
                ("result", result),
                ("result_time", resultTime),
                ("result_time_playing", resultTimePlaying),
                ("start", start),
                ("leeward_ratio", leewardRatio),
                ("sprint_speed_avg", sprintSpeedAvgPercentage),
                ("sprint_speed_overflowed", sprintSpeedOverflowed))));

        Task<RegisterLoginResponse?> ObtainCredentials(string root, Argument input) =>
            api.Authenticate<RegisterLoginResponse>(root, RegisterLoginResponse.GetQuerySection(), input);

        // Sends once under a fresh key. An answer that fails isValid is logged with the caller's
        // message and returned all the same.
        async Task<SessionStartResponse?> StartSession(string root, Argument? args, string invalidMessage)
        {
            var answer = await api.Mutate<SessionStartResponse>(root, SessionStartResponse.GetQuerySection(), args);
            if (answer is null)
                Log.Error("Invalid response when starting session");
            else if (!answer.isValid)
                Log.Error(invalidMessage);
            return answer;
        }
    }
}
