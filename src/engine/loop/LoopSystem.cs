namespace Engine;

/// <summary>A part of the engine with work in each frame. <see cref="FrameLoop.System{T}"/> makes it on first use.</summary>
public abstract class LoopSystem
{
    /// <summary>First in the frame, once for each event in the order in which they happened.</summary>
    protected internal virtual void HandleInput(in InputEvent input) { }

    /// <summary>After the start hooks, before the fixed steps.</summary>
    protected internal virtual void BeginFrame() { }

    /// <summary>In each fixed step, after the components' hooks.</summary>
    protected internal virtual void FixedStep() { }

    /// <summary>After the frame's fixed steps, even if there were none, and before the updates.</summary>
    protected internal virtual void AfterFixedSteps() { }

    /// <summary>After the routines, before the late updates.</summary>
    protected internal virtual void Animate() { }

    /// <summary>After the late updates, and again after the end-of-frame waits and the destruction of entities.</summary>
    protected internal virtual void Layout() { }

    /// <summary>Last before the host draws.</summary>
    protected internal virtual void EndFrame() { }

    /// <summary>The frame loop is over; native resources go here.</summary>
    protected internal virtual void Release() { }
}
