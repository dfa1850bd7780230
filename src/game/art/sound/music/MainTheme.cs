/*
 * Plays the looping theme by giving a Band the notes and chords of four sections: bars 0 to 3, 4
 * to 11, 12 to 19 and 20 to 27. Record calls one Band method for each part, and each of their
 * notes goes through Sound, which turns bar and quaver into seconds with TimeOf, varies them
 * slightly and adds the tone to the tape. Only the bell strokes bypass it. The parts share one
 * source of chance in the order of the calls, so adding a note changes the small variations of
 * those after it.
 */
using static Art.Instruments;
using static Art.Percussion;

namespace Art;

/// <summary>
/// "Morning on the Tarn", in G major at 92 beats a minute. The guitar wakes up alone; the marimba has the tune; the flute
/// climbs away from it in the bridge; then all play it together, and the guitar is left to begin again.
/// </summary>
static class MainTheme
{
    /// <summary>
    /// 28 bars of 4 * 60 / 92 seconds, about 73 in all. A section that gains or loses bars has to
    /// change this sum and the firstBar of the sections after it.
    /// </summary>
    public const float seconds = (4 + 8 + 8 + 8) * bar;

    const float beat = 60f / 92;
    const float bar = 4 * beat;

    /// <summary>How far into a beat its second quaver falls. Past the half, the music saunters.</summary>
    const float swing = 0.57f;

    /// <summary>
    /// Eight entries make a bar, so these lines fill eight bars. The strokes between bars and the
    /// line ends take no time.
    /// </summary>
    const string tune = """
        D5 -  B4 D5 G5  - -  A5 | B5 - A5 G5 E5 - -  .  | E5 - G5 E5 C5  - D5 E5  | D5 - - - A4 - . .
        D5 -  B4 D5 G5  - -  A5 | B5 - D6 B5 G5 - E5 G5 | A5 - G5 E5 F#5 - A5 F#5 | G5 - - - -  - . .
        """;

    const string bridge = """
        . E5 G5 A5 G5 - E5 -  | .  F#5 A5 B5 A5 - F#5 -  | B5 - -  A5 F#5 - D5 -  | E5 - F#5 G5 - - . .
        . C5 E5 G5 A5 - G5 E5 | G5 -   -  E5 D5 - B4  D5 | E5 - G5 -  C6  - B5 G5 | A5 - -   -  - - . .
        """;

    /// <summary>
    /// Silent until the flute holds its long notes in the fourth and eighth bars, then runs on
    /// through the flute's rests.
    /// </summary>
    const string bridgeAnswers = """
        . . . . . . . . | . . . . . . . . | . . . . . . . . | . . . . . B4 G4 E4
        . . . . . . . . | . . . . . . . . | . . . . . . . . | . . . D4 F#4 A4 C5 A4
        """;

    const string secondVoice = """
        B4 - G4 B4 D5 - B4 D5 | G5 - E5 B4 G4 B4 E5 B4 | C5 - E5 C5 G4 - B4 C5 | A4 - F#4 A4 F#4 D4 F#4 A4
        B4 - G4 B4 D5 - B4 D5 | G5 - B5 G5 E5 -  B4 E5 | E5 - E5 C5 D5 - C5 A4 | B4 - D5  B4 G4  -  .   .
        """;

    /// <summary>Which of a chord's five notes the guitar picks on each quaver of a bar.</summary>
    static readonly int[] picking = [0, 2, 3, 4, 1, 3, 2, 3];

    static readonly Chord g = new("G2", "D2", "G3 B3 D4 G4 B4");
    static readonly Chord gOverB = new("B1", "D2", "G3 B3 D4 G4 B4");
    static readonly Chord c = new("C2", "G2", "C3 G3 C4 E4 G4");
    static readonly Chord d = new("D2", "A2", "D3 A3 D4 F#4 A4");
    static readonly Chord em = new("E2", "B1", "E3 B3 E4 G4 B4");
    static readonly Chord am = new("A1", "E2", "E3 A3 C4 E4 A4");
    static readonly Chord bm = new("B1", "F#2", "F#3 B3 D4 F#4 B4");

    // Two chords to a bar.
    static readonly Chord[] openingChords = [g, g, c, c, em, em, c, d];
    static readonly Chord[] tuneChords = [g, g, em, em, c, c, d, d, g, g, em, em, c, d, g, g];
    static readonly Chord[] bridgeChords = [c, c, d, d, bm, bm, em, em, am, am, gOverB, gOverB, c, c, d, d];

    public static void Record(Tape tape)
    {
        var band = new Band(tape);
        band.Pick(firstBar: 0, openingChords);
        // The slice em, em, c, d covers the last two of the four opening bars, so the bass enters
        // together with the shaker.
        band.Walk(firstBar: 2, openingChords[4..]);
        band.Shake(firstBar: 2, bars: 26);
        band.Play(firstBar: 3, Marimba, ". . . . . D4 F#4 A4", gain: 0.4f, pan: 0.25f);

        band.Pick(firstBar: 4, tuneChords);
        band.Walk(firstBar: 4, tuneChords);
        band.Knock(firstBar: 4, bars: 8);
        band.Play(firstBar: 4, Marimba, tune, gain: 0.62f, pan: 0.25f);
        Fanfares.RingBell(tape, 11 * bar + 2.5f * beat, gain: 0.1f, pan: 0.6f);

        band.Pick(firstBar: 12, bridgeChords);
        band.Walk(firstBar: 12, bridgeChords);
        band.Beat(firstBar: 16, bars: 4);
        band.Play(firstBar: 12, Flute, bridge, gain: 0.27f, pan: 0);
        band.Play(firstBar: 12, Marimba, bridgeAnswers, gain: 0.4f, pan: 0.35f);

        band.Pick(firstBar: 20, tuneChords);
        band.Walk(firstBar: 20, tuneChords);
        band.Knock(firstBar: 20, bars: 8);
        // One bar fewer than the other parts, so drum and brush are silent in the last bar before
        // the loop returns to the guitar.
        band.Beat(firstBar: 20, bars: 7);
        band.Play(firstBar: 20, Flute, tune, gain: 0.27f, pan: 0);
        band.Play(firstBar: 20, (note, _) => Chime(note + 12), tune, gain: 0.06f, pan: -0.5f);
        band.Play(firstBar: 20, Marimba, secondVoice, gain: 0.32f, pan: 0.35f);
        Fanfares.RingBell(tape, 27 * bar + 3 * beat, gain: 0.1f, pan: -0.6f);
    }

