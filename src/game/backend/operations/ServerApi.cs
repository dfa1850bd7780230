using System.Net.Http.Headers;
using System.Text.Json;
using GraphQL.Data;

namespace GraphQL;

/// <summary>
/// The game's one way to the backend: the two clients and the player's token. The operations stand beside it, a class
/// to a family. Each returns the server's answer as it is, and fails when the exchange does.
/// </summary>
public class ServerApi
{
    public const string GD_TEST_PREFIX = "gd_";

    // One send and its repeats, for a change whose answer could not be read or whose connection failed.
    const int sendsWhileUnread = 3;

    static ServerApi? current;

    /// <summary>Put before the track and balance tables' names, so that a tester reads the draft tables.</summary>
    public string gdTestPrefix = "";

    public ServerApi(BackendSettings settings)
    {
        client = new GraphQLClient(settings.url);
        if (settings is TarnwickBackendSettings endpoints)
            authClient = new GraphQLClient(endpoints.authenticationUrl);
        else
            Log.Error("Failed to load Tarnwick backend settings");
    }

    /// <summary>A change was refused, with the server's sentence, or went unconfirmed. Its caller learns of it too.</summary>
    public static event Action<string?>? changeFailed;

    public static ServerApi instance => current ??= new ServerApi(
        BackendSettings.instance ?? throw new InvalidOperationException("The backend's address is not known."));

    /// <summary>The mutations of this session that have yet to be answered.</summary>
    public int changesUnderWay { get; private set; }

    /// <summary>
    /// Those of them that move the player's energy. Until they are answered the game cannot know where the server has put
    /// them among its other changes, nor what its store's cap has cut off.
    /// </summary>
    public int energyChangesUnderWay { get; private set; }

    /// <summary>
    /// Ends once the energy change sent last has been answered or has failed; a lost line fails it too. Each session keeps its
    /// own, so that the next player's changes do not queue behind a leaver's, which finish on the old session.
    /// </summary>
    Task lastEnergyChange = Task.CompletedTask;

    public GraphQLClient? authClient { get; }

    public bool authorized => client.defaultRequestHeaders.Authorization is not null;

    internal GraphQLClient client { get; }

    internal GraphQLClient requiredAuthClient =>
        authClient ?? throw new InvalidOperationException("The authentication endpoint's address is not known.");

    /// <summary>Requests in flight still finish on the old clients, under the old token.</summary>
    public static void DisposeSingleton() => current = null;

    public void SetAuthorization(string access_token)
    {
        var bearer = new AuthenticationHeaderValue("Bearer", access_token);
        client.defaultRequestHeaders.Authorization = bearer;
        requiredAuthClient.defaultRequestHeaders.Authorization = bearer;
    }

    internal Task<T?> Query<T>(string root, List<QuerySection> selection, params List<Argument?> arguments) =>
        Send<T>(client, RequestType.query, new QuerySection(root, selection, arguments));

    /// <summary>A change that the player's action makes, sent once: it gets a key of its own.</summary>
    internal Task<T?> Mutate<T>(string root, List<QuerySection> selection, params List<Argument?> arguments) =>
        Mutate<T>(new ChangeKey(), root, selection, arguments);

    /// <summary>A change that may be sent again, each time under the key that its action made.</summary>
    internal Task<T?> Mutate<T>(ChangeKey key, string root, List<QuerySection> selection, params List<Argument?> arguments) =>
        Watch(Send<T>(client, RequestType.mutation, new QuerySection(root, selection, arguments), key));

    internal async Task<T?> Authenticate<T>(string root, List<QuerySection> selection, Argument input) =>
        await Watch(Send<T>(requiredAuthClient, RequestType.mutation, new QuerySection(root, selection, [input])));

    /// <summary>A mutation whose rules are the server's, and which it may refuse in the answer.</summary>
    /// <param name="deadline">An energy change's; see <see cref="MovingEnergy"/>.</param>
    internal Task<BaseResponse?> Act(string root, Argument? args = null, CancellationToken deadline = default) =>
        Watch(Send<BaseResponse>(client, RequestType.mutation, new QuerySection(root, BaseResponse.GetQuerySection(), [args]),
            new ChangeKey(), deadline));

    internal Task<AffectedRowsResponse> ChangeRows(string root, params List<Argument?> arguments) =>
        ChangeRows(new ChangeKey(), root, arguments);

    internal Task<AffectedRowsResponse> ChangeRows(ChangeKey key, string root, params List<Argument?> arguments) =>
        Mutate<AffectedRowsResponse>(key, root, AffectedRowsResponse.GetQuerySection(), arguments);

    /// <summary>
    /// Statistics, which the game sends of its own accord. Their sender logs a failure and keeps the record for the next
    /// send, so the player, who did nothing, is not told of it.
    /// </summary>
    internal Task<AffectedRowsResponse> Report(string root, params List<Argument?> arguments)
    {
        var section = new QuerySection(root, AffectedRowsResponse.GetQuerySection(), arguments);
        return Watch(Send<AffectedRowsResponse>(client, RequestType.mutation, section), tellsPlayer: false);
    }

