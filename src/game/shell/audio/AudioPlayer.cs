/*
 * Routes the game's sound through one player, which static methods reach through instance; that
 * spawns it when none is alive and gives null while quitting. Effects are gated by soundsOn,
 * through audible for the player's own sources and through Admit for sources that callers bring.
 * Admit also registers a source, so that OnTimeScaleChange can adjust its pitch later. Music has a
 * switch of its own and remembers a clip it had to miss. The settings are static, and ApplyLevels
 * carries them to the mixer.
 */
using System.Diagnostics.CodeAnalysis;
using Engine.Audio;

namespace Shell;

/// <summary>Plays all music, ambience and effects, by the player's sound and music settings. It outlives scene loads.</summary>
public sealed class AudioPlayer : Component
{
    public const string templatePath = "AudioPlayer";

    /// <summary>
    /// Keeps the division in PlaySpecial finite when the time scale, and so the pitch, is 0: a clip
    /// of 2 seconds is then removed after 2 / 0.01 = 200 seconds.
    /// </summary>
    const float slowestPitch = 0.01f;

    /// <summary>
    /// Holds strong references, so destroyed sources have to be removed by hand; see
    /// ForgetDestroyedSources.
    /// </summary>
    static readonly HashSet<AudioSource> registeredAudioSources = [];
    static AudioPlayer? _instance;
    static bool isAppQuitting;
    static bool _musicOn = true;
    static float _musicVolume;
    static bool _soundsOn = true;
    static float _soundsVolume;

    public AudioLibrary _library = null!;
    public AudioMixer masterMixer = null!;
    public MixerGroup sfx2DGroup = null!;
    public AudioSource musicAudioSource = null!;
    public AudioSource ambientAudioSource = null!;
    public AudioSource sfx2DAudioSource = null!;

    /// <summary>What a screen asked for while music was off, so that switching it on is heard at once.</summary>
    AudioClip? missedMusic;

    /// <summary>Made on first use; none once the application is quitting.</summary>
    public static AudioPlayer? instance =>
        isAppQuitting ? null : _instance.IsAlive() ? _instance : Templates.Spawn<AudioPlayer>(templatePath);

    /// <summary>Still there while quitting, when hooks that name a clip run for the last time.</summary>
    public static AudioLibrary library => instance?._library ?? AudioPlayerTemplate.library;

    public static bool musicOn
    {
        get => _musicOn && !isAppQuitting;
        set
        {
            if (value == _musicOn)
                return;
            // Stored before the calls below, because ApplyLevels reads the field and ResumeMusic
            // goes through PlayMusic, which checks musicOn.
            _musicOn = value;
            instance?.ApplyLevels();
            if (value)
                instance?.ResumeMusic();
            else
                PauseMusic();
        }
    }

    public static bool soundsOn
    {
        get => _soundsOn && !isAppQuitting;
        set
        {
            if (value == _soundsOn)
                return;
            _soundsOn = value;
            instance?.ApplyLevels();
            // What is stopped here does not start again when sounds return; a loop has to be asked
            // for anew.
            if (!value)
                instance?.StopAllButMusic();
        }
    }

