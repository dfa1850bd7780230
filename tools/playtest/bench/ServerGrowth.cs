using System.Diagnostics;
using GraphQL;
using Microsoft.Data.Sqlite;
using Racing;
using Server;
using static GraphQL.Inputs;

namespace Playtesting;

/// <summary>How much slower the server answers one player when it knows of many others, and what it keeps of a long career.</summary>
static class ServerGrowth
{
    const int fewPlayers = 100, manyPlayers = 100_000, samples = 300;

    // A keen player's career: three sittings a day, each with a few races and the payments around them, for longer than the
    // server keeps any key, so that its store has come to the size that it keeps.
    const int careerDays = 60, sittingsADay = 3, racesASitting = 10, paymentsASitting = 20;

    // What a quiet spell leaves behind: keys past their 35 days and answers past their 2, each made at its own moment, so that
    // they lie scattered through the store as a crowd's do.
    const int lapsedKeys = 300_000, lapsedAnswers = 300_000;
    const string backlog = """
        WITH RECURSIVE number(n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM number WHERE n < @keys + @answers)
        INSERT INTO request_key (account, endpoint, key, digest, answer, created)
            SELECT 1, 'game', lower(hex(randomblob(16))), randomblob(32),
                   CASE WHEN n > @keys THEN '{"data":{"update_player_player":{"affected_rows":1}}}' END,
                   strftime('%Y-%m-%d %H:%M:%f', CASE WHEN n > @keys THEN @answersFrom ELSE @keysFrom END, '+' || n || ' seconds')
            FROM number;
        """;

    // The others each have a sign-in, a session, achievements and a team, and they all rank above the first player.
    const string crowd = """
        CREATE TEMP TABLE other AS
            WITH RECURSIVE number(id) AS (SELECT 2 UNION ALL SELECT id + 1 FROM number WHERE id < @players) SELECT id FROM number;
        INSERT INTO account (id, id_user, name, name_key)
            SELECT id, hex(randomblob(16)), 'Rider ' || id, 'rider ' || id FROM other;
        INSERT INTO device (secret_digest, account) SELECT randomblob(32), id FROM other;
        INSERT INTO access_token SELECT randomblob(32), id, expires FROM other, access_token WHERE account = 1;
        INSERT INTO player (id, gold, gems, energy, last_finished_track, highest_power,
                            timestamp_camp_item_spawned, timestamp_daily_reward, timestamp_new_recruits, time_energy_produced)
            SELECT other.id, gold, gems, energy, 1 + other.id % 30, other.id * 7919 % 3000,
                   timestamp_camp_item_spawned, timestamp_daily_reward, timestamp_new_recruits, time_energy_produced
            FROM other, player WHERE player.id = 1;
        INSERT INTO session (player, started) SELECT id, time_energy_produced FROM player;
        INSERT INTO achievement SELECT other.id, value, 1, 0 FROM other, json_each('[1, 2, 3]');
        INSERT INTO cyclist (player, status, power, tier, max_tier, level, cost_gold, skill1_type, skill1_power, face)
            SELECT other.id, 2, 50, 1, 3, 1, 100, value, 5, 'Portrait_0' FROM other, json_each('[1, 2, 3]');
        """;

    public static async Task Measure()
    {
        using var few = new Installation();
        using var many = new Installation();
        await using var smallServer = GameServer.Start(new() { dataDirectory = few.dataDirectory });
        await using var largeServer = GameServer.Start(new() { dataDirectory = many.dataDirectory });
        var small = await Populate(smallServer, few.dataDirectory, fewPlayers);
        var large = await Populate(largeServer, many.dataDirectory, manyPlayers);
        await Compare("session_start",
            async api => await api.StartSessionAuthorized2Async(Application.version) is { isValid: true });
        await Compare("leaderboard", async api => await api.GetLeaderboardAuthorizedAsync() is [.., { order: >= fewPlayers }]);
        await MeasureKeyStore();
        await MeasureBacklog();

        async Task Compare(string name, Func<ServerApi, Task<bool>> request)
        {
            List<double> withFew = [], withMany = [];
            for (var i = 0; i < samples; i++)
            {
                withFew.Add(await Time(request, small));
                withMany.Add(await Time(request, large));
            }
            Figure.Print($"{name}_{fewPlayers}_ms", withFew.Median());
            Figure.Print($"{name}_{manyPlayers}_ms", withMany.Median());
            Figure.Print($"{name}_growth", withMany.Median() / withFew.Median());
        }
    }

    /// <summary>The rows and the bytes that the server's store of change keys holds for one player after a long career.</summary>
    static async Task MeasureKeyStore()
    {
        using var installation = new Installation();
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        await using var server = GameServer.Start(new() { dataDirectory = installation.dataDirectory, time = clock });
        var api = await SignIn(server);
        var before = PagesInUse(installation.dataDirectory);
        for (var sitting = 0; sitting < careerDays * sittingsADay; sitting++)
        {
            for (var race = 0; race < racesASitting; race++)
            {
                if (await api.TrackCompletedAuthorizedAsync(new MinigameReward(40, 10, null), 1, 1, 100, simulation: true,
                        tellsPlayer: false) is null)
                    throw new PlaytestException("The server did not book a race's result.");
            }
            for (var payment = 0; payment < paymentsASitting; payment++)
                await api.UpdatePlayer(Increase(("gold", -1)));
            clock.Advance(TimeSpan.FromDays(1) / sittingsADay);
        }

        Figure.Print("key_store_rows_per_player", Scalar(installation.dataDirectory, "SELECT count(*) FROM request_key"));
        Figure.Print("key_store_bytes_per_player", PagesInUse(installation.dataDirectory) - before);
    }

