using Backend;
using Meta;
using Playtesting;
using static Game.Tests.Backstage;

namespace Game.Tests;

/// <summary>A race's result that did not reach the server is sent again in the same sitting, so a level earned on it is granted.</summary>
public sealed class OwedResultResendTests
{
    const string resultCall = "player_track_completed_authorized";

    // The server raises a level only on the experience that it has booked, and the race's is in the owed result.
    [Theory]
    [InlineData("claims the win as soon as the line is back")]
    [InlineData("reads the result until it has been sent again")]
    public Task A_level_earned_on_a_race_whose_result_was_cut_is_granted_once_the_line_is_back(string pace) =>
        Playtest.Run(async (player, line) =>
        {
            player.log.Expect("The line is down.");
            await player.StartAtCamp();
            var level = DataManager.instance.levelUpDefinitions[0];
            await player.PickTrack();
            Assert.True(await player.SeatBestTeam());
            line.Cut(resultCall);
            var result = await player.SimulateRace();
            Assert.Equal(1, result.place);

            // The race's experience is what takes the player up a level.
            await player.Grant(experience: level.req_xp - state.experience - result.reward.GetItemAmount(ResourceType.EXPERIENCE));
            line.Restore();
            if (pace.StartsWith("reads"))
                await player.WaitUntil(() => line.Count(resultCall) == 2, what: "the result to be sent again");
            else
                Assert.Equal(1, line.Count(resultCall));
            await player.ClaimSimulation();

            await player.WaitUntil(() => state.level == level.level);
            await player.AssertServerAgrees();
            Assert.Equal((level.level, 0, 1), (state.level, state.experience, state.races_win));
        });
}
