/*
 * Builds the lakeside loop, a greeting of bell strokes and the balloon's burner by laying short
 * tones and endless beds onto a Tape. Lakeside lays two beds of filtered noise, then scatters
 * drops, then places birds at fixed seconds. Every bird here is made of Chirp, which the crowd and
 * the camp screen borrow too. Noise, oscillators and filters carry state from sample to sample, so
 * each tone or bed creates its own.
 */
using static Art.Percussion;

namespace Art;

/// <summary>The camp by the lake: water, birds, a rider's bell and the balloon.</summary>
static class CampSounds
{
    public static void Lakeside(Tape tape)
    {
        // Five swells fit the tape on the left and seven on the right, 4.8 and about 3.4 seconds
        // each on a tape of 24, so both swells close when the loop comes round.
        tape.AddBed(Lapping(seed: 1, period: tape.seconds / 5), gain: 0.5f, pan: -0.7f);
        tape.AddBed(Lapping(seed: 2, period: tape.seconds / 7), gain: 0.45f, pan: 0.7f);

        // The drops and both warblers draw from this one chance in turn, so changing the number of
        // drops also changes the warblers' notes.
        var chance = new Chance(8);
        for (var drop = 0; drop < 46; drop++)
        {
            var pitch = chance.Range(420f, 1000f);
            var bubble = Pop(pitch, pitch * 1.6f, chance.Range(0.03f, 0.06f));
            tape.Add(chance.Range(0, tape.seconds), bubble, chance.Range(0.015f, 0.06f), chance.Range(-0.8f, 0.8f));
        }

        // Starts are fixed seconds and do not scale with the tape: the last call, at 20.7, ends
        // near 21.3, inside the 24 seconds that Sounds asks for.
        Warbler(tape, 1.2f, chance, pan: -0.6f);
        Tit(tape, 5.4f, calls: 3, pan: 0.7f);
        Finch(tape, 9.3f, pan: 0.2f);
        Warbler(tape, 13.1f, chance, pan: -0.4f);
        Cuckoo(tape, 16.6f, pan: 0.8f);
        Tit(tape, 20.7f, calls: 2, pan: -0.8f);
    }

    public static void Greeting(Tape tape)
    {
        for (var stroke = 0; stroke < 4; stroke++)
            tape.Add(stroke * 0.04f, Instruments.BicycleBell("A6"), 0.5f + stroke * 0.1f);
    }

    /// <summary>A long pull on the burner and a short one.</summary>
    public static void Burner(Tape tape)
    {
        tape.Add(0, Tick(1400), 0.4f);
        tape.Add(0.05f, Drum(58, 0.09f), 0.25f);
        tape.Add(0.04f, Flame(seed: 1, 1.9f));
        tape.Add(2.3f, Tick(1400), 0.3f);
        // Seed 5 stays clear of the first flame, which uses seeds 1 to 3. This pull ends at 3.74
        // seconds.
        tape.Add(2.34f, Flame(seed: 5, 1.4f), 0.7f);
    }

    /// <summary>A whistled slide, the stuff of every bird's song.</summary>
    public static Tone Chirp(float from, float to, float seconds)
    {
        var wave = new Oscillator();
        // The fades take 0.3 and 0.5 of the length, so they cannot overlap however short the chirp
        // is.
        return new Tone(seconds, time => wave.Harmonics(Tone.Glide(from, to, Tone.Ramp(time / seconds)), 0.04f, 0))
            .Faded(seconds * 0.3f, seconds * 0.5f);
    }

    /// <summary>
    /// As the sway goes from -1 to 1, the band rises from 330 to 850 hertz and the level from 0.25
    /// to 0.7, so a wave is brighter as well as louder at its crest.
    /// </summary>
    static Func<float, float> Lapping(int seed, float period)
    {
        var noise = RideSounds.Rumble(seed, cutoff: 2400);
        var band = new Filter();
        return time =>
        {
            var wave = 0.5f + 0.5f * Tone.Sway(time, period);
            return band.BandPass(noise(time), 330 + 520 * wave * wave, 0.9f) * (0.25f + 0.45f * wave);
        };
    }

    static Tone Flame(int seed, float seconds)
    {
        var roar = RideSounds.Rumble(seed, cutoff: 420);
        var hiss = RideSounds.Rumble(seed + 1, cutoff: 3200);
        // A cutoff this low leaves very little of the noise, hence the factor of 12 below.
        var flicker = RideSounds.Rumble(seed + 2, cutoff: 14);
        return new Tone(seconds, time => (2 * roar(time) + 0.22f * hiss(time)) * (1 + 12 * flicker(time))).Faded(0.09f, 0.6f);
    }

    static void Warbler(Tape tape, float at, Chance chance, float pan)
    {
        for (var note = 0; note < 7; note++)
        {
            var (pitch, seconds) = (chance.Range(2200f, 3400f), chance.Range(0.06f, 0.16f));
            tape.Add(at, Chirp(pitch, pitch * chance.Range(0.75f, 1.3f), seconds), chance.Range(0.06f, 0.11f), pan);
            // Each note starts after the one before has ended, plus a random gap, so the notes
            // never overlap.
            at += seconds + chance.Range(0.02f, 0.09f);
        }
    }

    static void Tit(Tape tape, float at, int calls, float pan)
    {
        for (var call = 0; call < calls; call++)
        {
            tape.Add(at + call * 0.36f, Chirp(4300, 4000, 0.09f), 0.06f, pan);
            tape.Add(at + call * 0.36f + 0.13f, Chirp(3200, 3100, 0.13f), 0.07f, pan);
        }
    }

    /// <summary>A falling trill with a flourish at its end.</summary>
    static void Finch(Tape tape, float at, float pan)
    {
        // The eleven notes sink in pitch and swell from 0.03 to 0.08, the gain of the flourish,
        // which starts 0.06 seconds after the last of them ends.
        for (var note = 0; note < 11; note++)
            tape.Add(at + note * 0.075f, Chirp(4600 - note * 130, 3500 - note * 110, 0.05f), 0.03f + note * 0.005f, pan);
        tape.Add(at + 0.86f, Chirp(2500, 4100, 0.14f), 0.08f, pan);
    }

    static void Cuckoo(Tape tape, float at, float pan)
    {
        for (var call = 0; call < 2; call++)
        {
            tape.Add(at + call * 1.2f, Chirp(720, 740, 0.16f), 0.06f, pan);
            tape.Add(at + call * 1.2f + 0.3f, Chirp(595, 580, 0.28f), 0.06f, pan);
        }
    }
}
