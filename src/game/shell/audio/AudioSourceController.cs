using Engine.Audio;

namespace Shell;

/// <summary>Plays its clip on its entity's source through the audio player, so that the sound settings hold for it.</summary>
public sealed class AudioSourceController : Component
{
    public AudioClip? audioClip;
    public bool playOnAwake;

    public AudioSource audioSource { get; private set; } = null!;

    public void PlayClip(bool forceRestart = true)
    {
        if (audioSource.isPlaying)
            AudioPlayer.UnPause(audioSource);
        else
            AudioPlayer.Play(audioSource, audioClip, forceRestart);
    }

    public void StopClip() => AudioPlayer.Stop(audioSource);

    public void PauseClip() => AudioPlayer.Pause(audioSource);

    protected override void OnCreate()
    {
        audioSource = Require<AudioSource>();
        audioSource.playOnAwake = playOnAwake;
    }

    protected override void OnEnable()
    {
        if (playOnAwake)
            PlayClip(forceRestart: audioClip != null);
    }
}
