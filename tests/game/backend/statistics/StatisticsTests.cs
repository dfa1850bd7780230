/*
 * Checks that statistics survive a lost connection. Session and race records wait in files, which
 * the tests read through storedSessions and storedRaces, while a tapped Line cuts chosen requests,
 * restores them and counts what was sent. A file that has been emptied by a successful delivery
 * loads as null, so null is the sign that nothing is left to send.
 */
using Backend;
using Modules;
using Playtesting;
using Shell;
using static Game.Tests.Backstage;

namespace Game.Tests;

public sealed class StatisticsTests
{
    static List<SessionLytics>? storedSessions =>
        PersistentStorage.Load<List<SessionLytics>>(SessionLytics.fileName, SessionLytics.folderPath);

    static List<MinigameLytics>? storedRaces =>
        PersistentStorage.Load<List<MinigameLytics>>(MinigameLytics.fileName, MinigameLytics.folderPath);

    [Fact]
    public Task A_session_keeps_one_record_until_the_server_has_it() => Run(async player =>
    {
        // The cut below logs an error, which would fail the story if it were not announced here.
        player.log.Expect("The line is down.");
        var line = await SignIn();
        // FirstLoadEnd closes the loading time, so these two seconds are what the record must
        // hold, in milliseconds: 1990 to 2100.
        await player.WaitSeconds(2);
        SessionLyticsCollector.instance!.FirstLoadEnd();

        line.Cut("update_session");
        // Stepping away twice makes two failed attempts to send the same session. Assert.Single
        // shows that the second replaces the stored record instead of adding another.
        await player.StepAway(TimeSpan.Zero);
        await player.StepAway(TimeSpan.Zero);
        var record = Assert.Single(storedSessions!);
        Assert.Equal(SessionLytics.currentSessionId, record.sessionId);
        Assert.InRange(record.loadingTime!.Value, 1990, 2100);
        Assert.NotNull(record.endTime);

        line.Restore();
        SessionLyticsCollector.SessionEndStatic();
        await player.WaitForQuiet();
        // The last request has to carry the loading time measured before the cut, not one taken
        // anew.
        Assert.Contains($"load_time: {record.loadingTime}", line.sent[^1].query);
        Assert.Null(storedSessions);
    });

    [Fact]
    public Task A_session_that_could_not_be_sent_troubles_nobody_and_goes_out_later() => Playtest.Run(async (player, line) =>
    {
        await player.StartAtCamp();
        player.log.Expect("The line is down.");
        line.Cut("update_session");
        await player.StepAway(TimeSpan.Zero);
        await player.WaitSeconds(1);
        // The failure belongs in the log only; no popup may interrupt the player.
        Assert.Null(Scenes.Find<TimedPopup>());
        Assert.Contains(player.log.entries, entry => entry.level == LogLevel.Error && entry.ToString().Contains("The line is down."));
        Assert.Single(storedSessions!);

        line.Restore();
        await player.StepAway(TimeSpan.Zero);
        Assert.Null(storedSessions);
    });

    /// <summary>
    /// Two sittings share one installation, so the race file written in the first is found by the
    /// second.
    /// </summary>
    [Fact]
    public async Task Races_that_could_not_be_sent_go_out_after_the_next_sign_in()
    {
        using var installation = new Installation();
        await installation.Play(async player =>
        {
            // Only the request for track 2 fails, yet the file still holds the three races at the
            // end of this sitting.
            player.log.Expect("The line is down.");
            (await SignIn()).Cut("id_track: 2");
            var current = SessionLytics.currentSessionId;
            foreach (var (session, track) in new[] { (current, 1), (current, 2), (-1, 3) })
            {
                var race = new MinigameLytics { sessionId = session, trackId = track, result = 1, startTime = Clock.utcNow };
                PersistentStorageAppend.Append(race, MinigameLytics.fileName, MinigameLytics.folderPath);
            }
            // The races were appended straight to the file, so the journal has to be told about
            // them before it tries to send.
            AnalyticsJournal.instance!.NotifyMinigameLog();
            await player.WaitForQuiet();
            Assert.Equal(3, storedRaces!.Count);
        }, setup);

        await installation.Play(async player =>
        {
            var line = await SignIn();
            // Nothing notifies the journal here: signing in alone must start the delivery. Two
            // inserts go out for the three stored races, and the file is emptied nonetheless.
            await player.WaitForQuiet();
            Assert.Equal(2, line.Count("insert_minigame_log"));
            Assert.Null(storedRaces);
        }, setup);
    }
}
