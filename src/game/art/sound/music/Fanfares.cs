/*
 * Scores the short pieces by writing lines of notes on a Tape with Play, chords with Chord and
 * bell strokes with RingBell. In a line each entry takes one step, a hyphen holds the note before
 * it and a dot is silent, so a chord is put in time by counting entries from 0 and multiplying by
 * the step. Chord joins a bass note to a guitar strum of the same length, and RingBell also serves
 * the main theme.
 */
using static Art.Instruments;
using static Art.Percussion;

namespace Art;

/// <summary>The band's short pieces, for the moments that deserve one.</summary>
static class Fanfares
{
    /// <summary>A bicycle rolls up, the theme's first bar is played, and the bell rings.</summary>
    public static void Intro(Tape tape)
    {
        for (var tooth = 0; tooth < 9; tooth++)
            tape.Add(tooth * 0.034f, Tick(2800), 0.15f + tooth * 0.04f);
        tape.Play(0.3f, Marimba, "D5 - B4 D5 G5", step: 0.11f);
        // Falls on the G5 of the tune, entry 4: 0.3 + 4 * 0.11 = 0.74 seconds.
        Chord(tape, 0.74f, "G2", "G3 B3 D4 G4", held: 0.9f);
        RingBell(tape, 1.02f);
    }

    public static void Achievement(Tape tape)
    {
        tape.Play(0, Marimba, "C5 E5 G5 . D5 F#5 A5 . B5", step: 0.07f, gain: 0.7f);
        Chord(tape, 0.56f, "G2", "G3 D4 G4 B4", held: 0.9f);
        RingBell(tape, 0.56f);
    }

    /// <summary>Three blows of a mallet, and the work is done.</summary>
    public static void Upgrade(Tape tape)
    {
        for (var blow = 0; blow < 3; blow++)
        {
            tape.Add(blow * 0.12f, Woodblock(440 + blow * 75), 1.2f);
            tape.Add(blow * 0.12f, Drum(130, 0.025f), 0.5f);
        }
        tape.Strum(0.38f, Marimba, "G4 D5 B5", held: 0, gain: 0.6f);
        tape.Add(0.42f, BicycleBell("G6"), 0.45f);
    }

    public static void LevelUp(Tape tape)
    {
        const float step = 0.1f;
        tape.Play(0, Marimba, "G4 B4 D5 G5 - E5 F#5 A5 B5", step, gain: 0.7f);
        // The flute joins on the marimba's G5 at step 3 and doubles it up to the B5 at step 8,
        // which it holds while the chimes run up.
        tape.Play(3 * step, Flute, "G5 - E5 F#5 A5 B5 - - - - - - -", step, gain: 0.4f);
        Chord(tape, 3 * step, "C3", "G3 C4 E4", held: 3 * step);
        Chord(tape, 6 * step, "D3", "A3 D4 F#4", held: 2 * step);
        Chord(tape, 8 * step, "G2", "G3 B3 D4 G4", held: 1.1f);
        tape.Play(9 * step, Chime, "G6 B6 D7 G7", step: 0.07f, gain: 0.22f);
    }

    public static void Win(Tape tape)
    {
        const float step = 0.125f;
        const string tune = "D5 G5 B5 D6 - B5 C6 - E6 D6 - F#6 G6 - - - - - - - - - -";
        tape.Play(0, Flute, tune, step, gain: 0.5f);
        // Shifts each note down by 12, so the marimba doubles the flute's tune an octave lower.
        tape.Play(0, (note, held) => Marimba(note + -12), tune, step, gain: 0.6f);
        Chord(tape, 3 * step, "G2", "G3 B3 D4 G4", held: 3 * step);
        Chord(tape, 6 * step, "C3", "G3 C4 E4 G4", held: 3 * step);
        Chord(tape, 9 * step, "D3", "A3 D4 F#4 A4", held: 3 * step);
        Chord(tape, 12 * step, "G2", "G3 B3 D4 G4 B4", held: 1.7f);
        // One brush with each chord, at steps 3, 6, 9 and 12.
        for (var beat = 1; beat <= 4; beat++)
            tape.Add(beat * 3 * step, Brush(beat), 0.2f);
        RingBell(tape, 15 * step);
    }

    /// <summary>A sigh, which comes to rest in the major: there is always another race.</summary>
    public static void Lose(Tape tape)
    {
        const float step = 0.24f;
        tape.Play(0, Flute, "E5 D5 C5 - A4 B4 - - -", step, gain: 0.5f);
        tape.Play(0, Marimba, "E5 D5 C5 - A4 B4", step, gain: 0.2f);
        Chord(tape, 0, "C3", "G3 C4 E4", held: 2 * step);
        // D#4 turns the C chord minor, and the G chord resolves it when the tune reaches B4 at
        // step 5.
        Chord(tape, 2 * step, "C3", "G3 C4 D#4", held: 3 * step);
        Chord(tape, 5 * step, "G2", "G3 B3 D4", held: 1.2f);
    }

    /// <summary>Two quick strokes, as a thumb gives them.</summary>
    public static void RingBell(Tape tape, float at, float gain = 0.35f, float pan = 0)
    {
        // The first stroke is cut short at 0.17 seconds, soon after the second comes in at 0.13,
        // so that only the second rings on.
        tape.Add(at, BicycleBell("D7").Damped(0.17f), gain * 0.8f, pan);
        tape.Add(at + 0.13f, BicycleBell("D7"), gain, pan);
    }

    static void Chord(Tape tape, float at, Note bass, string notes, float held)
    {
        tape.Add(at, Bass(bass, held), 0.3f);
        tape.Strum(at, Guitar, notes, held, gain: 0.25f);
    }
}
