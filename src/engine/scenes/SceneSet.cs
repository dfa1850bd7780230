namespace Engine;

/// <summary>The scenes of one frame loop, and the loads that wait for their turn.</summary>
sealed class SceneSet
{
    readonly Queue<SceneLoad> loads = [];

    public List<Scene> loaded { get; } = [new("Empty")];
    public Scene kept { get; } = new("Kept");

    public SceneLoad Enqueue(SceneLoad load)
    {
        loads.Enqueue(load);
        return load;
    }

    public void RunDueLoad()
    {
        if (!loads.TryPeek(out var load) || load.dueFrame > Time.frame)
            return;
        loads.Dequeue();
        try
        {
            Load(load);
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
        load.isDone = true;
    }

    public void Broadcast(Hook hook)
    {
        foreach (var scene in loaded.ToArray())
            scene.Broadcast(hook);
        kept.Broadcast(hook);
    }

    /// <summary>The kept entities hear of the end last, since they save what the scenes hand over as they go.</summary>
    public void Quit()
    {
        foreach (var scene in loaded.ToArray())
        {
            scene.Broadcast(Hook.Quit);
            scene.Unload();
        }
        kept.Broadcast(Hook.Quit);
    }

    void Load(SceneLoad load)
    {
        if (load.mode == SceneLoadMode.Single)
        {
            foreach (var old in loaded)
                old.Unload();
            loaded.Clear();
        }

        var scene = new Scene(load.sceneName);
        loaded.Add(scene);
        var roots = Scenes.Build(load.sceneName);
        foreach (var root in roots)
            root.Join(scene);
        Lifecycle.Refresh(roots);
        Log.Info($"Loaded the scene {scene.name}");
        Scenes.AnnounceLoaded(scene, load.mode);
    }
}
