namespace Engine.Audio;

/// <summary>A sound of known length whose samples are made on another thread, the first time that it is to be heard.</summary>
/// <param name="render">Makes <see cref="frameCount"/> frames, with left and right interleaved in a stereo clip.</param>
public sealed class AudioClip(string name, float length, int channels, Func<short[]> render)
{
    /// <summary>Frames a second, of every clip and of the mix.</summary>
    public const int sampleRate = 32_000;

    Task<short[]>? loading;
    volatile short[]? loaded;

    public string name { get; } = name;

    /// <summary>Seconds, at a pitch of 1.</summary>
    public float length { get; } = length;

    public int channels { get; } = channels;
    public int frameCount => FramesIn(length);

    /// <summary>Null until a load has finished.</summary>
    public short[]? samples => loaded;

    public static int FramesIn(float seconds) => (int)Math.Round((double)seconds * sampleRate);

    /// <summary>Starts making the samples, once. That gets a thread of its own, as a piece of music takes a while.</summary>
    public Task<short[]> Load() => loading ??= Task.Factory.StartNew(() => loaded = render(), TaskCreationOptions.LongRunning);

    /// <summary>Lets go of the samples. Whatever is playing them plays on.</summary>
    public void Unload()
    {
        if (loading is { IsCompleted: true })
            (loading, loaded) = (null, null);
    }

    public override string ToString() => name;
}
