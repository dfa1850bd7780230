using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>A behaviour on an entity. The frame loop calls its hooks; an error in one is logged and the frame goes on.</summary>
public abstract class Component
{
    bool isCreated;
    bool isRemoved;

    public Entity entity { get; private set; } = null!;
    public Transform transform => entity.transform;
    public bool isDestroyed => isRemoved || entity is { isDestroyed: true };

    /// <summary>The component's own switch. A disabled component gets no per-frame hooks, but its routines go on.</summary>
    public bool enabled
    {
        get;
        set
        {
            field = value;
            UpdateEnabled();
        }
    } = true;

    /// <summary>True between the enable hook and the disable hook.</summary>
    public bool isActiveAndEnabled { get; private set; }

    /// <summary>Components with a lower order get each hook first; equals go in the order of the hierarchy.</summary>
    protected internal virtual int order => 0;

    internal bool isStarted { get; private set; }

    /// <summary>The per-frame lists that hold the component at the moment.</summary>
    internal Hook listedFor { get; set; }

    /// <summary>Changes whenever the entity goes inactive, which ends the routines started before.</summary>
    internal int routineGeneration { get; private set; }

    public T? Get<T>() where T : class => entity.Get<T>();

    public T Require<T>() where T : class => entity.Require<T>();

    public T? GetInParents<T>() where T : class => entity.GetInParents<T>();

    public T? GetInChildren<T>(bool includeInactive = false) where T : class => entity.GetInChildren<T>(includeInactive);

    /// <summary>
    /// Runs the steps up to their first wait, and leaves the rest to the frame loop. The routine ends when the entity goes
    /// inactive or is destroyed; on such an entity it does not begin.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Routine.Start(steps, this);

    public void StopAllRoutines() => routineGeneration++;

    /// <summary>Takes this component alone off its entity, at once.</summary>
    public void Remove()
    {
        if (isRemoved)
            return;
        End();
        entity.Forget(this);
    }

    /// <summary>Once, when the entity first becomes active. All creation hooks of a tree run before its enable hooks.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the component's first update and before it is first drawn.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Once, for a component whose creation hook has run.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationQuit() { }

    internal void AttachTo(Entity owner)
    {
        if (entity is not null)
            throw new InvalidOperationException($"This {GetType().Name} is already on '{entity}'.");
        entity = owner;
    }

    internal void Create()
    {
        if (isCreated || isDestroyed || !entity.activeInHierarchy)
            return;
        isCreated = true;
        Call(Hook.Create);
    }

    internal void UpdateEnabled()
    {
        var wanted = isCreated && enabled && entity.activeInHierarchy && !isDestroyed;
        if (wanted == isActiveAndEnabled)
            return;
        isActiveAndEnabled = wanted;
        if (wanted)
            FrameLoop.current.lifecycle.Enlist(this);
        Call(wanted ? Hook.Enable : Hook.Disable);
    }

    internal void Start()
    {
        isStarted = true;
        Call(Hook.Start);
    }

    internal void End()
    {
        if (isRemoved)
            return;
        isRemoved = true;
        UpdateEnabled();
        if (isCreated)
            Call(Hook.Destroy);
    }

    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Create: OnCreate(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Start: OnStart(); break;
                case Hook.FixedUpdate: OnFixedUpdate(); break;
                case Hook.Update: OnUpdate(); break;
                case Hook.LateUpdate: OnLateUpdate(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
                case Hook.Pause or Hook.Resume: OnApplicationPause(hook == Hook.Pause); break;
                case Hook.Quit: OnApplicationQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }
}

/// <summary>The test for a reference that may be missing, or may have outlived what it refers to.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this Component? component) => component is { isDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Entity? entity) => entity is { isDestroyed: false };
}
