/*
 * Sketches each button, switch and card sound in a few short tones, as recipes that Sounds passes
 * to Effect with a length for each.
 */
using static Art.Instruments;
using static Art.Percussion;

namespace Art;

/// <summary>Buttons, switches and folding cards: small and wooden, as they are heard all the time.</summary>
static class InterfaceSounds
{
    public static void Click(Tape tape)
    {
        tape.Add(0, Woodblock(880));
        tape.Add(0, Pop(260, 200, 0.04f), 0.25f);
    }

    public static void Close(Tape tape)
    {
        tape.Add(0, Woodblock(784), 0.7f);
        tape.Add(0.06f, Woodblock(587));
    }

    public static void FoldOut(Tape tape)
    {
        tape.Add(0, Swish(700, 2200, 0.15f), 0.5f);
        tape.Add(0.13f, Woodblock(1175), 0.7f);
    }

    public static void FoldIn(Tape tape)
    {
        // Mirrors FoldOut: the swish falls instead of rising, and a lower block lands at 0.13
        // seconds, just before the swish is over.
        tape.Add(0, Swish(2000, 600, 0.15f), 0.5f);
        tape.Add(0.13f, Woodblock(659), 0.7f);
    }

    public static void SwitchOn(Tape tape)
    {
        tape.Add(0, Tick(2400), 0.6f);
        tape.Play(0.01f, Marimba, "D5 G5", step: 0.08f);
    }

    public static void SwitchOff(Tape tape)
    {
        tape.Add(0, Tick(1800), 0.6f);
        // Starts on the same D5 as SwitchOn with the same 0.08 seconds between notes, but goes
        // down to G4 instead of up to G5.
        tape.Add(0.01f, Marimba("D5").Damped(0.14f));
        tape.Add(0.09f, Marimba("G4").Damped(0.25f));
    }

    public static void Slider(Tape tape) => tape.Add(0, Marimba("B5").Damped(0.09f));
}
