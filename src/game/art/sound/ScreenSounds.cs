using static Art.Instruments;
using static Art.Percussion;

namespace Art;

/// <summary>What each screen greets the player with: a thing that would be heard in such a place.</summary>
static class ScreenSounds
{
    public static void Camp(Tape tape)
    {
        tape.Strum(0, Guitar, "G3 D4 G4 B4", held: 0.7f, gain: 0.5f);
        tape.Add(0.22f, CampSounds.Chirp(2900, 3900, 0.07f), 0.14f);
        tape.Add(0.33f, CampSounds.Chirp(3000, 4200, 0.09f), 0.14f);
    }

    /// <summary>The latch, then the bell over the door.</summary>
    public static void Shop(Tape tape)
    {
        tape.Add(0, Woodblock(520), 0.8f);
        for (var swing = 0; swing < 4; swing++)
            tape.Add(0.06f + swing * 0.085f, BicycleBell(swing % 2 == 0 ? "E7" : "B6"), 0.6f / (1 + swing * 0.6f));
    }

    /// <summary>A map shaken open.</summary>
    public static void Roadmap(Tape tape)
    {
        tape.Add(0, Swish(1500, 3200, 0.12f), 0.3f);
        tape.Add(0.09f, Swish(2600, 1100, 0.16f), 0.3f);
        tape.Play(0.16f, Flute, "D5 G5 - -", step: 0.1f, gain: 0.4f);
    }

    /// <summary>A barbell set back on its rack.</summary>
    public static void Gym(Tape tape)
    {
        tape.Add(0, Drum(98, 0.06f), 0.7f);
        tape.Add(0, Cowbell(330), 0.5f);
        tape.Add(0.12f, Drum(123, 0.05f), 0.5f);
        tape.Add(0.12f, Cowbell(392), 0.6f);
    }

    /// <summary>Wooden pieces tipped onto the board.</summary>
    public static void Merge(Tape tape)
    {
        tape.Add(0, Woodblock(659));
        tape.Add(0.07f, Woodblock(988), 0.8f);
        tape.Add(0.12f, Woodblock(784), 0.7f);
        tape.Add(0.19f, Marimba("E5"), 0.5f);
    }

    public static void Achievements(Tape tape)
    {
        tape.Add(0, Marimba("G4"), 0.6f);
        tape.Play(0, Chime, "D6 G6 B6", step: 0.075f, gain: 0.5f);
    }

    /// <summary>Two claps, and voices in a third.</summary>
    public static void Clan(Tape tape)
    {
        tape.Add(0, Clap(1, 1300), 0.9f);
        tape.Add(0.13f, Clap(2, 1500), 0.9f);
        tape.Strum(0.24f, Flute, "B4 D5", held: 0.35f, gain: 0.25f);
    }
}
