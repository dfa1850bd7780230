using Backend;
using Racing;
using Shell;

namespace Playtesting;

/// <summary>The roadmap, and the way from it to a simulated result.</summary>
static class RoadmapWalks
{
    [GalleryWalk("roadmap", "roadmap-finished")]
    static async Task Roadmap(Player player)
    {
        await player.StartAtCamp();
        await player.GoTo(ScreenType.Roadmap);
        await player.WaitSeconds(1);
        await player.Screenshot("tmp-0");
        await player.GoTo(ScreenType.Camp);
        await player.SkipTracks(6);
        await player.GoTo(ScreenType.Roadmap);
        await player.WaitSeconds(1.5f);
        await player.Screenshot("roadmap");

        await player.GoTo(ScreenType.Camp);
        await player.SkipTracks(DataManager.instance.tracks.Count);
        await player.GoTo(ScreenType.Roadmap);
        await player.WaitSeconds(1);
        await player.Screenshot("roadmap-finished");
        for (var i = 1; i < 5; i++) { Scenes.Find<RoadmapScreen>()!.container.anchoredPosition = new(0, -1300 * i - 200); await player.WaitSeconds(0.1f); await player.Screenshot("tmp-" + i); }
    }
}
