using Engine.Audio;

namespace Shell;

/// <summary>Tells whether a sound that was played once is still going, by game time.</summary>
public sealed class AudioOneShot
{
    /// <summary>The handle of a sound that was not played.</summary>
    public AudioOneShot() { }

    public AudioOneShot(AudioSource source, AudioClip clip)
    {
        audioSource = source;
        audioClip = clip;
        isPlaying = true;
        AudioPlayer.instance?.StartRoutine(EndAfter(clip.length));
    }

    public AudioSource? audioSource { get; }
    public AudioClip? audioClip { get; }
    public bool isPlaying { get; private set; }

    IEnumerator<Wait> EndAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        isPlaying = false;
    }
}
