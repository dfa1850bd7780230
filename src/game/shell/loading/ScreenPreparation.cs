using Art;
using Backend;
using Engine.Rendering;
using Engine.Ui;
using GraphQL.Data;
using Racing;

namespace Shell;

/// <summary>
/// Work that would make a screen's first opening jolt, done ahead while start-up waits for the server and the loading bar
/// shows. A little goes in each frame, so that the bar keeps moving.
/// </summary>
public static class ScreenPreparation
{
    const int artPerFrame = 12_000;
    const int meshesPerFrame = 6;

    // The screens that a player reaches from the camp, which opens first.
    static readonly ScreenType[] fromCamp = [.. ScreenTemplates.tabs.Except([ScreenType.Camp]), ScreenType.Preplay];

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

        // A tree that is built and never spawned runs none of its screen's code, and is simply dropped. Building it once loads
        // and compiles what builds it, which would otherwise hold up the frame in which the screen first opens.
        foreach (var type in fromCamp)
        {
            if (Templates.Exists(ScreenManager.TemplatePath(type)))
                Templates.Build(ScreenManager.TemplatePath(type));
            await Wait.nextFrame;
        }

        if (NextTrack() is { } track)
        {
            var landscape = Routine.Start(PrepareLandscape(Landscape.OfScene(track.unity_scene_name)));
            await Wait.Until(() => landscape.isDone);
        }
    }

    // The preparation screen opens most often on the furthest track that the player has reached.
    static TrackData? NextTrack()
    {
        var finished = AccountManager.player.finished_track_ids;
        return DataManager.instance.tracks.FindLast(track => track.GetTrackState(finished) != TrackState.Locked);
    }

    // Its landscape is laid out, and its meshes built, a little in each frame; the race on that track then finds them too.
    static IEnumerator<Wait> PrepareLandscape(Landscape landscape)
    {
        var preview = LandscapePreview.Build(landscape);
        yield return Wait.nextFrame;
        var built = 0;
        foreach (var piece in preview.entity.GetAllInChildren<MeshRenderer>(includeInactive: true))
        {
            _ = piece.mesh?.bounds;
            _ = piece.simpleMesh?.bounds;
            if (++built % meshesPerFrame == 0)
                yield return Wait.nextFrame;
        }
    }

    static IEnumerator<Wait> PrepareArt()
    {
        // It starts within a frame that has work of its own.
        yield return Wait.nextFrame;
        yield return Wait.For(Sprite.PrepareArt(artPerFrame));
        Frames.PrepareBackdrop();
    }
}
