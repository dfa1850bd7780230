namespace Engine.Animation;

/// <summary>Plays one clip on demand, with no state machine around it.</summary>
public sealed class ClipPlayer : AnimationPlayer
{
    AnimationLayer? playback;

    public Clip? clip { get; set; }

    /// <summary>Plays the clip whenever the component is switched on.</summary>
    public bool playOnStart { get; set; }

    /// <summary>Plays the clip from its beginning.</summary>
    public void Play()
    {
        if (clip is null)
            return;
        if (playback?.current?.clip != clip)
        {
            playback = new AnimationLayer(new Parameters());
            playback.Add(new AnimationState(clip));
        }
        playback.Rewind();
        playback.ShowPose();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (playOnStart)
            Play();
    }

    protected override void Advance(float seconds) => playback?.Advance(seconds);
}
