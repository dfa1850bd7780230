using Engine.Audio;

namespace Shell;

/// <summary>A sound that decides for itself what to play on a source, and how.</summary>
public class AudioEvent
{
    public virtual void Play(AudioSource source) { }

    public virtual void PlayOneShot(AudioSource source, float volumeScale = 1) { }
}
