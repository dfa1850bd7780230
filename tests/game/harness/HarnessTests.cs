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
}
