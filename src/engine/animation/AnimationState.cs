namespace Engine.Animation;

/// <summary>A state of a layer: one clip, or two that run in step and are mixed by a float parameter.</summary>
sealed class AnimationState(Clip clip, Clip? blendTo = null, AnimationId blendParameter = default)
{
    public AnimationId id { get; } = clip.name;
    public Clip clip { get; } = clip;

    public IEnumerable<Channel> channels => blendTo is null ? clip.channels : clip.channels.Union(blendTo.channels);

    public float BlendIn(Parameters parameters) =>
        blendTo is null ? 0 : Maths.Clamp01(parameters.floats.GetValueOrDefault(blendParameter));

    public float LengthAt(float blend) => blendTo is null ? clip.length : Maths.Lerp(clip.length, blendTo.length, blend);

    public float ValueOf(Channel channel, float phase, float blend) => blend > 0
        ? channel.Mix(clip.ValueOf(channel, phase), blendTo!.ValueOf(channel, phase), blend)
        : clip.ValueOf(channel, phase);
}
