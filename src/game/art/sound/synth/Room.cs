namespace Art;

/// <summary>The reverberation of a small wooden hall: four damped echoes side by side, smeared by two all-passes.</summary>
sealed class Room(int side)
{
    const float feedback = 0.76f;
    const float damping = 0.4f;
    const float smear = 0.5f;

    // Lengths without common factors keep the echoes from piling up; each ear gets its own, which gives the width.
    readonly Echo[] echoes = [new(1009 + 28 * side), new(1151 + 30 * side), new(1297 - 20 * side), new(1453 + 34 * side)];
    readonly Echo[] smears = [new(401 + 18 * side), new(163 - 12 * side)];

    /// <summary>What the room gives back for the next sample.</summary>
    public float Reflect(float input)
    {
        var sum = 0f;
        foreach (var echo in echoes)
        {
            sum += echo.output / echoes.Length;
            echo.dulled += (echo.output - echo.dulled) * (1 - damping);
            echo.Push(input + echo.dulled * feedback);
        }
        foreach (var echo in smears)
        {
            var inner = sum + echo.output * smear;
            sum = echo.output - inner * smear;
            echo.Push(inner);
        }
        return sum;
    }

    sealed class Echo(int length)
    {
        readonly float[] line = new float[length];
        int index;

        public float dulled;

        public float output => line[index];

        public void Push(float sample)
        {
            line[index] = sample;
            index = (index + 1) % line.Length;
        }
    }
}
