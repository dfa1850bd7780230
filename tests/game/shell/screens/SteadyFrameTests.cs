/*
 * Checks that ordinary frames allocate no managed memory, on resting screens as well as during a
 * race. The test walks through the game and hands each stretch of play to MedianBytes, which
 * samples the allocations frame by frame until that stretch is over.
 */
using Engine.Rendering;
using Engine.Ui;
using Playtesting;
using Shell;

namespace Game.Tests;

public class SteadyFrameTests
{
    [Fact]
    public Task No_screen_at_rest_and_no_race_under_way_makes_garbage() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        ScreenType[] tabs = [ScreenType.Shop, ScreenType.Gym, ScreenType.Merge, ScreenType.Achievements, ScreenType.Camp];
        foreach (var screen in tabs)
        {
            await player.GoTo(screen);
            // The screen is put on both sides only so that a failure names it.
            Assert.Equal((screen, 0), (screen, await MedianBytes(player.WaitSeconds(2))));
        }
        await player.OpenRoadmap();
        Assert.Equal(0, await MedianBytes(player.WaitSeconds(2)));
        await player.PickTrack();
        Assert.Equal(0, await MedianBytes(player.WaitSeconds(2)));
        await player.StartRace(trackId: 6);
        Assert.Equal(0, await MedianBytes(player.RideRace()));
    });

    /// <summary>Each frame is also prepared for drawing, as it is in a window.</summary>
    static async Task<long> MedianBytes(Task activity)
    {
        var world = new WorldDrawList();
        List<long> spent = [];
        var before = GC.GetAllocatedBytesForCurrentThread();
        await Wait.Until(() =>
        {
            world.Collect();
            Canvases.Paint();
            spent.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            // Read again after the Add, so that growth of the list is not charged to the next
            // frame.
            before = GC.GetAllocatedBytesForCurrentThread();
            return activity.IsCompleted;
        });
        await activity;
        // The median forgives rare frames that allocate: of 120 samples, at least 61 must be zero
        // for the result to be zero.
        return spent.Order().ElementAt(spent.Count / 2);
    }
}
