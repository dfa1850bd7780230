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

    static async Task<ServerApi> SignIn(GameServer server)
    {
        var api = new ServerApi(new TarnwickBackendSettings(server.gameUrl.AbsoluteUri, server.authenticationUrl.AbsoluteUri));
        api.SetAuthorization((await api.RegisterDeviceAsync(Application.deviceModel))!.access_token!);
        await api.CreatePlayerAuthorizedAsync();
        return api;
    }
}
