/*
 * Checks the harness itself: that failures inside a story reach the test as a PlaytestException,
 * that sittings of one installation carry on from each other, and that the clock can keep real
 * time. The last two need neither the game nor a server, so their setup switches both off.
 */
using Playtesting;

namespace Game.Tests;

/// <summary>Every story leans on the harness to fail when it should.</summary>
public sealed class HarnessTests
{
    [Fact]
    public async Task A_failed_assertion_fails_the_story()
    {
        var failure = await Assert.ThrowsAsync<PlaytestException>(() => Sandbox.Run(() => Assert.Fail("off the road")));
        Assert.Contains("off the road", failure.Message);
    }

    [Fact]
    public async Task An_error_in_the_log_fails_the_story()
    {
        var failure = await Assert.ThrowsAsync<PlaytestException>(() => Sandbox.Run(() => Log.Error("flat tyre")));
        Assert.Contains("flat tyre", failure.Message);
    }

    [Fact]
    public async Task Sittings_share_their_files_and_their_calendar()
    {
        using var installation = new Installation();
        // The start is read before the first sitting, so the 60 seconds waited there are what the
        // second sitting's clock must be ahead by.
        var (setup, laps, start) = (new Setup { startsGame = false, connects = false }, 3, installation.now.UtcDateTime);
        await installation.Play(async player =>
        {
            Preferences.SetInt("laps", laps);
            await player.WaitSeconds(60);
        }, setup);

        var (stored, now) = await installation.Play(_ => Task.FromResult((Preferences.GetInt("laps"), Clock.utcNow)), setup);

        Assert.Equal(laps, stored);
        Assert.InRange((now - start).TotalSeconds, 59.9, 60.1);
    }

    [Fact]
    public async Task At_a_players_pace_the_clock_keeps_to_the_wall_and_the_frames_to_sixty_a_second()
    {
        var (wall, frames) = await Playtest.Run(async player =>
        {
            player.host.keepsPlayersPace = true;
            // The new pace is given a frame to take hold before the stopwatch and the frame count
            // start.
            await Wait.nextFrame;
            var (watch, firstFrame) = (System.Diagnostics.Stopwatch.StartNew(), Time.frame);
            // A frame that takes half a second, as one that compiles a lot might: the clock goes on by as much.
            Thread.Sleep(500);
            await player.WaitSeconds(1);
            return (watch.Elapsed.TotalSeconds, Time.frame - firstFrame);
        }, new Setup { startsGame = false, connects = false });

        // The half second slept counts towards the one waited, which makes about 1 second in
        // total. A clock that ignored the sleep would need 1.5 and break the upper limit.
        Assert.InRange(wall, 0.95, 1.4);
        // The remaining half second holds about 30 frames at sixty a second. The limit of 40 fails
        // a loop that makes up for the frames lost in the sleep, which would reach about 60.
        Assert.InRange(frames, 1, Application.targetFrameRate * 2 / 3);
    }
}
