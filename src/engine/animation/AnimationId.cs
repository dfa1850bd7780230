namespace Engine.Animation;

/// <summary>The name of a state or parameter, boiled down to 32 bits that are quick to compare.</summary>
public readonly record struct AnimationId(int hash)
{
    public static implicit operator AnimationId(string name)
    {
        // FNV-1a: unlike a string's own hash code, the same in every run.
        var hash = 2166136261;
        foreach (var character in name)
            hash = (hash ^ character) * 16777619;
        return new((int)hash);
    }
}
