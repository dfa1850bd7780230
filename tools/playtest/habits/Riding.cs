using Backend;
using GraphQL.Data;
using Minigame;
using Shell;

namespace Playtesting;

/// <summary>How a ridden race went.</summary>
/// <param name="isOver">False for a race that never came to an end.</param>
/// <param name="place">-1 for a player who did not reach the line.</param>
/// <param name="seconds">Game time from the start of the ride, in which lessons do not count.</param>
public sealed record RaceOutcome(bool isOver, int place, float seconds, int offRoadRiders)
{
    public bool won => place == 1;
}

/// <summary>Riding races.</summary>
public static class Riding
{
    const float longestRace = 180;

    internal static Task LoadRace(TrackData track, float balance, int cyclists, bool showLoading = false)
    {
        var power = Maths.RoundToInt(Maths.Lerp(track.min_power, track.power, balance));
        var team = AccountManager.instance.localAccount!.currentTeam.Take(cyclists).ToList();
        return new RaceStart(track, team, power, track.min_power).Load(showLoading);
    }

    extension(Player player)
    {
        /// <summary>Goes straight to a track's start line, without paying energy, with a team of that strength.</summary>
        public Task<SprintManager> StartRace(int trackId, float balance = 1, int cyclists = 1) =>
            player.StartRace(DataManager.instance.tracks.Single(track => track.id_track == trackId), balance, cyclists);

        public async Task<SprintManager> StartRace(TrackData track, float balance = 1, int cyclists = 1)
        {
            await LoadRace(track, balance, cyclists);
            return await player.WaitFor<SprintManager>();
        }

        /// <summary>
        /// Wins the race that is under way, or else the next track with a team at full power, and leaves the result unclaimed.
        /// </summary>
        public async Task WinNextRace()
        {
            if (!SprintManager.instance.IsAlive())
            {
                var finished = AccountManager.player.finished_track_ids;
                var next = DataManager.instance.tracks.First(track => track.GetTrackState(finished) == TrackState.Ready);
                await player.StartRace(next);
            }
            if (await player.RideRace() is { won: false } outcome)
                throw new PlaytestException($"The race was not won: {outcome}");
            await player.WaitForResult();
        }

        /// <summary>Waits for a race scene and rides until the race is over, or until a moment comes.</summary>
        public async Task<RaceOutcome> RideRace(RidingStyle style = RidingStyle.Careful, Func<bool>? until = null)
        {
            var race = await player.WaitFor<SprintManager>();
            var rider = new CarefulRider(race, style, player.whim);
            var (start, deadline) = (Time.time, Time.realTime + longestRace);
            HashSet<Racer> offRoad = [];
            await Wait.Until(() =>
            {
                if (race.finish.gameOver || Time.realTime > deadline || until?.Invoke() == true)
                    return true;
                foreach (var racer in Racer.racers)
                {
                    if (MathF.Abs(race.road.OffsetOf(racer.transform)) > race.road.extents)
                        offRoad.Add(racer);
                }
                rider.Ride();
                return false;
            });
            rider.LetGo();
            var place = race.finish.hasPlayerFinished ? race.finish.place : -1;
            return new(race.finish.gameOver, place, Time.time - start, offRoad.Count);
        }
    }
}
