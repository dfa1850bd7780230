/*
 * Records play sessions and the statistics of the races in them. Start creates a session and
 * returns its id together with the player; Update and LogRace then take that id. Both make sure
 * that the session is the caller's, Update in its WHERE clause and LogRace by reading the owner
 * first.
 */
namespace Server.Rules;

/// <summary>The statistics of one ridden race.</summary>
sealed record RaceLog(
    long id_session, DateTime start, int id_track, int player_level, int power_balance, int result,
    double result_time, double result_time_playing, double fps_avg, double fps_stdev,
    double? leeward_ratio, double? sprint_speed_avg, double? sprint_speed_overflowed);

/// <summary>
/// Sessions and their statistics. An unknown or foreign session is answered with 0 rows and no error,
/// because the game would send a refused record again for ever.
/// </summary>
static class Sessions
{
    public static SessionStart Start(Call call, string? version)
    {
        var id_session = call.database.One<long>(
            "INSERT INTO session (player, version, started) VALUES (@id, @version, @now) RETURNING id_session",
            new { call.player.id, version, call.now });
        return new SessionStart(id_session, call.player);
    }

    /// <summary>
    /// A null end or loadTime keeps the stored value, so the two can arrive in separate requests.
    /// leaderboardViews overwrites instead, so it has to be the session's total: 2 followed by 5
    /// leaves 5.
    /// </summary>
    public static AffectedRows Update(Call call, long id_session, DateTime? end, double? loadTime, int leaderboardViews) =>
        new(call.database.Execute(
            """
            UPDATE session SET
                ended = coalesce(@end, ended), load_time = coalesce(@loadTime, load_time),
                leaderboard_seen_times = @leaderboardViews
            WHERE id_session = @id_session AND player = @account
            """,
            new { id_session, call.account, end, loadTime, leaderboardViews }));

    public static AffectedRows LogRace(Call call, RaceLog log)
    {
        // Find gives null for an unknown session, and null differs from any account, so unknown
        // and foreign sessions leave by the same return.
        var owner = call.database.Find<long?>("SELECT player FROM session WHERE id_session = @id_session", log);
        if (owner != call.account)
            return new AffectedRows(0);

        // REPLACE puts the new row in place of one with the same key, where a plain insert would
        // fail on a record sent twice.
        return new AffectedRows(call.database.Execute(
            """
            REPLACE INTO race_log (id_session, start, id_track, player_level, power_balance, result,
                                   result_time, result_time_playing, fps_avg, fps_stdev,
                                   leeward_ratio, sprint_speed_avg, sprint_speed_overflowed)
            VALUES (@id_session, @start, @id_track, @player_level, @power_balance, @result,
                    @result_time, @result_time_playing, @fps_avg, @fps_stdev,
                    @leeward_ratio, @sprint_speed_avg, @sprint_speed_overflowed)
            """,
            log));
    }
}
