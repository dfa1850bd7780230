/*
 * Binds each clip to the recipe that makes it. Effect makes the one-shot sounds and Loop the ones
 * that repeat; both take a recipe that writes on a Tape, the length in seconds and the loudness,
 * with optional room and channels. The fields are static, so the first use of one runs all the
 * initialisers from top to bottom, and an exception in any of them leaves the whole class
 * unusable. Many recipes place notes at fixed seconds, so check the recipe before changing a
 * length here.
 */
using Engine.Audio;
using static Art.Studio;

namespace Art;

/// <summary>
/// Every sound of the game, with its seconds and its loudness side by side. All that has a pitch is in G major, so an effect
/// never clashes with the theme.
/// </summary>
public static class Sounds
{
    public static readonly AudioClip buttonClick = Effect(InterfaceSounds.Click, 0.16f, -24);
    public static readonly AudioClip closeButtonClick = Effect(InterfaceSounds.Close, 0.24f, -24);
    public static readonly AudioClip foldOut = Effect(InterfaceSounds.FoldOut, 0.3f, -26);
    public static readonly AudioClip foldIn = Effect(InterfaceSounds.FoldIn, 0.3f, -26);
    public static readonly AudioClip soundsOn = Effect(InterfaceSounds.SwitchOn, 0.6f, -21);
    public static readonly AudioClip soundsOff = Effect(InterfaceSounds.SwitchOff, 0.5f, -22);
    /// <summary>
    /// The note is damped to 0.09 seconds, which this clip only just holds.
    /// </summary>
    public static readonly AudioClip soundsSlider = Effect(InterfaceSounds.Slider, 0.11f, -23, room: 0);

    public static readonly AudioClip campScreen = Effect(ScreenSounds.Camp, 1f, -23);
    public static readonly AudioClip shopScreen = Effect(ScreenSounds.Shop, 1f, -25);
    public static readonly AudioClip roadmapScreen = Effect(ScreenSounds.Roadmap, 0.9f, -23);
    public static readonly AudioClip gymScreen = Effect(ScreenSounds.Gym, 0.7f, -22);
    public static readonly AudioClip mergeScreen = Effect(ScreenSounds.Merge, 0.7f, -23);
    public static readonly AudioClip achievementsScreen = Effect(ScreenSounds.Achievements, 1f, -24);
    public static readonly AudioClip clanScreen = Effect(ScreenSounds.Clan, 0.9f, -23);

    public static readonly AudioClip merge = Effect(MergeSounds.Merge, 0.8f, -18);
    public static readonly AudioClip mergeFinal = Effect(MergeSounds.Final, 1.7f, -17, room: 0.35f);
    public static readonly AudioClip mergeError = Effect(MergeSounds.Error, 0.4f, -20);
    public static readonly AudioClip mergeGrab = Effect(MergeSounds.Grab, 0.16f, -24);
    public static readonly AudioClip mergeReturn = Effect(MergeSounds.Return, 0.24f, -24);

    // One reward may set off all six of these at once.
    public static readonly AudioClip coins = Effect(RewardSounds.Coins, 0.9f, -24);
    public static readonly AudioClip gems = Effect(RewardSounds.Gems, 1.1f, -24, room: 0.4f);
    public static readonly AudioClip energy = Effect(RewardSounds.Energy, 0.7f, -23);
    public static readonly AudioClip tierUpgrader = Effect(RewardSounds.TierUpgrader, 1f, -23);
    public static readonly AudioClip mergeItem = Effect(RewardSounds.MergeItem, 0.7f, -22);
    public static readonly AudioClip experience = Effect(RewardSounds.Experience, 0.9f, -23);

    public static readonly AudioClip achievement = Effect(Fanfares.Achievement, 1.8f, -18, room: 0.35f);
    public static readonly AudioClip upgradeBuilding = Effect(Fanfares.Upgrade, 1.4f, -18, room: 0.3f);
    public static readonly AudioClip levelUp = Effect(Fanfares.LevelUp, 2.3f, -17, room: 0.35f);
    public static readonly AudioClip introJingle = Effect(Fanfares.Intro, 1.9f, -18, room: 0.35f);

    public static readonly AudioClip countdownTick = Effect(SignalSounds.Tick, 0.5f, -22);
    public static readonly AudioClip countdownGo = Effect(SignalSounds.Go, 1.2f, -19);
    public static readonly AudioClip sprintTap = Effect(SignalSounds.Push, 0.18f, -25, room: 0);

    // These two are played at half volume or less. The crowd shares the fanfare's source and has to end first.
    public static readonly AudioClip winSound = Effect(Fanfares.Win, 3.8f, -11, room: 0.35f);
    /// <summary>
    /// The last chord starts at 1.2 seconds and is held for 1.2, which leaves 0.4 for the ring.
    /// </summary>
    public static readonly AudioClip loseSound = Effect(Fanfares.Lose, 2.8f, -11, room: 0.35f);
    /// <summary>
    /// Cheer fades its claps by the length given here, and its latest voice can end at 3.6 seconds,
    /// 0.2 before the fanfare's clip.
    /// </summary>
    public static readonly AudioClip winCrowd = Effect(CrowdSounds.Cheer, 3.6f, -21, room: 0.5f);
    /// <summary>
    /// The length comes from the pattern's 64 steps, so that the loop closes on the beat.
    /// </summary>
    public static readonly AudioClip sprintDrums =
        Loop(CrowdSounds.SprintDrums, CrowdSounds.drumSeconds, -18, room: 0.25f, channels: 2);

    /// <summary>
    /// The gusts sway in a half and a fifth of the tape, here 4 and 1.6 seconds, so their sway
    /// closes at any length.
    /// </summary>
    public static readonly AudioClip wind = Loop(RideSounds.Wind, 8, -22, channels: 2);
    /// <summary>
    /// Eight pedal strokes of 0.3 seconds. The length has to stay a whole number of strokes, or the
    /// rhythm stumbles where the loop closes.
    /// </summary>
    public static readonly AudioClip bicycleRolling = Loop(RideSounds.Pedalling, 2.4f, -31);
    public static readonly AudioClip bicycleFreewheel = Loop(RideSounds.Freewheel, 2, -32);
    /// <summary>
    /// Four breaths of 0.9 seconds, again a whole number.
    /// </summary>
    public static readonly AudioClip breathing = Loop(RideSounds.Breathing, 3.6f, -27);

    public static readonly AudioClip campAmbient = Loop(CampSounds.Lakeside, 24, -31, room: 0.4f, channels: 2);
    public static readonly AudioClip campCyclistClick = Effect(CampSounds.Greeting, 1f, -23);
    public static readonly AudioClip balloonBurner = Effect(CampSounds.Burner, 4, -21);

    public static readonly AudioClip mainTheme = Loop(MainTheme.Record, MainTheme.seconds, -17, room: 0.35f, channels: 2);

    /// <summary>
    /// Each reading builds a new query over the public fields by reflection, so a clip added above
    /// is found without a list to keep. OfType leaves out null and anything that is not a clip. The
    /// order of GetFields is not guaranteed, so nothing should depend on it.
    /// </summary>
    public static IEnumerable<AudioClip> all =>
        typeof(Sounds).GetFields().Select(entry => entry.GetValue(null)).OfType<AudioClip>();
}
