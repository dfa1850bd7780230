using Engine.Audio;

namespace Art;

/// <summary>
/// A mono sound that is worked out as it is recorded: <paramref name="next"/> is asked for each sample in turn, with the
/// seconds since the start. It may keep state, so a tone can be recorded only once.
/// </summary>
readonly record struct Tone(float seconds, Func<float, float> next)
{
    /// <summary>Seconds from one sample to the next.</summary>
    public const float step = 1f / AudioClip.sampleRate;

    /// <summary>The level of something struck: up within the attack, then down by e in each decay.</summary>
    public static float Fall(float time, float attack, float decay) => Ramp(time / attack) * MathF.Exp(-time / decay);

    /// <summary>A smooth rise from 0 to 1 as the argument does the same.</summary>
    public static float Ramp(float x) => x <= 0 ? 0 : x >= 1 ? 1 : x * x * (3 - 2 * x);

    /// <summary>From one frequency to another in even musical steps, as <paramref name="x"/> goes from 0 to 1.</summary>
    public static float Glide(float from, float to, float x) => from * MathF.Pow(to / from, Maths.Clamp01(x));

    /// <summary>A slow wave between -1 and 1.</summary>
    public static float Sway(float time, float period) => MathF.Sin(MathF.Tau * time / period);

    /// <summary>The same tone, brought in and out over so many seconds.</summary>
    public Tone Faded(float fadeIn, float fadeOut)
    {
        var (length, source) = this;
        return new Tone(length, time => source(time) * Ramp(time / fadeIn) * Ramp((length - time) / fadeOut));
    }

    /// <summary>The same tone, stopped early as by a hand.</summary>
    public Tone Damped(float after) => (this with { seconds = MathF.Min(seconds, after) }).Faded(step, fadeOut: 0.06f);
}
