using Racing;
using Shell;

namespace Playtesting;

/// <summary>The screens of a finished career that the benchmark and the first-draw check open, one after another.</summary>
static class ScreenTour
{
    public static readonly ScreenType[] screens =
    [
        ScreenType.Shop, ScreenType.Gym, ScreenType.Achievements, ScreenType.Merge, ScreenType.Roadmap, ScreenType.Preplay,
        ScreenType.Camp,
    ];

    /// <summary>
    /// Taps what opens the screen from the one before it, its tab or Play. It returns within the frame that handles the tap,
    /// which is the one that builds the screen.
    /// </summary>
    public static async Task Open(Player player, ScreenType screen)
    {
        if (ScreenManager.instance!.currentScreen is PreplayScreen)
            await player.OpenRoadmap();
        await (screen == ScreenType.Preplay ? player.TapPlay() : player.TapTab(screen));
    }
}
