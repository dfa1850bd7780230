namespace Engine.Audio;

/// <summary>A balance between a mixer's groups, laid over the levels that the player has set.</summary>
public sealed class MixerSnapshot
{
    readonly IReadOnlyList<MixerGroup> groups;
    readonly Dictionary<MixerGroup, float> levels;

    internal MixerSnapshot(IReadOnlyList<MixerGroup> groups, Dictionary<MixerGroup, float> levels) =>
        (this.groups, this.levels) = (groups, levels);

    /// <summary>Fades from wherever the groups are now, in real time.</summary>
    public void TransitionTo(float seconds)
    {
        foreach (var group in groups)
        {
            group.FadeTo(levels.GetValueOrDefault(group), seconds);
            AudioSystem.Follow(group);
        }
    }
}
