using Backend;
using GraphQL;
using Racing;
using Shell;

namespace Playtesting;

/// <summary>From the roadmap to the start line, or to a simulated result.</summary>
public static class Preparing
{
    extension(Player player)
    {
        /// <summary>Books wins on the first tracks of the chain that pay nothing, for a story that begins later in the career.</summary>
        public async Task SkipTracks(int count)
        {
            var state = AccountManager.player;
            foreach (var track in DataManager.instance.tracks.Take(count).ExceptBy(state.finished_track_ids, track => track.id_track))
            {
                await ServerApi.instance.TrackCompletedAuthorizedAsync(
                    new MinigameReward(0, 0, null), track.id_track, place: 1, track.power, simulation: true);
                state.MarkTrackFinished(track.id_track);
                state.racesSimulate++;
                state.racesWin++;
            }
            await player.ClaimRewards();
        }
    }
}
