namespace Engine.Audio;

/// <summary>One playing of a clip, as the device's thread reads it. The frame loop only steers it.</summary>
sealed class Playback(AudioClip clip)
{
    // Gains glide over a few milliseconds: a jump would be heard as a click.
    const float glide = 1 / (0.004f * AudioClip.sampleRate);
    const float inaudible = 0.0002f;
    const float sampleScale = 1f / short.MaxValue;

    readonly int frameCount = clip.frameCount;

    readonly Lock steering = new();
    float speed;
    Vector2 targetGains;
    bool loops, isStopping;

    short[]? samples;
    double position;
    Vector2 gains;

    public void Steer(float newSpeed, Vector2 newGains, bool shouldLoop)
    {
        lock (steering)
            (speed, targetGains, loops) = (newSpeed, newGains, shouldLoop);
    }

    public void Stop()
    {
        lock (steering)
            isStopping = true;
    }

    /// <summary>Adds the next frames to the mix, and returns whether there are more to come.</summary>
    public bool AddTo(Span<Vector2> mix)
    {
        lock (steering)
        {
            samples ??= clip.samples;
            var target = isStopping ? Vector2.Zero : targetGains;
            // Only a loop begins in mid-wave; on anything else a glide would blunt the attack.
            if (position == 0 && !loops)
                gains = target;

            var isSilent = target == Vector2.Zero && gains.Length() < inaudible;
            if (samples is null || isSilent && isStopping)
                return !isStopping;
            return isSilent ? Move(speed * mix.Length) : Read(mix, target);
        }
    }

    bool Read(Span<Vector2> mix, Vector2 target)
    {
        foreach (ref var frame in mix)
        {
            gains += (target - gains) * glide;
            frame += Interpolate() * gains * sampleScale;
            // A sound that has just been paused keeps moving while it fades.
            if (!Move(speed > 0 ? speed : 1))
                return false;
        }
        return true;
    }

    bool Move(float frames)
    {
        position += frames;
        if (position < frameCount)
            return true;
        position %= frameCount;
        return loops;
    }

    /// <summary>A Catmull-Rom curve through the four frames around the position.</summary>
    Vector2 Interpolate()
    {
        var index = (int)position;
        var t = (float)(position - index);
        if (t == 0)
            return Frame(index);
        Vector2 a = Frame(index - 1), b = Frame(index), c = Frame(index + 1), d = Frame(index + 2);
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }

    Vector2 Frame(int index)
    {
        if ((uint)index >= frameCount)
        {
            if (!loops)
                return Vector2.Zero;
            index = (index + frameCount) % frameCount;
        }
        return clip.channels == 1 ? new Vector2(samples![index]) : new Vector2(samples![2 * index], samples[2 * index + 1]);
    }
}
