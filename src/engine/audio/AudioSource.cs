namespace Engine.Audio;

/// <summary>Plays its clip, and any number of one-shots over it. It keeps time whether or not a device is listening.</summary>
public sealed class AudioSource : Component
{
    /// <summary>Below this pitch a sound fades, so that one slowed to a halt is silent and not a stuck sample.</summary>
    const float lowestAudiblePitch = 0.15f;

    /// <summary>Metres within which a placed sound is at full volume. Beyond, it halves as the distance doubles.</summary>
    internal const float nearDistance = 8;

    const float widestPan = 0.7f;

    readonly List<Voice> voices = [];
    bool isPaused;

    /// <summary>Where the sources that have no <see cref="group"/> play.</summary>
    public static MixerGroup? defaultGroup { get; set; }

    /// <summary>Giving the source another clip ends the one that it was playing.</summary>
    public AudioClip? clip
    {
        get;
        set
        {
            if (value != field)
                StopClip();
            field = value;
        }
    }

    public float volume { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>The speed of playback: 2 is an octave up, and at 0 the sound holds still.</summary>
    public float pitch { get; set; } = 1;

    public bool loop { get; set; }

    /// <summary>At 0 the sound is the same everywhere; at 1 it comes from where the entity is.</summary>
    public float spatialBlend { get; set => field = Maths.Clamp01(value); }

    public bool playOnAwake { get; set; }
    public MixerGroup? group { get; set; }

    /// <summary>Whether the clip or a one-shot is sounding. A paused source is not playing.</summary>
    public bool isPlaying => voices.Count > 0 && !isPaused;

    /// <summary>Seconds into the clip; 0 when it is stopped.</summary>
    public float time => (float)(voices.Find(voice => !voice.isOneShot)?.time ?? 0);

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        StopClip();
        if (clip != null)
            Start(clip, volumeScale: 1, isOneShot: false);
    }

    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1) => Start(oneShot, volumeScale, isOneShot: true);

    public void Pause() => isPaused = true;

    public void UnPause() => isPaused = false;

    /// <summary>Ends the clip and every one-shot.</summary>
    public void Stop()
    {
        foreach (var voice in voices)
            voice.Stop();
        voices.Clear();
    }

    /// <summary>Moves the voices on by a frame of real time, and returns whether any is left.</summary>
    internal bool Advance(float seconds)
    {
        var speed = isPaused || !float.IsFinite(pitch) ? 0 : MathF.Max(pitch, 0);
        var gains = AudioOutput.isConnected ? Gains() * Maths.Clamp01(speed / lowestAudiblePitch) : Vector2.Zero;
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (!voices[i].Advance(seconds, speed, gains, loop))
                voices.RemoveAt(i);
        }
        return voices.Count > 0;
    }

    protected override void OnEnable()
    {
        if (playOnAwake && !isPlaying)
            Play();
    }

    protected override void OnDisable() => Stop();

    void Start(AudioClip sound, float volumeScale, bool isOneShot)
    {
        if (!enabled || isDestroyed || entity is not { activeInHierarchy: true })
            return;
        isPaused = false;
        voices.Add(new Voice(sound, volumeScale, isOneShot));
        AudioSystem.Follow(this);
    }

    void StopClip()
    {
        var index = voices.FindIndex(voice => !voice.isOneShot);
        if (index < 0)
            return;
        voices[index].Stop();
        voices.RemoveAt(index);
    }

    /// <summary>The factors for the left and the right ear.</summary>
    Vector2 Gains()
    {
        var gain = volume * AudioListener.volume * ((group ?? defaultGroup)?.gain ?? 1);
        if (spatialBlend == 0 || AudioListener.ears is not { } ears)
            return new Vector2(gain);

        var offset = transform.position - ears.position;
        var distance = MathF.Max(offset.Length(), nearDistance);
        var pan = Vector3.Dot(offset, ears.right) / distance * widestPan;
        var placed = new Vector2(MathF.Sqrt(1 - pan), MathF.Sqrt(1 + pan)) * (nearDistance / distance);
        return Vector2.Lerp(Vector2.One, placed, spatialBlend) * gain;
    }
}
