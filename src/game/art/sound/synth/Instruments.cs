using Engine.Audio;

namespace Art;

/// <summary>Sounds a note that is held for so many seconds. What is struck rings as long as it likes.</summary>
delegate Tone Instrument(Note note, float held);

/// <summary>The village band: everything in the game that plays a tune.</summary>
static class Instruments
{
    const float highestMode = AudioClip.sampleRate * 0.45f;

    public static Tone Marimba(Note note, float held = 0)
    {
        var ring = 0.2f * MathF.Sqrt(440 / note.frequency);
        return Struck(note.frequency, attack: 0.002f, (1, 1, ring), (4, 0.28f, ring / 5), (9.2f, 0.07f, ring / 14));
    }

    /// <summary>A small, glassy steel bar.</summary>
    public static Tone Chime(Note note, float held = 0) =>
        Struck(note.frequency, attack: 0.001f, (1, 1, 0.2f), (2.76f, 0.18f, 0.07f), (5.4f, 0.05f, 0.03f));

    /// <summary>A dome is never quite round, so its modes come in close pairs that shimmer against each other.</summary>
    public static Tone BicycleBell(Note note, float held = 0) => Struck(note.frequency, attack: 0.0006f,
        (1, 0.7f, 0.24f), (1.005f, 0.35f, 0.26f), (2.52f, 0.25f, 0.1f), (2.535f, 0.12f, 0.1f), (4.4f, 0.08f, 0.04f));

    /// <summary>A nylon string: a triangular pluck running up and down a delay line that loses its highs on each round.</summary>
    public static Tone Guitar(Note note, float held)
    {
        const float pluckedAt = 0.17f;
        // The averaging below delays by half a sample; the all-pass makes up the fraction that is then left.
        var period = AudioClip.sampleRate / note.frequency - 0.5f;
        var line = new float[(int)(period - 0.3f)];
        var fraction = period - line.Length;
        var tuning = (1 - fraction) / (1 + fraction);
        var loss = MathF.Exp(-1.8f / note.frequency);

        var noise = new Noise(note.semitonesAboveA4);
        for (var i = 0; i < line.Length; i++)
        {
            var along = i / (float)line.Length;
            line[i] = 2 * MathF.Min(along / pluckedAt, (1 - along) / (1 - pluckedAt)) + 0.3f * noise.Next();
        }
        var offset = line.Average();

        var body = new Filter();
        var index = 0;
        float previous = line[^1], tunedIn = previous, tunedOut = previous;
        return new Tone(held + 0.12f, _ =>
        {
            var sample = line[index];
            var averaged = (sample + previous) / 2;
            tunedOut = tuning * (averaged - tunedOut) + tunedIn;
            (previous, tunedIn) = (sample, averaged);
            line[index] = offset + (tunedOut - offset) * loss;
            index = (index + 1) % line.Length;
            return body.LowPass(sample - offset, 3800);
        }).Faded(0.002f, 0.12f);
    }

    /// <summary>A plucked double bass, with enough overtones to be heard on a small speaker.</summary>
    public static Tone Bass(Note note, float held)
    {
        var wave = new Oscillator();
        var frequency = note.frequency;
        return new Tone(held + 0.05f, time =>
        {
            var brightness = MathF.Exp(-time / 0.25f);
            return wave.Harmonics(frequency, 0.3f + 0.4f * brightness, 0.08f + 0.3f * brightness) * Tone.Fall(time, 0.008f, 0.7f);
        }).Faded(Tone.step, 0.08f);
    }

    /// <summary>A wooden flute: it scoops up to the note, and warms a long one with vibrato.</summary>
    public static Tone Flute(Note note, float held)
    {
        var wave = new Oscillator();
        var noise = new Noise(note.semitonesAboveA4);
        var breath = new Filter();
        var frequency = note.frequency;
        return new Tone(held + 0.05f, time =>
        {
            var vibrato = Tone.Sway(time, 0.19f) * Tone.Ramp((time - 0.2f) / 0.4f);
            var onset = MathF.Exp(-time / 0.04f);
            var air = breath.BandPass(noise.Next(), frequency * 2, 4) * (0.12f + 0.6f * onset);
            var tone = wave.Harmonics(frequency * (1 + 0.005f * vibrato - 0.015f * onset), 0.18f, 0.09f);
            return (tone + air) * (1 + 0.08f * vibrato) * MathF.Exp(-time / 3);
        }).Faded(0.035f, 0.09f);
    }

    /// <summary>Rings in modes: each has a ratio to the frequency, a level, and the seconds in which it falls by e.</summary>
    public static Tone Struck(float frequency, float attack, params (float ratio, float level, float decay)[] modes)
    {
        var audible = Array.FindAll(modes, mode => mode.ratio * frequency < highestMode);
        var states = Array.ConvertAll(audible, mode => new Complex(mode.level, 0));
        var turns = Array.ConvertAll(audible, mode =>
            Complex.FromPolarCoordinates(Math.Exp(-Tone.step / mode.decay), Math.Tau * mode.ratio * frequency * Tone.step));
        var longestDecay = modes.Max(mode => mode.decay);
        return new Tone(longestDecay * 6, _ =>
        {
            var sum = 0.0;
            for (var i = 0; i < states.Length; i++)
                sum += (states[i] *= turns[i]).Imaginary;
            return (float)sum;
        }).Faded(attack, longestDecay);
    }
}