    /// <param name="otherBass">What the bass moves to when the chord stays for a second half of the bar.</param>
    sealed record Chord(Note bass, Note otherBass, string voicing)
    {
        /// <summary>
        /// Only the pitches are kept, in the order written. Pick uses indexes 0 to 4, so a voicing
        /// needs five notes.
        /// </summary>
        public Note[] notes { get; } = [.. Note.ReadLine(voicing).Select(step => step.note)];
    }

    /// <summary>The players. No two of their notes are quite as early or as loud as each other.</summary>
    sealed class Band(Tape tape)
    {
        readonly Chance hands = new(92);

        public void Play(int firstBar, Instrument instrument, string line, float gain, float pan)
        {
            foreach (var (note, start, length) in Note.ReadLine(line))
            {
                // Swing makes the length depend on the place: a single quaver lasts 0.57 of a beat
                // when it starts on the beat and 0.43 when it starts off it.
                var tone = instrument(note, held: TimeOf(start + length) - TimeOf(start));
                Sound(firstBar, start, tone, start % 2 == 0 ? gain : gain * 0.85f, pan);
            }
        }

        /// <summary>The guitar lets each note ring until the next change of chord could come.</summary>
        public void Pick(int firstBar, Chord[] chords)
        {
            for (var quaver = 0; quaver < chords.Length * 4; quaver++)
            {
                var note = chords[quaver / 4].notes[picking[quaver % 8]];
                // From quaver 5 the next change is at quaver 8: 4 - 2.57 = 1.43 beats, about 0.93
                // seconds, plus 0.1 of overlap.
                var held = TimeOf(quaver / 4 * 4 + 4) - TimeOf(quaver) + 0.1f;
                Sound(firstBar, quaver, Guitar(note, held), quaver % 4 == 0 ? 0.3f : 0.24f, pan: -0.4f);
            }
        }

        public void Walk(int firstBar, Chord[] chords)
        {
            for (var half = 0; half < chords.Length; half++)
            {
                // Only the second half of a bar can stay, which also keeps half - 1 from falling
                // below 0. Record equality includes the notes array, compared by reference, so a
                // chord that stays must be the same object twice: g, g gives G2 and then D2.
                var stays = half % 2 == 1 && chords[half] == chords[half - 1];
                var note = stays ? chords[half].otherBass : chords[half].bass;
                Sound(firstBar, half * 4, Bass(note, 1.35f * beat), 0.27f, pan: 0);
                // A short pick-up into the second half: the first note ends at 1.35 beats, this
                // one runs from 1.57 to 1.87, and the next starts at 2.
                if (half % 2 == 0)
                    Sound(firstBar, half * 4 + 3, Bass(note, 0.3f * beat), 0.16f, pan: 0);
            }
        }

        public void Shake(int firstBar, int bars)
        {
            for (var quaver = 0; quaver < bars * 8; quaver++)
                Sound(firstBar, quaver, Shaker(quaver), quaver % 2 == 0 ? 0.028f : 0.045f, pan: 0.55f);
        }

        public void Knock(int firstBar, int bars)
        {
            for (var i = 0; i < bars; i++)
            {
                // Quavers 2 and 6 are the second and fourth beats; every other bar adds a softer
                // knock on its last quaver.
                Sound(firstBar + i, 2, Woodblock(988), 0.16f, pan: -0.2f);
                Sound(firstBar + i, 6, Woodblock(784), 0.16f, pan: -0.2f);
                if (i % 2 == 1)
                    Sound(firstBar + i, 7, Woodblock(784), 0.1f, pan: -0.2f);
            }
        }

        public void Beat(int firstBar, int bars)
        {
            for (var quaver = 0; quaver < bars * 8; quaver += 4)
            {
                Sound(firstBar, quaver, Drum(62, 0.06f), 0.24f, pan: 0);
                Sound(firstBar, quaver + 2, Brush(quaver), 0.07f, pan: 0.15f);
            }
        }

        /// <summary>
        /// Integer division gives the whole beats, and an odd quaver adds the swing: quaver 3 is at
        /// 1.57 beats, about 1.02 seconds.
        /// </summary>
        static float TimeOf(int quaver) => (quaver / 2 + quaver % 2 * swing) * beat;

        /// <summary>
        /// The shift only delays, by up to 8 milliseconds, so a note never falls ahead of its place
        /// or before the start of the tape.
        /// </summary>
        void Sound(int firstBar, int quaver, Tone tone, float gain, float pan) =>
            tape.Add(firstBar * bar + TimeOf(quaver) + hands.Range(0, 0.008f), tone, gain * hands.Range(0.88f, 1), pan);
    }
}
