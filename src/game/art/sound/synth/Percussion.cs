/*
 * Builds short percussive sounds as tones whose samples are worked out only while they are
 * recorded. Hard objects pass a list of modes to Instruments.Struck, shaken and clapped ones share
 * Burst, and the rest combine oscillators, noise and filters themselves. Those helpers keep state
 * and belong to one tone, so each hit needs a new call.
 */
namespace Art;

/// <summary>Things that are hit, shaken or popped, and play no tune.</summary>
static class Percussion
{
    /// <summary>
    /// Each triple is ratio, level and decay: at 800 Hz the second mode sounds at 1264 Hz. The tone
    /// lasts six of the longest decay, here 0.096 s.
    /// </summary>
    public static Tone Woodblock(float frequency) =>
        Instruments.Struck(frequency, attack: 0.0005f, (1, 1, 0.016f), (1.58f, 0.4f, 0.009f), (2.9f, 0.25f, 0.004f));

    public static Tone Cowbell(float frequency) => Instruments.Struck(frequency, attack: 0.0006f,
        (1, 0.8f, 0.08f), (1.49f, 0.7f, 0.06f), (2.38f, 0.4f, 0.035f), (3.41f, 0.3f, 0.02f), (5.1f, 0.15f, 0.01f));

    public static Tone Coin(float frequency) =>
        Instruments.Struck(frequency, attack: 0.0004f, (1, 1, 0.045f), (1.73f, 0.5f, 0.03f), (2.33f, 0.3f, 0.02f));

    /// <summary>A pawl dropping onto a tooth, or a link onto a sprocket.</summary>
    public static Tone Tick(float frequency) =>
        Instruments.Struck(frequency, attack: 0.0002f, (1, 1, 0.0022f), (1.62f, 0.6f, 0.0014f), (0.41f, 0.5f, 0.003f));

    /// <summary>A skin drum, whose pitch sinks as the skin settles.</summary>
    public static Tone Drum(float frequency, float decay)
    {
        var skin = new Oscillator();
        // The seed drops the fraction, so 80.2 and 80.9 Hz get the same noise.
        var noise = new Noise((int)frequency);
        var beater = new Filter();
        // The pitch starts at 1.8 times the frequency: 100 Hz begins at 180 and is near 129 after
        // 18 ms.
        return new Tone(decay * 6, time =>
            skin.Harmonics(frequency * (1 + 0.8f * MathF.Exp(-time / 0.018f)), 0.2f, 0.05f) * MathF.Exp(-time / decay)
            + beater.LowPass(noise.Next(), 1600) * MathF.Exp(-time / 0.008f)).Faded(0.001f, decay);
    }

    public static Tone Shaker(int seed) => Burst(seed, frequency: 6000, q: 1.4f, attack: 0.014f, decay: 0.022f);

    public static Tone Brush(int seed) => Burst(seed, frequency: 2400, q: 0.8f, attack: 0.003f, decay: 0.05f);

    public static Tone Clap(int seed, float frequency) => Burst(seed, frequency, q: 2, attack: 0.0006f, decay: 0.011f);

    /// <summary>A bubble: a short sine that slides from one frequency to another.</summary>
    public static Tone Pop(float from, float to, float seconds)
    {
        var wave = new Oscillator();
        // The glide is even in pitch, so 400 to 1600 Hz passes 800 halfway. The fade-out starts
        // after a fifth of the time.
        return new Tone(seconds, time => wave.Sine(Tone.Glide(from, to, time / seconds))).Faded(0.004f, seconds * 0.8f);
    }

    /// <summary>Moving air, paper or cloth.</summary>
    public static Tone Swish(float from, float to, float seconds)
    {
        var noise = new Noise((int)from);
        var band = new Filter();
        var top = new Filter();
        // The two fades add up to the whole length, so the swell peaks at 45% without a plateau.
        return new Tone(seconds, time =>
        {
            var air = band.BandPass(noise.Next(), Tone.Glide(from, to, time / seconds), q: 2);
            return top.LowPass(air, 5000) * 4;
        }).Faded(seconds * 0.45f, seconds * 0.55f);
    }

    static Tone Burst(int seed, float frequency, float q, float attack, float decay)
    {
        var noise = new Noise(seed);
        var band = new Filter();
        // Fall already shapes the attack, so the fade-in is one sample long; the fade-out brings
        // the remaining tail to zero.
        return new Tone(attack + decay * 5, time =>
            band.BandPass(noise.Next(), frequency, q) * Tone.Fall(time, attack, decay) * 4).Faded(Tone.step, decay);
    }
}
