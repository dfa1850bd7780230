/*
 * Checks the statistics record that a race on track 1 leaves in local storage: one race is ridden
 * to its end with a pause in it, the other is quit before it began. Both tests start through
 * StartWithUnsentRecords, where the server's refusal keeps the record on disk, and read it back
 * through StoredRecord. StoredRecord claims the race result first, so it must be called after the
 * race has ended.
 */
using System.Reflection;
using Backend;
using Minigame;
using Playtesting;

namespace Game.Tests;

public sealed class RaceStatisticsTests
{
    [Fact]
    public Task A_ridden_race_is_recorded_with_its_pause_apart() => Playtest.Run(async (player, line) =>
    {
        var race = await StartWithUnsentRecords(player, line);
        await player.RideRace(until: () => race.racerPlayer.z > 100);
        await player.Tap("Pause");
        await player.WaitSeconds(10);
        await player.Tap("Continue");
        await player.RideRace();

        var record = await StoredRecord(player);
        Assert.Equal((SessionLytics.currentSessionId, 1, (short)1), (record.sessionId, record.trackId, record.result));
        Assert.Equal(60, record.avgFramerate, 0.1f);
        // The ten seconds waited in the pause make 10,000 of the difference, so the times are in
        // milliseconds. The other three to four seconds belong to the race's duration but do not
        // count as playing either.
        Assert.InRange(record.timeDuration - record.timePlaying, 13_000, 14_000);
        Assert.InRange(record.leewardAcc!.Value, 0.5f, 1);
        Assert.InRange(record.sprintSpeedAvgPercentage!.Value, 0.6f, 1);
    });

    [Fact]
    public Task A_race_quit_before_it_began_stores_zeros_and_leaves_no_listener_behind() => Playtest.Run(async (player, line) =>
    {
        await StartWithUnsentRecords(player, line);
        await player.WaitUntil(() => player.texts.Contains("1"));
        await player.QuitRace();

        var record = await StoredRecord(player);
        Assert.Equal((0f, 0f, (short)0), (record.avgFramerate, record.stDev, record.result));
        Assert.Equal((null, null, null), (record.leewardAcc, record.sprintSpeedAvgPercentage, record.sprintSpeedOverflowed));
        // An event declared without accessors of its own keeps its handlers in a private static
        // field of the same name, which is null once the last handler is removed. An event with
        // custom accessors has no such field and would fail this check with a null reference.
        Assert.All(typeof(Finish).GetEvents(BindingFlags.Public | BindingFlags.Static), raised =>
            Assert.Null(typeof(Finish).GetField(raised.Name, BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)));
    });

    /// <summary>The server refuses the statistics, so that they stay in their file.</summary>
    static async Task<SprintManager> StartWithUnsentRecords(Player player, Line line)
    {
        // Set before the game reaches the camp, so that no statistics can slip through earlier.
        // Bodies without the word get null and no refusal, so the race itself can still be started
        // and claimed.
        line.intercept = body => body.Contains("minigame") ? """{"errors":[{"message":"Not today"}]}""" : null;
        player.log.Expect("Not today");
        await player.StartAtCamp();
        return await player.StartRace(trackId: 1);
    }

    static async Task<MinigameLytics> StoredRecord(Player player)
    {
        await player.ClaimResult();
        await Wait.nextFrame;
        // Single also demands that the file holds exactly one record, so a test may run only one
        // race before it calls this.
        return Assert.Single(
            Modules.PersistentStorage.Load<List<MinigameLytics>>(MinigameLytics.fileName, MinigameLytics.folderPath)!);
    }
}
