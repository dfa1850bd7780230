using Playtesting;
using static Game.Tests.Backstage;

namespace Game.Tests;

/// <summary>A race's result whose answer was lost is booked once when a start days later sends it again.</summary>
public sealed class ResendAfterDaysTests
{
    static (int, int, int, int, string) Facts() =>
        (state.gold, state.experience, state.level, state.races_win, string.Join(",", state.finished_track_ids.Order()));

    // The server has long let the result's answer go by the next start, but not its key.
    [Theory]
    [InlineData(3)]
    [InlineData(29)]
    public async Task A_win_whose_answer_was_lost_is_booked_once_at_a_start_days_later(int days)
    {
        using var installation = new Installation();
        var facts = await installation.Play(async player =>
        {
            player.log.Expect("The line is down.");
            await player.StartAtCamp();
            player.host.line!.LoseAnswer("player_track_completed_authorized");
            await player.PickTrack();
            Assert.True(await player.SeatBestTeam());
            Assert.Equal(1, (await player.SimulateRace()).place);
            await player.ClaimSimulation();
            return Facts();
        }, new Setup { tapsLine = true });

        installation.now += TimeSpan.FromDays(days);
        await installation.Play(async player =>
        {
            await player.StartAtCamp();
            await player.AssertServerAgrees();
            Assert.Equal(facts, Facts());
        });

        // The server's word that it had booked the result settled it: a third start owes nothing.
        await installation.Play(async player =>
        {
            await player.StartAtCamp();
            await player.WaitForQuiet();
            Assert.Equal(0, player.host.line!.Count("player_track_completed_authorized"));
            Assert.Equal(facts, Facts());
        }, new Setup { tapsLine = true });
    }
}
