using Engine.Audio;

namespace Shell;

/// <summary>How a source takes a request to play, pause or stop a clip, given what it is doing at the time.</summary>
public static class PlayRules
{
    /// <summary>
    /// A source that is not playing always starts. One that is changes to another clip only with <paramref name="forceClip"/>,
    /// and starts its own over only with <paramref name="forceRestart"/>.
    /// </summary>
    public static void Play(this AudioSource source, AudioClip? clip, bool forceRestart, bool forceClip, bool playIfNull)
    {
        if (clip is null && !playIfNull)
            return;
        var wasPlaying = source.isPlaying;
        var switches = clip != null && (!wasPlaying || (forceClip && source.clip != clip));
        if (switches)
            source.clip = clip;
        if (!wasPlaying || switches || (forceRestart && (forceClip || source.clip == clip)))
            source.Play();
    }

    public static void Pause(this AudioSource source, AudioClip? clip, bool pauseIfNull)
    {
        if (source.clip == clip || (clip is null && pauseIfNull))
            source.Pause();
    }

    public static void Stop(this AudioSource source, AudioClip? clip, bool removeClip, bool stopIfNull)
    {
        var holdsClip = source.clip == clip;
        if (holdsClip || (clip is null && stopIfNull))
            source.Stop();
        if (holdsClip && removeClip)
            source.clip = null;
    }
}
