/*
 * Settles finished races and keeps the teams seated for the tracks. Complete changes the player's
 * row in memory, through the wallet for the rewards, and counts the achievements; Teams and
 * SaveTeam work on the track_team table directly. A team is stored as text and read with
 * NumberList.
 */
using Server.Definitions;
using Server.Storage;

namespace Server.Rules;

/// <summary>The cyclists seated for a track, by slot; -1 is an empty slot.</summary>
sealed record TrackTeam(int id_track, int[] team);

/// <summary>The results of races, and the team that was last seated for each track.</summary>
static class Races
{
    public static RaceTotals Complete(Call call, int id_track, int place, int gold, int experience, int power, bool simulated)
    {
        var player = call.player;
        CheckTrack(call, id_track);
        // With track 4 as the last one won, 1 to 5 may be ridden and 6 may not. This keeps the
        // chain of won tracks free of gaps.
        Refusal.Unless(id_track <= player.last_finished_track + 1, "Win the previous track first.");

        call.wallet.Earn(Resource.GOLD, gold);
        call.wallet.Earn(Resource.EXPERIENCE, experience);
        // A lost race counts for this record as well.
        player.highest_power = Math.Max(player.highest_power, power);

        var won = place == 1;
        // Winning an old track again must not set the chain back: a win on 2 with 5 finished
        // leaves 5.
        if (won)
            player.last_finished_track = Math.Max(player.last_finished_track, id_track);
        call.achievements.Count(simulated ? AchievementType.RACES_SIMULATE : AchievementType.RACES_PLAY);
        call.achievements.Count(won ? AchievementType.RACES_WIN : AchievementType.RACES_LOSE);
        return new RaceTotals(player.gold, player.experience);
    }

    public static List<TrackTeam> Teams(Call call) => call.database
        .All<(int id_track, string team)>("SELECT id_track, team FROM track_team WHERE player = @id", new { call.player.id })
        .ConvertAll(row => new TrackTeam(row.id_track, NumberList.Parse(row.team)));

    public static AffectedRows SaveTeam(Call call, int id_track, string team)
    {
        CheckTrack(call, id_track);
        // Parsed for the check alone; the text is stored as it came, and Teams parses it again.
        Refusal.Unless(NumberList.Parse(team).All(id_cyclist => id_cyclist >= -1), "There can be no such team.");
        return new AffectedRows(call.database.Execute(
            "REPLACE INTO track_team (player, id_track, team) VALUES (@id, @id_track, @team)",
            new { call.player.id, id_track, team }));
    }

    static void CheckTrack(Call call, int id_track) =>
        Refusal.Unless(call.catalogue.tracks.Any(track => track.id_track == id_track), "There is no such track.");
}
