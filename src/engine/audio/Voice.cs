namespace Engine.Audio;

/// <summary>One playing of a clip, as the frame loop keeps track of it.</summary>
sealed class Voice(AudioClip clip, float volumeScale, bool isOneShot)
{
    Playback? playback;
    bool hasBegun;

    public bool isOneShot { get; } = isOneShot;
    public double time { get; private set; }

    /// <summary>Returns whether the voice goes on. The frame in which it was started does not count as played.</summary>
    public bool Advance(float seconds, float speed, Vector2 gains, bool sourceLoops)
    {
        var loops = sourceLoops && !isOneShot;
        if (hasBegun)
            time += seconds * speed;
        if (loops)
            time %= clip.length;

        if (!hasBegun && AudioOutput.isConnected)
            playback = AudioOutput.Begin(clip);
        playback?.Steer(speed, gains * volumeScale, loops);
        hasBegun = true;

        // The device runs a little behind, and plays out what is left by itself.
        return time < clip.length;
    }

    public void Stop() => playback?.Stop();
}
