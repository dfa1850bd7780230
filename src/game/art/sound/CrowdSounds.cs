/*
 * Makes the crowd's cheer and the drum loop of the sprint. Cheer piles up voices from Hooray and
 * claps, drawn from one chance, and adds a whistle. SprintDrums hands each instrument to Pattern
 * as a function with a row of marks, and Pattern turns the marks into hits on a common grid of
 * steps.
 */
using static Art.Percussion;

namespace Art;

/// <summary>The spectators along the last stretch.</summary>
static class CrowdSounds
{
    /// <summary>
    /// Each row in SprintDrums has 64 marks without its spaces, so the loop lasts 6.4 seconds;
    /// longer or shorter rows need this changed with them.
    /// </summary>
    public const float drumSeconds = 64 * drumStep;

    /// <summary>A semiquaver at 150 beats a minute.</summary>
    const float drumStep = 0.1f;

    public static void Cheer(Tape tape)
    {
        var chance = new Chance(21);
        // Sixteen voices burst out within 0.3 seconds and ten straggle in up to 1.3. A voice lasts
        // 2.3 seconds at most, so the last is over by 3.6, the length Sounds gives the tape.
        for (var voice = 0; voice < 26; voice++)
            tape.Add(chance.Range(0, voice < 16 ? 0.3f : 1.3f), Hooray(chance, voice), chance.Range(0.4f, 1));
        for (var clap = 0; clap < 260; clap++)
        {
            var at = chance.Range(0.15f, tape.seconds - 0.2f);
            // Claps die away over the last 1.8 seconds: one that falls 0.9 seconds before the end
            // feeds the ramp 0.5.
            var eagerness = Tone.Ramp((tape.seconds - at) / 1.8f);
            tape.Add(at, Clap(clap, chance.Range(900f, 2400f)), chance.Range(0.15f, 0.5f) * eagerness);
        }
        tape.Add(0.45f, CampSounds.Chirp(1700, 2700, 0.22f), 0.16f);
        tape.Add(0.72f, CampSounds.Chirp(2700, 1900, 0.38f), 0.16f);
    }

    public static void SprintDrums(Tape tape)
    {
        Pattern(tape, _ => Drum(66, 0.08f), gain: 0.8f, pan: 0,
            "X...X...X...X... X...X...X...X..x X...X...X...X... X...X...X...X...");
        Pattern(tape, _ => Drum(123, 0.06f), gain: 0.5f, pan: -0.35f,
            "...x..X....x..X. ...x..X...x..X.. ...x..X....x..X. ...x..X.....xxXX");
        Pattern(tape, _ => Drum(185, 0.05f), gain: 0.45f, pan: 0.35f,
            "................ ..............xx ................ ........XxXx....");
        Pattern(tape, step => Clap(step, 1500), gain: 0.5f, pan: 0.1f,
            "....X.......X... ....X.......X... ....X.......X... ....X.......X.X.");
        Pattern(tape, _ => Cowbell(587), gain: 0.2f, pan: 0.6f,
            "X.x.X.xx.xx.X.x. X.x.X.xx.xx.X... X.x.X.xx.xx.X.x. X.x.X.xxX.x.X.x.");
        Pattern(tape, _ => Cowbell(784), gain: 0.14f, pan: -0.6f,
            "..X...x...X..x.x ..X...x...X..xxx ..X...x...X..x.x ..X..x.x..X..xxx");
        Pattern(tape, Shaker, gain: 0.08f, pan: 0.3f,
            "xxXxxxXxxxXxxxXx xxXxxxXxxxXxxxXx xxXxxxXxxxXxxxXx xxXxxxXxxxXxxxXx");
    }

    /// <summary>A letter is a hit, a capital an accent, a dot a rest.</summary>
    static void Pattern(Tape tape, Func<int, Tone> hit, float gain, float pan, string steps)
    {
        // Spaces go before the marks are numbered, so they only help the eye: in "X... x" the
        // second hit is step 4, at 0.4 seconds and 0.6 of the gain.
        foreach (var (step, mark) in steps.Replace(" ", "").Index())
        {
            if (mark != '.')
                tape.Add(step * drumStep, hit(step), mark == 'X' ? gain : gain * 0.6f, pan);
        }
    }

    /// <summary>One voice that rises and falls on an open vowel, with plenty of breath in it.</summary>
    static Tone Hooray(Chance chance, int seed)
    {
        var (seconds, pitch, throat) = (chance.Range(1.3f, 2.3f), chance.Range(170f, 420f), chance.Range(0.88f, 1.2f));
        var waver = chance.Range(0.14f, 0.23f);
        var cords = new Oscillator();
        var noise = new Noise(seed);
        Filter soften = new(), first = new(), second = new();
        return new Tone(seconds, time =>
        {
            var along = time / seconds;
            // With a ramp held between 0 and 1, the pitch climbs from 0.8 to 1.1 times its base in
            // the first fifth, stays there to the middle and sinks to 0.85 by the end, with a
            // slight waver.
            var contour = 0.8f + 0.3f * Tone.Ramp(along * 5) - 0.25f * Tone.Ramp(along * 2 - 1) + 0.015f * Tone.Sway(time, waver);
            var voice = soften.LowPass(0.5f * cords.Saw(pitch * contour) + noise.Next(), 3000);
            return first.BandPass(voice, 740 * throat, 5) + 0.7f * second.BandPass(voice, (1250 + 500 * along) * throat, 6);
        }).Faded(0.18f, seconds * 0.55f);
    }
}
