using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>What a routine yields, or a flow awaits, to be resumed later by the frame loop.</summary>
public readonly struct Wait
{
    internal enum Kind { NextFrame, GameTime, RealTime, Condition, EndOfFrame, FixedStep, Steps }

    Wait(Kind kind, float seconds = 0, object? subject = null) =>
        (this.kind, this.seconds, this.subject) = (kind, seconds, subject);

    public static Wait nextFrame => default;

    /// <summary>After this frame's layout, before it is drawn.</summary>
    public static Wait endOfFrame => new(Kind.EndOfFrame);

    /// <summary>After the next fixed step.</summary>
    public static Wait fixedStep => new(Kind.FixedStep);

    internal Kind kind { get; }
    internal float seconds { get; }
    internal object? subject { get; }

    /// <summary>Seconds of game time, which stands still at time scale 0.</summary>
    public static Wait Seconds(float seconds) => new(Kind.GameTime, seconds);

    public static Wait RealSeconds(float seconds) => new(Kind.RealTime, seconds);

    /// <summary>Tests the condition once a frame. Awaiting one that already holds does not wait.</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Condition, subject: condition);

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    /// <summary>Runs other steps as part of the waiting routine.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(Kind.Steps, subject: steps);

    /// <summary>A task for this wait, to combine with others.</summary>
    public Task AsTask() =>
        subject is Func<bool> condition && condition() ? Task.CompletedTask : Routine.StartAwaited(Once(this));

    public TaskAwaiter GetAwaiter() => AsTask().GetAwaiter();

    static IEnumerator<Wait> Once(Wait wait)
    {
        yield return wait;
    }
}
