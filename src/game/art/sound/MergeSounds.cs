/*
 * Gives each move on the merge board its sound, from pops, blocks and marimba notes laid at fixed
 * seconds on the tape.
 */
using static Art.Instruments;
using static Art.Percussion;

namespace Art;

/// <summary>The merge board: pieces pop, and a merge climbs the pentatonic scale on the marimba.</summary>
static class MergeSounds
{
    public static void Grab(Tape tape)
    {
        tape.Add(0, Pop(380, 760, 0.07f));
        tape.Add(0, Tick(1800), 0.3f);
    }

    public static void Return(Tape tape)
    {
        tape.Add(0, Pop(620, 330, 0.09f), 0.7f);
        tape.Add(0.075f, Woodblock(440), 0.8f);
    }

    public static void Merge(Tape tape)
    {
        tape.Add(0, Pop(300, 700, 0.06f), 0.6f);
        tape.Play(0.02f, Marimba, "G4 B4 D5 G5", step: 0.05f);
    }

    public static void Final(Tape tape)
    {
        tape.Add(0, Pop(260, 800, 0.08f), 0.6f);
        tape.Play(0.02f, Marimba, "G4 A4 B4 D5 E5 G5 A5 B5", step: 0.048f, gain: 0.7f);
        // The run's eight notes are 0.048 seconds apart, so the last starts at about 0.36 and a
        // ninth would fall near 0.40; chord and bells come in together just after that, at 0.42.
        tape.Strum(0.42f, Marimba, "G3 D5 D6", held: 0, gain: 0.7f);
        tape.Play(0.42f, BicycleBell, "G6 . D7", step: 0.06f, gain: 0.4f);
    }

    /// <summary>A shake of the head.</summary>
    public static void Error(Tape tape)
    {
        tape.Add(0, Marimba("B3").Damped(0.12f));
        tape.Add(0, Woodblock(330), 0.5f);
        tape.Add(0.12f, Marimba("G3").Damped(0.18f));
        tape.Add(0.12f, Woodblock(262), 0.5f);
    }
}
