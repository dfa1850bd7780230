namespace Engine;

/// <summary>Whether a scene replaces the loaded ones or joins them.</summary>
public enum SceneLoadMode { Single, Additive }

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName, SceneLoadMode mode) => (this.sceneName, this.mode) = (sceneName, mode);

    public string sceneName { get; }
    public SceneLoadMode mode { get; }

    /// <summary>True once the scene's creation and enable hooks have run.</summary>
    public bool isDone { get; internal set; }

    /// <summary>One whole frame is drawn before the work starts, so that a loading bar is on screen during it.</summary>
    internal int dueFrame { get; } = Time.frame + 2;
}
