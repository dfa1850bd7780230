namespace Engine.Audio;

/// <summary>A tree of groups, with levels that are set by name and snapshots that fade them all at once.</summary>
public sealed class AudioMixer
{
    readonly List<MixerGroup> groups = [];
    readonly Dictionary<string, MixerGroup> exposed = [];

    /// <param name="exposedAs">The name under which <see cref="SetLevel"/> reaches the group.</param>
    public MixerGroup AddGroup(string name, MixerGroup? parent = null, string? exposedAs = null)
    {
        var group = new MixerGroup(name, parent);
        groups.Add(group);
        if (exposedAs != null)
            exposed.Add(exposedAs, group);
        return group;
    }

    /// <summary>Makes a snapshot from levels in decibels. The groups that it leaves out are at 0.</summary>
    public MixerSnapshot AddSnapshot(params (MixerGroup group, float level)[] levels) => new(groups, levels.ToDictionary());

    public float GetLevel(string parameter) => exposed[parameter].level;

    public void SetLevel(string parameter, float decibels) => exposed[parameter].level = decibels;
}
