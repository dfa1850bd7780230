namespace Engine.Animation;

/// <summary>A way into a state. Without source states it leads there from anywhere in its layer.</summary>
sealed record Transition(AnimationState[] from, AnimationState to, float fade, bool afterEnd)
{
    public AnimationId? trigger { get; init; }
    public (AnimationId id, bool value)? boolean { get; init; }

    /// <summary>Whether to leave the current state now. A yes uses up the trigger.</summary>
    public bool TryTake(AnimationState current, bool hasEnded, Parameters parameters)
    {
        // A trigger may restart the state that is playing; a boolean would do so in every frame.
        var leadsFromHere = from.Length > 0 ? Array.IndexOf(from, current) >= 0 : current != to || trigger is not null;
        if (!leadsFromHere || (afterEnd && !hasEnded))
            return false;
        if (boolean is var (id, value) && parameters.booleans.Contains(id) != value)
            return false;
        return trigger is not { } name || parameters.Use(name);
    }
}
