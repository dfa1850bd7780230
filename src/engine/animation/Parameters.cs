namespace Engine.Animation;

/// <summary>The triggers, booleans and floats that steer one animator. Unset ones read as off and 0.</summary>
sealed class Parameters
{
    readonly HashSet<AnimationId> usedTriggers = new(4);

    public HashSet<AnimationId> triggers { get; } = new(4);
    public HashSet<AnimationId> booleans { get; } = new(4);
    public Dictionary<AnimationId, float> floats { get; } = [];

    /// <summary>A used trigger stays set until <see cref="DropUsedTriggers"/>, so that every layer sees it.</summary>
    public bool Use(AnimationId trigger)
    {
        if (!triggers.Contains(trigger))
            return false;
        usedTriggers.Add(trigger);
        return true;
    }

    public void DropUsedTriggers()
    {
        foreach (var trigger in usedTriggers)
            triggers.Remove(trigger);
        usedTriggers.Clear();
    }
}
