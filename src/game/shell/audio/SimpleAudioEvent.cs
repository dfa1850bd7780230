using Engine.Audio;

namespace Shell;

/// <summary>Plays one of its clips at a random volume and pitch, so that a frequent sound does not wear on the ear.</summary>
public sealed class SimpleAudioEvent : AudioEvent
{
    public AudioClip[] clips = [];
    public MinMaxFloat volume = new(1, 1);

    [MinMaxRange(0, 2)]
    public MinMaxFloat pitch = new(1, 1);

    public override void Play(AudioSource source)
    {
        if (clips.Length == 0)
            return;
        source.volume = Draw(volume);
        source.pitch = Draw(pitch);
        AudioPlayer.Play(source, Chance.looks.Pick(clips));
    }

    public override void PlayOneShot(AudioSource source, float volumeScale = 1)
    {
        if (clips.Length > 0)
            AudioPlayer.PlayOneShot(source, Chance.looks.Pick(clips), Draw(volume) * volumeScale);
    }

    static float Draw(MinMaxFloat range) => Chance.looks.Range(range.min, range.max);
}
