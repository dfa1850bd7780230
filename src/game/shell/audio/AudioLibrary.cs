/*
 * Gathers the game's clips in public fields, so that callers name a sound here instead of reaching
 * for Sounds. Loading and unloading walk those same fields by reflection, and the two mixer
 * snapshots are supplied by whoever creates the library.
 */
using Art;
using Engine.Audio;

namespace Shell;

/// <summary>The clips and mixer snapshots that the screens and the race ask for by name.</summary>
public sealed class AudioLibrary
{
    public readonly AudioClip buttonClick = Sounds.buttonClick;
    public readonly AudioClip closeButtonClick = Sounds.closeButtonClick;
    public readonly AudioClip foldOut = Sounds.foldOut;
    public readonly AudioClip foldIn = Sounds.foldIn;
    public readonly AudioClip campCyclistClick = Sounds.campCyclistClick;
    public readonly AudioClip soundsOn = Sounds.soundsOn;
    public readonly AudioClip soundsOff = Sounds.soundsOff;
    public readonly AudioClip soundsSlider = Sounds.soundsSlider;

    public readonly AudioClip achievement = Sounds.achievement;
    public readonly AudioClip upgradeBuilding = Sounds.upgradeBuilding;
    public readonly AudioClip levelUp = Sounds.levelUp;

    public readonly AudioClip merge = Sounds.merge;
    public readonly AudioClip mergeFinal = Sounds.mergeFinal;
    public readonly AudioClip mergeError = Sounds.mergeError;
    public readonly AudioClip mergeGrab = Sounds.mergeGrab;
    public readonly AudioClip mergeReturn = Sounds.mergeReturn;

    public readonly AudioClip campScreen = Sounds.campScreen;
    public readonly AudioClip shopScreen = Sounds.shopScreen;
    public readonly AudioClip roadmapScreen = Sounds.roadmapScreen;
    public readonly AudioClip gymScreen = Sounds.gymScreen;
    public readonly AudioClip mergeScreen = Sounds.mergeScreen;
    public readonly AudioClip achievementsScreen = Sounds.achievementsScreen;
    public readonly AudioClip clanScreen = Sounds.clanScreen;

    public readonly AudioClip coins = Sounds.coins;
    public readonly AudioClip gems = Sounds.gems;
    public readonly AudioClip energy = Sounds.energy;
    public readonly AudioClip tierUpgrader = Sounds.tierUpgrader;
    public readonly AudioClip mergeItem = Sounds.mergeItem;
    public readonly AudioClip experience = Sounds.experience;

    public readonly AudioClip campAmbient = Sounds.campAmbient;
    public readonly AudioClip minigameWindAmbient = Sounds.wind;
    public readonly AudioClip winSound = Sounds.winSound;
    public readonly AudioClip winCrowd = Sounds.winCrowd;
    public readonly AudioClip loseSound = Sounds.loseSound;
    public readonly AudioClip mainTheme = Sounds.mainTheme;

    /// <summary>
    /// A property, not a field, so the reflection below passes it by; required makes the creator
    /// supply it.
    /// </summary>
    public required MixerSnapshot defaultSnapshot { get; init; }
    public required MixerSnapshot minigameSnapshot { get; init; }

    /// <summary>
    /// GetFields without flags returns public fields only, and OfType drops whatever is not a clip
    /// or is null. A new public AudioClip field is therefore loaded and unloaded without further
    /// work, while a private field or a property would be missed. The search runs anew on each use.
    /// </summary>
    IEnumerable<AudioClip> clips => typeof(AudioLibrary).GetFields().Select(entry => entry.GetValue(this)).OfType<AudioClip>();

    /// <summary>Makes every clip's samples now, in the background, instead of when it is first played.</summary>
    public void LoadAudioData()
    {
        // The loads are started and not awaited, so the method returns before the samples are
        // ready.
        foreach (var clip in clips)
            clip.Load().Forget();
    }

    public void UnloadAudioData()
    {
        foreach (var clip in clips)
            clip.Unload();
    }

    /// <summary>Silences everything, or brings it back.</summary>
    public void MuteListener()
    {
        // Works as a switch only while the volume is 0 or 1: from 1 it gives 2 % 2 = 0, from 0 it
        // gives 1 % 2 = 1.
        AudioListener.volume = (AudioListener.volume + 1) % 2;
        Log.Info($"{AudioListener.volume}");
    }
}