    /// <summary>
    /// The longest that a booking waits on a server that starts with a backlog of lapsed keys and answers, until the backlog has
    /// gone, over the median booking on a clean store. The two are sent in turns.
    /// </summary>
    static async Task MeasureBacklog()
    {
        using var clean = new Installation();
        using var backlogged = new Installation();
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        await using var cleanServer = GameServer.Start(new() { dataDirectory = clean.dataDirectory, time = clock });
        var onClean = await SignIn(cleanServer);
        string token;
        await using (var first = GameServer.Start(new() { dataDirectory = backlogged.dataDirectory, time = clock }))
            token = await Register(first);
        var now = clock.GetUtcNow().UtcDateTime;
        using (var database = Open(backlogged.dataDirectory))
        {
            using var fill = new SqliteCommand($"BEGIN; {backlog} COMMIT; PRAGMA wal_checkpoint(TRUNCATE);", database);
            fill.Parameters.AddWithValue("keys", lapsedKeys);
            fill.Parameters.AddWithValue("answers", lapsedAnswers);
            fill.Parameters.AddWithValue("keysFrom", now.AddDays(-45));
            fill.Parameters.AddWithValue("answersFrom", now.AddDays(-20));
            fill.ExecuteNonQuery();
        }

        var draining = Stopwatch.StartNew();
        await using var backloggedServer = GameServer.Start(new() { dataDirectory = backlogged.dataDirectory, time = clock });
        var onBacklog = Connect(backloggedServer, token);
        // A new server's first answer builds what the later ones reuse, with or without a backlog; a read lets no key go.
        await onBacklog.GetLeaderboardAuthorizedAsync();
        List<double> onCleanStore = [], whileDraining = [];
        while (Lapsed(backlogged.dataDirectory, now))
        {
            for (var i = 0; i < 100; i++)
            {
                onCleanStore.Add(await Time(Book, onClean));
                whileDraining.Add(await Time(Book, onBacklog));
            }
        }

        Figure.Print("key_store_backlog_drain_s", draining.Elapsed.TotalSeconds);
        Figure.Print("key_store_clean_median_ms", onCleanStore.Median());
        Figure.Print("key_store_clean_longest_ms", onCleanStore.Max());
        Figure.Print("key_store_backlog_longest_ms", whileDraining.Max());
        Figure.Print("key_store_backlog_ratio", whileDraining.Max() / onCleanStore.Median());

        static async Task<bool> Book(ServerApi api) =>
            await ServerApi.ChangedOneRow(api.UpdatePlayer(Increase(("gold", 1)), new ChangeKey()));
    }

    // Whether any is left, found at the old end of the indexes: a count would hold the file's state for as long as it takes,
    // and the server could not fold its log back into the file meanwhile.
    static bool Lapsed(string dataDirectory, DateTime now)
    {
        using var database = Open(dataDirectory);
        using var command = new SqliteCommand(
            """
            SELECT EXISTS (SELECT 1 FROM request_key WHERE created <= @keysSince) OR
                   EXISTS (SELECT 1 FROM request_key WHERE answer IS NOT NULL AND created <= @answersSince)
            """,
            database);
        command.Parameters.AddWithValue("keysSince", now.AddDays(-35));
        command.Parameters.AddWithValue("answersSince", now.AddDays(-2));
        return (long)command.ExecuteScalar()! == 1;
    }

    // The pages of the file that hold something, so that pages freed by keys let go are not counted.
    static long PagesInUse(string dataDirectory) =>
        (Scalar(dataDirectory, "PRAGMA page_count") - Scalar(dataDirectory, "PRAGMA freelist_count")) *
        Scalar(dataDirectory, "PRAGMA page_size");

    static long Scalar(string dataDirectory, string sql)
    {
        using var database = Open(dataDirectory);
        using var command = new SqliteCommand(sql, database);
        return (long)command.ExecuteScalar()!;
    }

    static SqliteConnection Open(string dataDirectory)
    {
        var file = Directory.GetFiles(dataDirectory, "*.db").Single();
        var database = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        database.Open();
        return database;
    }

    static async Task<double> Time(Func<ServerApi, Task<bool>> request, ServerApi api)
    {
        var start = Stopwatch.GetTimestamp();
        return await request(api)
            ? Stopwatch.GetElapsedTime(start).TotalMilliseconds
            : throw new PlaytestException("The server's answer was not the one expected.");
    }

    /// <summary>Registers one player as the game does and gives their client. The others go straight into the file.</summary>
    static async Task<ServerApi> Populate(GameServer server, string dataDirectory, int players)
    {
        var api = await SignIn(server);
        using var database = Open(dataDirectory);
        using var command = new SqliteCommand($"BEGIN; {crowd} COMMIT; PRAGMA wal_checkpoint(TRUNCATE);", database);
        command.Parameters.AddWithValue("players", players);
        command.ExecuteNonQuery();
        return api;
    }

    static async Task<ServerApi> SignIn(GameServer server) => Connect(server, await Register(server));

    /// <summary>Registers a device and its player, and gives the access token, which outlasts a restart of the server.</summary>
    static async Task<string> Register(GameServer server)
    {
        var api = Connect(server, null);
        var token = (await api.RegisterDeviceAsync(Application.deviceModel))!.access_token!;
        api.SetAuthorization(token);
        await api.CreatePlayerAuthorizedAsync();
        return token;
    }

    static ServerApi Connect(GameServer server, string? token)
    {
        var api = new ServerApi(new TarnwickBackendSettings(server.gameUrl.AbsoluteUri, server.authenticationUrl.AbsoluteUri));
        if (token is not null)
            api.SetAuthorization(token);
        return api;
    }
}
