/*
 * Lays out one short sound for each reward as notes at fixed seconds, with only Coins scattering
 * its hits by chance.
 */
using static Art.Instruments;
using static Art.Percussion;

namespace Art;

/// <summary>One sound for each kind of reward. Each keeps to a register of its own, so several make a chord.</summary>
static class RewardSounds
{
    public static void Coins(Tape tape)
    {
        var chance = new Chance(11);
        // The random delay is at most 0.02 seconds and the coins are 0.052 apart, so they keep
        // their order.
        for (var coin = 0; coin < 8; coin++)
            tape.Add(coin * 0.052f + chance.Range(0, 0.02f), Coin(chance.Range(2500f, 3700f)), chance.Range(0.4f, 0.7f));
        tape.Play(0, BicycleBell, "D6 G6", step: 0.09f, gain: 0.6f);
    }

    public static void Gems(Tape tape) => tape.Play(0, Chime, "B6 E7 D7 G7 E7 B7", step: 0.06f);

    public static void Energy(Tape tape)
    {
        var wave = new Oscillator();
        // The glide reaches 1175 hertz, which is D6, at 0.24 seconds, just after the chime has
        // entered on that note at 0.22.
        var charge = new Tone(0.26f, time =>
            wave.Harmonics(Tone.Glide(294, 1175, time / 0.24f), 0.3f, 0.15f) * (0.7f + 0.3f * Tone.Sway(time, 0.033f)));
        tape.Add(0, charge.Faded(0.05f, 0.06f), 0.6f);
        tape.Add(0.22f, Chime("D6"), 0.7f);
    }

    /// <summary>A ratchet wound up a notch.</summary>
    public static void TierUpgrader(Tape tape)
    {
        for (var tooth = 0; tooth < 5; tooth++)
            tape.Add(tooth * 0.036f, Tick(1900 + tooth * 220), 1.2f);
        tape.Add(0.2f, Marimba("E5"), 0.5f);
        tape.Add(0.2f, BicycleBell("B6"), 0.6f);
    }

    public static void MergeItem(Tape tape)
    {
        tape.Add(0, Pop(330, 660, 0.06f), 0.8f);
        tape.Add(0.08f, Pop(440, 880, 0.06f), 0.8f);
        tape.Add(0.15f, Marimba("B4"));
    }

    public static void Experience(Tape tape)
    {
        tape.Play(0, Guitar, "D5 E5 G5 A5 B5 - - - - - -", step: 0.045f);
        // Falls on the guitar's B5, the fifth note: 4 steps of 0.045 seconds.
        tape.Add(0.18f, Chime("B5"), 0.4f);
    }
}
