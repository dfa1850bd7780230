using Standing = (long id, string id_user, string name, int? track, int power);

namespace Server.Rules;

/// <summary>A player's place; the track is null before the first win.</summary>
sealed record LeaderboardRow(string id_user, string name, int? last_finished_track, int highest_power, int order);

/// <summary>Ranks players by their last finished track, then their highest power, then the age of their account.</summary>
static class Leaderboard
{
    const int topCount = 10;

    const string selectRows =
        "SELECT id, id_user, name, nullif(last_finished_track, 0), highest_power FROM player JOIN account USING (id)";

    /// <summary>The top ten, followed by the caller when not among them.</summary>
    public static List<LeaderboardRow> Read(Call call)
    {
        var top = call.database.All<Standing>(
            $"{selectRows} ORDER BY last_finished_track DESC, highest_power DESC, id LIMIT @topCount", new { topCount });
        var rows = top.Select((standing, index) => Row(standing, index + 1)).ToList();

        var player = call.player;
        if (!top.Exists(standing => standing.id == player.id))
            rows.Add(Row(call.database.One<Standing>($"{selectRows} WHERE id = @id", new { player.id }), CountAhead(call) + 1));
        return rows;
    }

    // Three counts, because each is then one unbroken range of the index and no row is read.
    static int CountAhead(Call call) => call.database.One<int>(
        """
        SELECT (SELECT count(*) FROM player WHERE last_finished_track > @track)
             + (SELECT count(*) FROM player WHERE last_finished_track = @track AND highest_power > @power)
             + (SELECT count(*) FROM player WHERE last_finished_track = @track AND highest_power = @power AND id < @id)
        """,
        new { track = call.player.last_finished_track, power = call.player.highest_power, call.player.id });

    static LeaderboardRow Row(Standing standing, int order) =>
        new(standing.id_user, standing.name, standing.track, standing.power, order);
}
