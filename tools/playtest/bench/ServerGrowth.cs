using System.Diagnostics;
using GraphQL;
using Microsoft.Data.Sqlite;
using Server;

namespace Playtesting;

/// <summary>How much slower the server answers one player when it knows of many others.</summary>
static class ServerGrowth
{
    const int fewPlayers = 100, manyPlayers = 100_000, samples = 300;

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
        var api = new ServerApi(new TarnwickBackendSettings(server.gameUrl.AbsoluteUri, server.authenticationUrl.AbsoluteUri));
        api.SetAuthorization((await api.RegisterDeviceAsync(Application.deviceModel))!.access_token!);
        await api.CreatePlayerAuthorizedAsync();

        var file = Directory.GetFiles(dataDirectory, "*.db").Single();
        var settings = new SqliteConnectionStringBuilder { DataSource = file, Pooling = false };
        using var database = new SqliteConnection(settings.ToString());
        database.Open();
        using var command = new SqliteCommand($"BEGIN; {crowd} COMMIT; PRAGMA wal_checkpoint(TRUNCATE);", database);
        command.Parameters.AddWithValue("players", players);
        command.ExecuteNonQuery();
        return api;
    }
}
