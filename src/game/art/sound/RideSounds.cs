using static Art.Percussion;

namespace Art;

/// <summary>What a rider hears. The race sets the pitch of the bicycle by its speed, and the volume of the wind.</summary>
static class RideSounds
{
    const float pedalStroke = 0.3f;
    const float breath = 0.9f;

    /// <summary>Each ear has its own gusts, over a rumble that both share.</summary>
    public static void Wind(Tape tape)
    {
        tape.AddBed(Rumble(seed: 1, cutoff: 170), gain: 1.6f);
        tape.AddBed(Gusts(seed: 2, tape.seconds, offset: 0), pan: -0.8f);
        tape.AddBed(Gusts(seed: 3, tape.seconds, offset: 1.1f), pan: 0.8f);
    }

    /// <summary>Tyres on the road, and a chain that purrs harder with each stroke.</summary>
    public static void Pedalling(Tape tape)
    {
        const float link = pedalStroke / 24;
        AddTyres(tape);
        var chance = new Chance(5);
        for (var i = 0; i < MathF.Round(tape.seconds / link); i++)
        {
            var push = 0.65f + 0.35f * Tone.Sway(i * link, pedalStroke);
            tape.Add(i * link, Tick(chance.Range(1500f, 1900f)), 0.16f * push * chance.Range(0.7f, 1));
        }
    }

    /// <summary>Three pawls, of which no two sound quite alike.</summary>
    public static void Freewheel(Tape tape)
    {
        const int clicks = 60;
        AddTyres(tape);
        var chance = new Chance(6);
        for (var i = 0; i < clicks; i++)
            tape.Add(i * tape.seconds / clicks, Tick(3000 + i % 3 * 190), chance.Range(0.55f, 0.8f));
    }

    public static void Breathing(Tape tape)
    {
        for (var i = 0; i < MathF.Round(tape.seconds / breath); i++)
        {
            var shift = 1 + i % 3 * 0.04f;
            tape.Add(i * breath, Breath(seed: i, 560 * shift, 1050 * shift, 0.42f).Faded(0.05f, 0.32f));
            tape.Add((i + 0.55f) * breath, Breath(seed: 10 + i, 850 * shift, 1650 * shift, 0.34f).Faded(0.2f, 0.1f), 0.45f);
        }
    }

    /// <summary>Noise with nothing left above the cutoff.</summary>
    public static Func<float, float> Rumble(int seed, float cutoff)
    {
        var noise = new Noise(seed);
        var low = new Filter();
        return _ => low.LowPass(noise.Next(), cutoff);
    }

    static Func<float, float> Gusts(int seed, float period, float offset)
    {
        var air = Rumble(seed, cutoff: 2600);
        var band = new Filter();
        return time =>
        {
            var gust = 0.6f * Tone.Sway(time + offset, period / 2) + 0.4f * Tone.Sway(time - offset, period / 5);
            return band.BandPass(air(time), 560 + 190 * gust, 1.1f) * (1 + 0.22f * gust);
        };
    }

    static void AddTyres(Tape tape)
    {
        var road = Rumble(seed: 4, cutoff: 1500);
        var hum = new Filter();
        tape.AddBed(time => hum.BandPass(road(time), 340, 1.5f), gain: 0.45f);
    }

    /// <summary>Air through a mouth, whose shape is given by its two lowest resonances.</summary>
    static Tone Breath(int seed, float lower, float upper, float seconds)
    {
        var air = Rumble(seed, cutoff: 3000);
        Filter first = new(), second = new(), third = new();
        return new Tone(seconds, time =>
        {
            var sample = air(time);
            return first.BandPass(sample, lower, 4)
                + 0.7f * second.BandPass(sample, upper, 5)
                + 0.25f * third.BandPass(sample, 2300, 5);
        });
    }
}
