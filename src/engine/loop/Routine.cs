namespace Engine;

/// <summary>Steps that the frame loop resumes one wait at a time.</summary>
public sealed class Routine
{
    readonly Component? owner;
    readonly int ownerGeneration;
    Stack<IEnumerator<Wait>>? callers;
    IEnumerator<Wait> steps;
    TaskCompletionSource? completion;
    Wait wait;
    double dueTime;
    int yieldedInFrame;
    bool isStopped;

    Routine(IEnumerator<Wait> steps, Component? owner)
    {
        this.steps = steps;
        this.owner = owner;
        ownerGeneration = owner?.routineGeneration ?? 0;
    }

    /// <summary>The routine has run to its end, has failed, or will not be resumed again.</summary>
    public bool isDone => isStopped || (owner is not null
        && (owner.routineGeneration != ownerGeneration || owner.isDestroyed || !owner.entity.activeInHierarchy));

    /// <summary>Starts a routine that belongs to no component, and so outlives every scene.</summary>
    public static Routine Start(IEnumerator<Wait> steps) => Start(steps, null);

    public void Stop() => isStopped = true;

    internal static Routine Start(IEnumerator<Wait> steps, Component? owner) => new Routine(steps, owner).Begin();

    /// <summary>An error in the steps, even in the first, fails the task instead of going to the log.</summary>
    internal static Task StartAwaited(IEnumerator<Wait> steps) =>
        new Routine(steps, null) { completion = new() }.Begin().completion!.Task;

    /// <summary>Resumes the routine if its wait ends at this point of the frame. Returns false once it is over.</summary>
    internal bool Poll(Wait.Kind point)
    {
        try
        {
            if (!isDone && IsDue(point))
                Advance();
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
        return !FinishIfDone();
    }

    Routine Begin()
    {
        try
        {
            Advance();
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
        if (!FinishIfDone())
            FrameLoop.current.routines.Add(this);
        return this;
    }

    bool IsDue(Wait.Kind point) => wait.kind switch
    {
        Wait.Kind.EndOfFrame or Wait.Kind.FixedStep => point == wait.kind,
        _ when point != Wait.Kind.NextFrame || yieldedInFrame == Time.frame => false,
        Wait.Kind.GameTime => Time.preciseTime >= dueTime,
        Wait.Kind.RealTime => Time.preciseRealTime >= dueTime,
        Wait.Kind.Condition => ((Func<bool>)wait.subject!)(),
        _ => true,
    };

    void Advance()
    {
        while (!isDone)
        {
            if (!steps.MoveNext())
            {
                if (callers is { Count: > 0 })
                    steps = callers.Pop();
                else
                    Stop();
            }
            else if (steps.Current is { kind: Wait.Kind.Steps, subject: IEnumerator<Wait> inner })
            {
                (callers ??= []).Push(steps);
                steps = inner;
            }
            else
            {
                wait = steps.Current;
                yieldedInFrame = Time.frame;
                dueTime = (wait.kind == Wait.Kind.GameTime ? Time.preciseTime : Time.preciseRealTime) + wait.seconds;
                return;
            }
        }
    }

    void Fail(Exception exception)
    {
        Stop();
        if (completion?.TrySetException(exception) != true)
            Log.Error(exception);
    }

    bool FinishIfDone()
    {
        if (!isDone)
            return false;
        isStopped = true;
        completion?.TrySetResult();
        return true;
    }
}
