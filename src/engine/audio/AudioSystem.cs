namespace Engine.Audio;

/// <summary>Moves the sounding sources and the mixer's fades on at the end of each frame, in real time.</summary>
sealed class AudioSystem : LoopSystem
{
    readonly List<AudioSource> sounding = [];
    readonly List<MixerGroup> fading = [];

    static AudioSystem current => FrameLoop.current.System<AudioSystem>();

    public static void Follow(AudioSource source)
    {
        if (!current.sounding.Contains(source))
            current.sounding.Add(source);
    }

    public static void Follow(MixerGroup group)
    {
        if (!current.fading.Contains(group))
            current.fading.Add(group);
    }

    protected internal override void EndFrame()
    {
        fading.RemoveAll(static group => !group.AdvanceFade(Time.realDeltaTime));
        sounding.RemoveAll(static source => !source.Advance(Time.realDeltaTime));
    }

    protected internal override void Release()
    {
        foreach (var source in sounding)
            source.Stop();
    }
}
