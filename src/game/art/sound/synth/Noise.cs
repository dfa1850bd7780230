namespace Art;

/// <summary>White noise that is the same for the same seed, so a clip never differs between two runs.</summary>
sealed class Noise(int seed)
{
    uint state = (uint)seed * 2654435761 | 1;

    /// <summary>The next sample, between -1 and 1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (int)state / (float)int.MaxValue;
    }
}