    public static float musicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = value;
            instance?.ApplyLevels();
        }
    }

    public static float soundsVolume
    {
        get => _soundsVolume;
        set
        {
            _soundsVolume = value;
            instance?.ApplyLevels();
        }
    }

    /// <summary>The player while sounds are on, else none.</summary>
    static AudioPlayer? audible => soundsOn ? instance : null;

    public static void PlayMusic(AudioClip? clip, bool forceRestart = true, bool forceClip = true, bool playIfNull = false)
    {
        // While music is off only the latest clip is remembered, and a null request does not erase
        // it.
        if (musicOn)
            instance?.musicAudioSource.Play(clip, forceRestart, forceClip, playIfNull);
        else if (clip != null)
            instance?.missedMusic = clip;
    }

    /// <summary>Plays the clip that the music source already holds.</summary>
    public static void PlayMusic(bool forceRestart = true, bool forceClip = true, bool playIfNull = false) =>
        PlayMusic(instance?.musicAudioSource.clip, forceRestart, forceClip, playIfNull);

    public static void PauseMusic() => instance?.musicAudioSource.Pause();

    public static void UnpauseMusic()
    {
        if (musicOn)
            instance?.musicAudioSource.UnPause();
    }

    public static void PlayAmbient(AudioClip? clip = null)
    {
        // With sounds off the request is dropped, not remembered as music is.
        if (audible?.ambientAudioSource is not { } source)
            return;
        // An audio event such as SimpleAudioEvent leaves its random volume and pitch on the
        // source, so both are reset before a plain clip plays.
        source.volume = 1;
        source.pitch = 1;
        // With no clip given, these flags start the clip that the source already holds from the
        // beginning.
        source.Play(clip, forceRestart: true, forceClip: true, playIfNull: true);
    }

    public static void PlayAmbient(AudioEvent? audioEvent) => PlayAudioEvent(audible?.ambientAudioSource, audioEvent);

    public static void StopAmbient() => instance?.ambientAudioSource.Stop();

    public static void PlayOneShotSfx2D(AudioClip? clip, float volumeScale = 1)
    {
        if (clip != null)
            audible?.sfx2DAudioSource.PlayOneShot(clip, volumeScale);
    }

    public static void PlayOneShotSfx2D(AudioEvent? audioEvent, float volumeScale = 1) =>
        PlayAudioEventOneShot(audible?.sfx2DAudioSource, audioEvent, volumeScale);

    public static void StopSfx2D() => instance?.sfx2DAudioSource.Stop();

    /// <summary>Plays a sound on a source of its own, which a scene load does not cut. None while sounds are off.</summary>
    public static AudioSource? PlaySpecial(
        AudioClip? clip, Vector3 position = default, float duration = 0, bool loop = false, float volume = 1, float pitch = 1,
        float spatialBlend = 1, bool autoDestroy = true)
    {
        if (audible is not { } player || clip is null)
            return null;

        var source = new AudioSource
        {
            group = player.sfx2DGroup,
            loop = loop,
            volume = volume,
            pitch = Time.scale * pitch,
            spatialBlend = spatialBlend,
        };
        var entity = new Entity(clip.name).With(source).Spawn(player.transform);
        entity.transform.position = position;
        Play(source, clip);

        if (duration > 0)
            player.StartRoutine(StopAfter(source, duration));
        // A lower pitch plays longer, so the lifetime is divided by it: a clip of 3 seconds at
        // pitch 0.5 is kept for 6. A loop without a duration has no end to wait for and is left
        // for the caller to destroy.
        if (autoDestroy && (duration > 0 || !loop))
            entity.Destroy((duration > 0 ? duration : clip.length) / MathF.Max(MathF.Abs(source.pitch), slowestPitch));
        return source;
    }

    public static void PlayAudioEvent(AudioSource? source, AudioEvent? audioEvent)
    {
        if (Admit(source))
            audioEvent?.Play(source);
    }

    public static void PlayAudioEventOneShot(AudioSource? source, AudioEvent? audioEvent, float volumeScale = 1)
    {
        if (Admit(source))
            audioEvent?.PlayOneShot(source, volumeScale);
    }

    /// <summary>Plays the clip that the source holds.</summary>
    public static void Play(AudioSource? source, bool forceRestart = true) =>
        Play(source, source?.clip, forceRestart, playIfNull: true);

    public static void Play(
        AudioSource? source, AudioClip? clip, bool forceRestart = true, bool forceClip = true, bool playIfNull = false)
    {
        if (Admit(source))
            source.Play(clip, forceRestart, forceClip, playIfNull);
    }

    public static AudioOneShot PlayOneShot(AudioSource? source, AudioClip? clip, float volumeScale = 1, bool playIfPlaying = true)
    {
        // The empty handle reports isPlaying as false. Admit runs before the busy check, so a
        // source that is turned down for being busy is registered all the same.
        if (clip is null || !Admit(source) || (source.isPlaying && !playIfPlaying))
            return new AudioOneShot();
        source.PlayOneShot(clip, volumeScale);
        return new AudioOneShot(source, clip);
    }

    /// <summary>Plays the clip again each time that it has run its length, until the routine is stopped.</summary>
    public static Routine? PlayOneShotLooping(AudioSource? source, AudioClip clip) =>
        instance?.StartRoutine(Repeat(source, clip));

    public static void Pause(AudioSource? source) => source?.Pause();

    public static void Pause(AudioSource? source, AudioClip? clip, bool pauseIfNull = false) => source?.Pause(clip, pauseIfNull);

    public static void UnPause(AudioSource? source, bool forcePlay = false)
    {
        if (!soundsOn || source is null)
            return;
        source.UnPause();
        // UnPause does nothing for a source that was not paused, so forcePlay starts such a source
        // from its clip.
        if (forcePlay && !source.isPlaying)
            source.Play();
    }

    public static void Stop(AudioSource? source) => source?.Stop();

    public static void Stop(AudioSource? source, AudioClip? clip, bool removeClip = false, bool stopIfNull = false) =>
        source?.Stop(clip, removeClip, stopIfNull);

    public static void StopExcept(AudioSource? source, AudioClip? clip)
    {
        // A null source fails the first test, which makes the second one safe to read. Passing a
        // null clip stops a source whatever clip it holds.
        if (source?.clip != null && source.clip != clip)
            source.Stop();
    }

    /// <summary>Lets the source's pitch follow the time scale. Returns whether it is new; the player's own never are.</summary>
    public static bool RegisterAudioSource(AudioSource source) =>
        instance is { } player
        && source != player.musicAudioSource && source != player.ambientAudioSource && source != player.sfx2DAudioSource
        && registeredAudioSources.Add(source);

    public static void OnTimeScaleChange()
    {
        // Comes first so that the loop does not set the pitch of a source that is gone.
        ForgetDestroyedSources();
        foreach (var source in registeredAudioSources)
        {
            if (source.group != instance?.sfx2DGroup)
                source.pitch = Time.scale;
        }
    }

    public void PlayButtonClick() => PlayButtonClick(_library.buttonClick);

    public void PlayButtonClick(AudioClip? clip) => PlayOneShotSfx2D(clip);

    public void PlayButtonClick(AudioEvent? audioEvent) => PlayAudioEvent(sfx2DAudioSource, audioEvent);

    protected override void OnCreate()
    {
        // A second player removes itself and leaves the first with its music and settings.
        if (_instance.IsAlive())
        {
            entity.Destroy();
            return;
        }
        _instance = this;
        entity.KeepAcrossScenes();
        // The settings are static and can be older than this player, so the mixer is brought in
        // line at once.
        ApplyLevels();
    }

    protected override void OnEnable() => Scenes.sceneLoaded += OnSceneLoaded;

    protected override void OnDisable() => Scenes.sceneLoaded -= OnSceneLoaded;

    /// <summary>
    /// From here on instance is null and both switches read as off, so late calls during shutdown
    /// do not spawn a new player.
    /// </summary>
    protected override void OnApplicationQuit() => isAppQuitting = true;

    /// <summary>Whether the source may play now. One that may is registered.</summary>
    static bool Admit([NotNullWhen(true)] AudioSource? source)
    {
        if (!soundsOn || source is null)
            return false;
        RegisterAudioSource(source);
        return true;
    }

    static void ForgetDestroyedSources() => registeredAudioSources.RemoveWhere(static source => source.isDestroyed);

    static IEnumerator<Wait> StopAfter(AudioSource source, float seconds)
    {
        yield return Wait.Seconds(seconds);
        source.Stop();
    }

    static IEnumerator<Wait> Repeat(AudioSource? source, AudioClip clip)
    {
        while (true)
        {
            // Checked on every round: with sounds off the routine keeps its rhythm in silence, and
            // is heard again from the next round after they return.
            if (soundsOn)
                source?.PlayOneShot(clip);
            yield return Wait.Seconds(clip.length);
        }
    }

    void OnSceneLoaded(Scene scene, SceneLoadMode mode)
    {
        StopSfx2D();
        // A rider's source would otherwise keep its whole finished race in memory.
        ForgetDestroyedSources();
    }

    void ApplyLevels()
    {
        // Reads the fields, not the properties, which would report off while quitting.
        masterMixer.SetLevel(AudioPlayerTemplate.musicLevel, _musicOn ? Decibels.FromGain(_musicVolume) : Decibels.silence);
        masterMixer.SetLevel(AudioPlayerTemplate.soundsLevel, _soundsOn ? Decibels.FromGain(_soundsVolume) : Decibels.silence);
    }

    void ResumeMusic()
    {
        musicAudioSource.UnPause();
        // Unpausing comes first, so that a missed clip equal to the one already held simply
        // continues. A different clip replaces it, and without a missed clip this call does
        // nothing.
        PlayMusic(missedMusic, forceRestart: false);
        missedMusic = null;
    }

    void StopAllButMusic()
    {
        // Searches the scenes instead of the registered set, so sources that never passed through
        // Admit are stopped too.
        foreach (var source in Scenes.FindAll<AudioSource>())
        {
            if (source != musicAudioSource)
                source.Stop();
        }
    }
}
