namespace Engine.Audio;

/// <summary>Where a device takes the mix from. While none is connected, nothing is synthesised or mixed.</summary>
public static class AudioOutput
{
    static readonly Lock mixing = new();
    static readonly List<Playback> playbacks = [];
    static Limiter limiter = new();

    public static bool isConnected { get; private set; }

    public static void Connect() => isConnected = true;

    public static void Disconnect()
    {
        isConnected = false;
        lock (mixing)
        {
            playbacks.Clear();
            limiter = new Limiter();
        }
    }

    /// <summary>Writes the next frames, left and right, at <see cref="AudioClip.sampleRate"/>. Any thread may call it.</summary>
    public static void Mix(Span<Vector2> frames)
    {
        frames.Clear();
        lock (mixing)
        {
            for (var i = playbacks.Count - 1; i >= 0; i--)
            {
                if (!playbacks[i].AddTo(frames))
                    playbacks.RemoveAt(i);
            }
            limiter.Process(frames);
        }
    }

    internal static Playback Begin(AudioClip clip)
    {
        clip.Load().Forget();
        var playback = new Playback(clip);
        lock (mixing)
            playbacks.Add(playback);
        return playback;
    }
}