    /// <summary>
    /// An answer that comes but cannot be read, or a connection that fails, may follow a booking, and the player could make the
    /// change anew at once, under a new key. So the same request goes again under its own key, and the server answers a repeat from its store, or books it
    /// now if the first never reached it.
    /// </summary>
    /// <param name="deadline">An energy change's, which its sends again keep too.</param>
    internal async Task<AffectedRowsResponse> UpdatePlayer(Argument change, ChangeKey? key = null,
        CancellationToken deadline = default)
    {
        var (row, sentUnder) = (new QuerySection("update_player_player", AffectedRowsResponse.GetQuerySection(),
            [Inputs.OwnRows(), change]), key ?? new ChangeKey());
        var answer = await Watch(WhileUnread(
            () => Send<AffectedRowsResponse>(client, RequestType.mutation, row, sentUnder, deadline)));
        if (answer.affected_rows == 0)
            TellFailure(null);
        return answer;
    }

    internal static async Task<bool> ChangedOneRow(Task<AffectedRowsResponse> change) => (await change).affected_rows == 1;

    /// <summary>The failure of an operation that has to read into an answer which is not there.</summary>
    internal static GraphQLException NoResult(string root) => new($"The server sent no result for {root}.");

    /// <summary>Passes the outcome on unchanged, and raises <see cref="changeFailed"/> for a bad one if the player made it.</summary>
    internal async Task<T?> Watch<T>(Task<T?> change, bool tellsPlayer = true)
    {
        changesUnderWay++;
        try
        {
            var answer = await change;
            if (tellsPlayer && answer is null or BaseResponse { result: not true })
                TellFailure((answer as BaseResponse)?.error);
            return answer;
        }
        // A change that an earlier send booked has not failed.
        catch (Exception failure) when (tellsPlayer && failure is not GraphQLException { bookedBefore: true })
        {
            TellFailure((failure as GraphQLException)?.firstMessage);
            throw;
        }
        finally
        {
            changesUnderWay--;
        }
    }

    // A change of a player who has logged out ends on the old session, and is no news to whoever plays now.
    void TellFailure(string? reason)
    {
        if (current == this)
            changeFailed?.Invoke(reason);
    }

    /// <summary>
    /// Sends the change once the energy changes sent before it have been answered or have failed, so that the server books
    /// them in the order in which the game credits them, and the cap cuts off there what it cuts off here. Counts it among
    /// <see cref="energyChangesUnderWay"/> until its own answer or failure has come.
    /// </summary>
    /// <param name="send">Gets the change's deadline, which its every send has to keep.</param>
    internal async Task<T> MovingEnergy<T>(Func<CancellationToken, Task<T>> send, bool movesEnergy = true)
    {
        if (!movesEnergy)
            return await send(CancellationToken.None);
        // One time-out from the action that made it, however long those ahead take: on a line that hangs each would wait out
        // its own in turn, and the player would hear of the last one only after all of them.
        using var deadline = new CancellationTokenSource(Network.patience, Clock.provider);
        energyChangesUnderWay++;
        var ahead = lastEnergyChange;
        var settled = new TaskCompletionSource();
        lastEnergyChange = settled.Task;
        try
        {
            Task<T> change;
            // Waiting for the one ahead, it is under way all the same: a log-out waits for it.
            changesUnderWay++;
            try
            {
                await ahead;
                change = send(deadline.Token);
            }
            finally
            {
                changesUnderWay--;
            }
            return await change;
        }
        finally
        {
            energyChangesUnderWay--;
            settled.SetResult();
        }
    }

    /// <summary>
    /// Sends a change again under its key while the answer that comes is not the server's own, or the connection fails; twice
    /// at most.
    /// </summary>
    static async Task<T> WhileUnread<T>(Func<Task<T>> send)
    {
        for (var sends = 1; ; sends++)
        {
            try
            {
                return await send();
            }
            catch (Exception failure) when (sends < sendsWhileUnread && IsUnread(failure))
            {
                Log.Warning($"The answer to a change did not come whole, so it goes again under its key: {failure.Message}");
            }
        }
    }

    // A connection that failed may have failed on the way back, after the server had booked the change, and tells so at once.
    // A time-out brought no answer either, but a line that hangs would keep the player waiting as long again; and the server's
    // refusal would be the same again.
    static bool IsUnread(Exception failure) => failure is JsonException or GraphQLException { errors: null } or HttpRequestException;

    static Task<T?> Send<T>(GraphQLClient client, RequestType type, QuerySection root, ChangeKey? key = null,
        CancellationToken deadline = default) =>
        client.Execute(client.CreateRequest(root, type, key), response => response.Process<T>(root), deadline);
}
