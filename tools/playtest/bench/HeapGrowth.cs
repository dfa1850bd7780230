using Backend;
using Shell;

namespace Playtesting;

/// <summary>Whether going from the camp to a race and back leaves anything behind.</summary>
static class HeapGrowth
{
    const int fewTrips = 10, manyTrips = 100;

    public static async Task Measure(Setup setup)
    {
        // What a trip leaves behind does not depend on how finely its seconds are cut.
        var heaps = await Playtest.Run(GoToAndFro, setup with { framesPerSecond = 8 });
        Figure.Print($"heap_after_{fewTrips}_mb", Figure.Megabytes(heaps[0]));
        Figure.Print($"heap_after_{manyTrips}_mb", Figure.Megabytes(heaps[1]));
        Figure.Print("heap_growth", (double)heaps[1] / heaps[0]);
    }

    static async Task<List<long>> GoToAndFro(Player player)
    {
        await player.StartAtCamp();
        await player.SkipTracks(1);
        var window = player.host.window!;
        List<long> heaps = [];
        for (var trip = 1; trip <= manyTrips; trip++)
        {
            await player.Grant(energy: DataManager.instance.tracks[1].energy_cost);
            await player.ClaimRewards();
            await player.PickTrack();
            Draw();
            await player.SeatBestTeam();
            await player.StartPreparedRace();
            Draw();
            await player.QuitRace();
            await player.WaitForResult();
            await player.ClaimRewards();
            Draw();
            await player.ClaimResult();
            await player.ClaimRewards();
            await player.OpenRoadmap();
            await player.GoTo(ScreenType.Camp);
            Draw();
            if (trip is fewTrips or manyTrips)
                heaps.Add(GC.GetTotalMemory(forceFullCollection: true));
        }
        return heaps;

        // One frame of each stop is enough to bring its meshes and pictures to the graphics card.
        void Draw()
        {
            window.Draw();
            window.Present();
        }
    }
}
