namespace Engine;

/// <summary>Takes components through their hooks: waking, starting, the per-frame calls and deferred destruction.</summary>
sealed class Lifecycle
{
    readonly List<Component> starting = [];
    readonly List<Entity> doomed = [];
    readonly Stack<List<Component>> spareLists = [];

    public HookList fixedUpdates { get; } = new(Hook.FixedUpdate, "OnFixedUpdate");
    public HookList updates { get; } = new(Hook.Update, "OnUpdate");
    public HookList lateUpdates { get; } = new(Hook.LateUpdate, "OnLateUpdate");

    /// <summary>Runs the hooks that a change of the trees' switches, parents or scene calls for.</summary>
    public static void Refresh(params ReadOnlySpan<Entity> trees)
    {
        List<Component>? changed = null;
        foreach (var tree in trees)
            tree.UpdateActivity(ref changed);
        if (changed is null)
            return;

        foreach (var component in changed)
        {
            if (!component.entity.activeInHierarchy)
                component.StopAllRoutines();
        }
        Wake(changed);
        changed.Clear();
        FrameLoop.current.lifecycle.spareLists.Push(changed);
    }

    public static void Wake(List<Component> components)
    {
        components.SortInOrder();
        foreach (var component in components)
            component.Create();
        foreach (var component in components)
            component.UpdateEnabled();
    }

    /// <summary>Hooks switch other entities on and off, so several lists may be in use at once.</summary>
    public List<Component> BorrowList() => spareLists.TryPop(out var list) ? list : [];

    public void Enlist(Component component)
    {
        if (!component.isStarted)
        {
            starting.InsertInOrder(component);
            return;
        }
        fixedUpdates.Offer(component);
        updates.Offer(component);
        lateUpdates.Offer(component);
    }

    public void RunStartHooks()
    {
        while (starting.Count > 0)
        {
            var batch = BorrowList();
            batch.AddRange(starting);
            starting.Clear();
            foreach (var component in batch)
            {
                if (component.isStarted || !component.isActiveAndEnabled || component.isDestroyed)
                    continue;
                component.Start();
                Enlist(component);
            }
            batch.Clear();
            spareLists.Push(batch);
        }
    }

    public void RemoveAtEndOfFrame(Entity entity) => doomed.Add(entity);

    public void RemoveDestroyed()
    {
        // A destroy hook may destroy further entities.
        for (var i = 0; i < doomed.Count; i++)
            doomed[i].Remove();
        doomed.Clear();
    }
}

/// <summary>Keeps components by their order and, among equals, as they came. Most are equal, so insertion is quick.</summary>
static class ComponentOrder
{
    public static void InsertInOrder(this List<Component> components, Component component)
    {
        components.Add(component);
        Sink(components, components.Count - 1);
    }

    public static void SortInOrder(this List<Component> components)
    {
        for (var i = 1; i < components.Count; i++)
            Sink(components, i);
    }

    static void Sink(List<Component> components, int index)
    {
        for (; index > 0 && components[index - 1].order > components[index].order; index--)
            (components[index - 1], components[index]) = (components[index], components[index - 1]);
    }
}
