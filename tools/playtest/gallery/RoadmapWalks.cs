/*
 * Brings the player to chosen points of the roadmap by skipping tracks instead of riding them.
 * Roadmap pictures the map midway and finished, Simulation goes from an empty team to a simulated
 * result, and Team shows a line-up around a track's minimum power. Each walk starts at the camp in
 * its own game, so none relies on another's progress.
 */
using Backend;
using GraphQL.Data;
using Shell;

namespace Playtesting;

/// <summary>The roadmap, and the way from it to a simulated result.</summary>
static class RoadmapWalks
{
    [GalleryWalk("roadmap", "roadmap-finished")]
    static async Task Roadmap(Player player)
    {
        await player.StartAtCamp();
        await player.SkipTracks(1);
        // This visit takes no picture; the walk returns to the camp, skips on and opens the
        // roadmap again for it.
        await player.OpenRoadmap();
        await player.GoTo(ScreenType.Camp);
        await player.SkipTracks(5);
        await player.OpenRoadmap();
        await player.Screenshot("roadmap", after: 2);

        await player.GoTo(ScreenType.Camp);
        // Passes the number of all tracks, whatever was skipped before, so that none is left to
        // ride.
        await player.SkipTracks(DataManager.instance.tracks.Count);
        await player.OpenRoadmap();
        await player.Screenshot("roadmap-finished");
    }

    [GalleryWalk("preplay-empty", "preplay-strong", "after-simulation")]
    static async Task Simulation(Player player)
    {
        await player.StartAtCamp();
        await player.SkipTracks(1);
        // The cyclist is granted before the track is picked, so the team screen has someone to
        // seat, though the first picture shows the seats empty.
        await player.GrantCyclist("Mara Quill", 96);
        await player.PickTrack();
        await player.Screenshot("preplay-empty", after: 0.5f);

        await player.SeatBestTeam();
        await player.Screenshot("preplay-strong", after: 3);

        await player.SimulateRace();
        await player.Screenshot("after-simulation", after: 2);
    }

    [GalleryWalk("preplay-team")]
    static async Task Team(Player player)
    {
        await player.StartAtCamp();
        await player.SkipTracks(13);
        await player.Grant(experience: 500);
        await player.ClaimRewards();
        await player.UpgradeRoadmap();
        // Index 13 is the fourteenth track, the next one after 13 skipped. Powers are set relative
        // to its minimum, so they keep their meaning if the track's data changes: with a minimum
        // of 200 the team has 330, 224 and 186, the third falling short.
        var minimum = DataManager.instance.tracks[13].min_power;
        CyclistEntry[] team =
        [
            await player.GrantCyclist("Theo Adeyo", minimum + 130, SkillType.POWER_TRAIN, 14, face: 1),
            await player.GrantCyclist("Yuna Marsh", minimum + 24, SkillType.REDUCER, 15, face: 2),
            await player.GrantCyclist("Ravi Dunn", minimum - 14, SkillType.DOMESTIQUE, 12, face: 5),
        ];
        // These two reach the minimum but are never seated, so they remain as choices beside the
        // team.
        await player.GrantCyclist("Isla Penn", minimum + 8, SkillType.GOLD_DIGGER, 120, face: 4);
        await player.GrantCyclist("Bram Holt", minimum + 1, SkillType.TEAM_PLAYER, 6, face: 3);

        // The third cyclist may start only beside the mentor, who then leaves the team.
        var screen = await player.PickTrack();
        // Seating follows the array's order, which makes slots[1] below the second cyclist's; the
        // third must come after the one it depends on.
        foreach (var cyclist in team)
            await player.Seat(cyclist);
        await player.Unseat(screen.team.slots[1]);
        await player.Screenshot("preplay-team", after: 3);
    }
}
