namespace Shell;

/// <summary>Loads a scene, behind the loading bar if asked to.</summary>
public static class SceneLoader
{
    public const string metaScene = "Main";
    public const string fallbackTrackName = "Level1";

    const int framesBehindBar = 2;

    /// <summary>A name that this build lacks, such as a newer server's track, gets the fallback track.</summary>
    public static async Task Load(string sceneName, SceneLoadMode loadMode, bool showLoading = true)
    {
        var load = Scenes.Load(sceneName, loadMode);
        if (load is null)
        {
            Log.Warning($"Loading scene '{sceneName}' failed, loading fallback track scene");
            load = Scenes.Load(fallbackTrackName, loadMode)
                ?? throw new InvalidOperationException($"The fallback scene '{fallbackTrackName}' is missing.");
        }

        var loading = AsyncOperationTask(load);
        if (showLoading)
            await LoadingBar.ShowAcrossScenes(Settled(loading), "Loading", delay: 0, fadeInDuration: 0, alpha: 1);
        else
            await loading;
    }

    public static Task AsyncOperationTask(SceneLoad load) => Wait.Until(() => load.isDone).AsTask();

    // A scene's first frames build, upload and compile what it shows, and are long: the bar still covers them, so that the race
    // or the screen behind it does not start with a jolt, though the bar itself may stand still for them.
    static async Task Settled(Task loading)
    {
        await loading;
        for (var frame = 0; frame < framesBehindBar; frame++)
            await Wait.nextFrame;
    }
}
