using Engine.Audio;
using Engine.Rendering;
using Engine.Ui;

namespace Engine.Video;

/// <summary>Plays a <see cref="VideoClip"/> on a canvas, in real time. At its end the last picture stays.</summary>
public sealed class VideoPlayer(VideoClip clip) : Component
{
    // After a stall the film goes on where it was instead of skipping what nobody saw.
    const float longestStep = 0.1f;

    CanvasGroup? picture;
    int builtInFrame;
    bool soundIsDue;

    /// <summary>Raised once each time that playback reaches the clip's end.</summary>
    public event Action<VideoPlayer>? ended;

    public VideoClip clip { get; } = clip;
    public float alpha { get; set; } = 1;

    /// <summary>Where the sound track is played; without one the film is silent.</summary>
    public AudioSource? audioOutput { get; set; }

    /// <summary>With a camera, the picture shows only while that camera is active.</summary>
    public Camera? targetCamera { get; set; }

    public float time { get; private set; }
    public float length => clip.length;
    public bool isPlaying { get; private set; }

    /// <summary>The picture has had a frame in which to be laid out and rasterised.</summary>
    public bool isPrepared => picture is not null && Time.frame > builtInFrame;

    public void Prepare()
    {
        if (picture is not null)
            return;
        var tree = clip.Build();
        picture = tree.Add(new CanvasGroup());
        builtInFrame = Time.frame;
        clip.Pose(0);
        tree.Spawn(transform);
    }

    /// <summary>Plays from the beginning, as soon as the picture is prepared.</summary>
    public void Play()
    {
        Prepare();
        time = 0;
        clip.Pose(0);
        isPlaying = soundIsDue = true;
    }

    protected override void OnUpdate()
    {
        if (!isPlaying || !isPrepared)
            return;
        if (soundIsDue && clip.soundTrack is { } sound)
            audioOutput?.PlayOneShot(sound);
        soundIsDue = false;

        time = MathF.Min(time + MathF.Min(Time.realDeltaTime, longestStep), length);
        clip.Pose(time);
        if (time < length)
            return;
        isPlaying = false;
        ended?.Invoke(this);
    }

    protected override void OnLateUpdate() => picture?.alpha = targetCamera is { isActiveAndEnabled: false } ? 0 : alpha;

    protected override void OnDisable() => isPlaying = false;
}
