namespace Shell;

/// <summary>Loads a scene, behind the loading bar if asked to.</summary>
public static class SceneLoader
{
    public const string metaScene = "Main";
    public const string fallbackTrackName = "Level1";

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
        await (showLoading ? loading.ShowLoadingBar("Loading", delay: 0, fadeInDuration: 0, alpha: 1) : loading);
    }

    public static Task AsyncOperationTask(SceneLoad load) => Wait.Until(() => load.isDone).AsTask();
}
