/*
 * Checks how AudioPlayer starts, switches and silences its sources, which are sorted into music,
 * ambience, effects, fanfares and sources that belong to riders. The tests run in a sandbox and
 * read the results from the audio sources and from the levels of the master mixer. The switches
 * and volumes are static settings that act on sounds already playing as well as on later ones.
 */
using Art;
using Engine.Audio;
using Playtesting;
using Shell;

namespace Game.Tests;

public sealed class AudioPlayerTests
{
    static AudioPlayer audio => AudioPlayer.instance!;

    [Fact]
    public Task A_playing_source_changes_or_restarts_only_when_forced() => Sandbox.Run(async () =>
    {
        // Each case starts from a source that is playing. They show that forceClip decides whether
        // a different clip replaces the current one, that forceRestart matters when the same clip
        // is asked for, and that null changes nothing even with both set.
        var (playing, other) = (Sounds.wind, Sounds.breathing);
        (AudioClip? asked, bool forceRestart, bool forceClip, AudioClip holds, bool restarts)[] cases =
        [
            (other, false, true, other, true),
            (other, true, false, playing, false),
            (playing, false, true, playing, false),
            (playing, true, false, playing, true),
            (null, true, true, playing, false),
        ];
        var source = NewSource();
        foreach (var (asked, forceRestart, forceClip, holds, restarts) in cases)
        {
            AudioPlayer.Play(source, playing);
            // Lets the clip advance, so that a time of 0 afterwards can only come from a restart.
            await Wait.Seconds(0.2f);
            AudioPlayer.Play(source, asked, forceRestart, forceClip);
            Assert.Equal((holds, restarts, true), (source.clip, source.time == 0, source.isPlaying));
        }
    });

    [Fact]
    public Task Switching_sounds_off_ends_all_but_the_music() => Sandbox.Run(() =>
    {
        var rider = NewSource();
        AudioPlayer.PlayMusic(Sounds.mainTheme);
        AudioPlayer.PlayAmbient(Sounds.campAmbient);
        AudioPlayer.PlayOneShotSfx2D(Sounds.coins);
        AudioPlayer.Play(rider, Sounds.breathing);

        AudioPlayer.soundsOn = false;

        // With sounds off a fanfare yields no source at all, whereas a one-shot on an existing
        // source still returns an object that simply does not play.
        Assert.Null(AudioPlayer.PlaySpecial(Sounds.winSound));
        Assert.False(AudioPlayer.PlayOneShot(rider, Sounds.winCrowd).isPlaying);
        Assert.Equal([audio.musicAudioSource], Scenes.FindAll<AudioSource>().Where(source => source.isPlaying));
        // The mixer is turned down to -80 decibels too, in addition to the sources being stopped.
        Assert.Equal(-80, audio.masterMixer.GetLevel("SoundsVolume"));
    });

    [Fact]
    public Task Music_asked_for_while_off_starts_when_switched_on_at_the_volume_set_meanwhile() => Sandbox.Run(() =>
    {
        AudioPlayer.musicOn = false;
        // The request has to be remembered while music is off, because switching it on below
        // starts this clip without another call.
        AudioPlayer.PlayMusic(Sounds.mainTheme, forceRestart: false, forceClip: false);
        AudioPlayer.musicVolume = 0.7f;
        Assert.False(audio.musicAudioSource.isPlaying);
        Assert.Equal(-80, audio.masterMixer.GetLevel("MusicVolume"));

        AudioPlayer.musicOn = true;
        Assert.True(audio.musicAudioSource.isPlaying);
        // The volume is converted to decibels: 20 * log10(0.7) is about -3.1.
        Assert.Equal(-3.1f, audio.masterMixer.GetLevel("MusicVolume"), tolerance: 0.01f);
    });

    [Fact]
    public Task A_stored_volume_of_zero_is_silent_from_the_start() => Sandbox.Run(() =>
    {
        AudioPlayer.soundsVolume = 0;
        // The decibel formula gives minus infinity for 0, so silence needs a gain of exactly 0 and
        // not just a very low level.
        Assert.Equal(0, audio.sfx2DGroup.gain);
    });

    [Fact]
    public Task Slow_motion_lowers_the_riders_but_not_the_music_or_the_effects() => Sandbox.Run(() =>
    {
        var rider = NewSource();
        AudioPlayer.Play(rider, Sounds.bicycleRolling);
        AudioPlayer.Play(audio.musicAudioSource, Sounds.mainTheme);
        var fanfare = AudioPlayer.PlaySpecial(Sounds.winSound)!;

        TimeManager.SetTimeScale(0.8f);

        // Only the rider's source follows the time scale. Music and fanfare keep a pitch of 1.
        Assert.Equal([0.8f, 1, 1], [rider.pitch, audio.musicAudioSource.pitch, fanfare.pitch]);
    });

    [Fact]
    public Task A_scene_load_cuts_the_effects_while_a_fanfare_plays_to_its_end() => Sandbox.Run(async player =>
    {
        Scenes.Register("Next", () => []);
        AudioPlayer.PlayOneShotSfx2D(Sounds.balloonBurner);
        var fanfare = AudioPlayer.PlaySpecial(Sounds.winSound)!;
        // The crowd plays as a one-shot on the fanfare's own source, so both have to survive the
        // scene load together.
        var crowd = AudioPlayer.PlayOneShot(fanfare, Sounds.winCrowd);
        Scenes.Load("Next");
        await player.WaitUntil(() => Scenes.active.name == "Next");
        Assert.Equal([false, true], [audio.sfx2DAudioSource.isPlaying, fanfare.isPlaying]);

        // The shorter crowd sound ends first and must not take the fanfare with it. The source is
        // destroyed only when the fanfare has finished too, within a second after that.
        await player.WaitUntil(() => !crowd.isPlaying);
        Assert.True(fanfare.isPlaying);
        await player.WaitUntil(() => fanfare.isDestroyed, seconds: 1);
    });

    /// <summary>
    /// The entity is spawned before the source is added, so the source belongs to the scene when a
    /// test starts to play it.
    /// </summary>
    static AudioSource NewSource() => new Entity().Spawn().Add(new AudioSource());
}
