using Backend;
using Engine.Ui;
using Racing;

namespace Shell;

/// <summary>
/// Work that would make a screen's first opening jolt, done ahead while start-up waits for the server and the loading bar
/// shows. A little goes in each frame, so that the bar keeps moving.
/// </summary>
public static class ScreenPreparation
{
    const int artPerFrame = 12_000;

    static Routine? art;

    /// <summary>Starts to parse the game's art, once in the life of the process.</summary>
    public static void Begin() => art ??= Routine.Start(PrepareArt());

    /// <summary>Completes when the art is ready and, the definitions having arrived, what the screens make of them.</summary>
    public static async Task Finish()
    {
        Begin();
        await Wait.Until(() => art!.isDone);
        RoadmapScreen.MapOf(DataManager.instance.tracks);
        await Wait.nextFrame;
    }

    static IEnumerator<Wait> PrepareArt()
    {
        // It starts within a frame that has work of its own.
        yield return Wait.nextFrame;
        yield return Wait.For(Sprite.PrepareArt(artPerFrame));
        Frames.PrepareBackdrop();
    }
}
