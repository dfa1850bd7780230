namespace Engine;

/// <summary>A stream of random numbers that can be replayed from its seed.</summary>
public sealed class Chance(int seed)
{
    readonly Random random = new(seed);

    /// <summary>Decides what happens in the game.</summary>
    public static Chance play { get; private set; } = new(Random.Shared.Next());

    /// <summary>Decides only how things look and sound, so that a new effect never changes a replay.</summary>
    public static Chance looks { get; private set; } = new(Random.Shared.Next());

    public static void Seed(int seed)
    {
        play = new(seed);
        looks = new(~seed);
    }

    /// <summary>A fraction from 0 to 1, both included.</summary>
    public float Value() => random.Next(0, (1 << 24) + 1) / (float)(1 << 24);

    /// <summary>A fraction between the bounds, both included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>A whole number from the lower bound up to but excluding the upper; the lower if there is none.</summary>
    public int Range(int min, int max) => max > min ? random.Next(min, max) : min;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
