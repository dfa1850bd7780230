using Engine.Rendering;

namespace Engine.Audio;

/// <summary>The ears that hear placed sounds. The one enabled last counts; without any, the main camera listens.</summary>
public sealed class AudioListener : Component
{
    static readonly List<AudioListener> listeners = [];

    /// <summary>Scales everything that is heard.</summary>
    public static float volume { get; set; } = 1;

    internal static Transform? ears => listeners.Count > 0 ? listeners[^1].transform : Camera.main?.transform;

    protected override void OnEnable() => listeners.Add(this);

    protected override void OnDisable() => listeners.Remove(this);
}
