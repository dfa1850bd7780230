using static Art.Instruments;
using static Art.Percussion;

namespace Art;

/// <summary>The race's signals: the countdown, the start, and the answer to a sprint tap.</summary>
static class SignalSounds
{
    public static void Tick(Tape tape)
    {
        tape.Add(0, Woodblock(620), 0.4f);
        tape.Add(0, Marimba("D5"), 0.8f);
    }

    /// <summary>The countdown's note resolves upwards, and the bunch rings its bells.</summary>
    public static void Go(Tape tape)
    {
        tape.Add(0, Marimba("G5"), 0.8f);
        tape.Add(0, Marimba("G4"), 0.5f);
        tape.Add(0.02f, BicycleBell("G6"), 0.4f);
        tape.Add(0.12f, BicycleBell("G6"), 0.3f);
    }

    /// <summary>A stamp on the pedal.</summary>
    public static void Push(Tape tape)
    {
        tape.Add(0, Woodblock(440), 0.7f);
        tape.Add(0, Swish(900, 2400, 0.12f), 0.3f);
    }
}
