/*
 * Rides real races and stops them by position for each picture. Riding uses one race for both of
 * its views; Landscapes starts a new race for each of four scenes, one after another in the same
 * game.
 */
using Backend;
using Minigame;

namespace Playtesting;

/// <summary>Pictures of the riding, and of the four landscapes.</summary>
static class RaceWalks
{
    [GalleryWalk("race-draft", "race-sprint")]
    static async Task Riding(Player player)
    {
        await player.StartAtCamp();
        var race = await player.StartRace(trackId: 6, balance: 0.9f);
        // Both must hold at once: far enough along, and inside the leeward zone.
        await player.RideRace(until: () => race.racerPlayer.z > 150 && race.leeward.inside);
        await player.Screenshot("race-draft");
        await player.RideRace(until: () => race.finish.transform.position.Z - race.racerPlayer.z < 25);
        await player.Screenshot("race-sprint");
    }

    [GalleryWalk("landscape-1", "landscape-2", "landscape-3", "landscape-4")]
    static async Task Landscapes(Player player)
    {
        await player.StartAtCamp();
        for (var number = 1; number <= 4; number++)
        {
            // Of the tracks that share a scene the last is ridden; Last throws if a scene has
            // none.
            await player.StartRace(DataManager.instance.tracks.Last(track => track.unity_scene_name == $"Level{number}"));
            // The instance is read anew at every check, as each turn of the loop starts another
            // race.
            await player.RideRace(until: () => SprintManager.instance.racerPlayer.z > 115);
            await player.Screenshot($"landscape-{number}");
        }
    }
}
