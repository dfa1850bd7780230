namespace Engine;

/// <summary>A set of entity trees that are loaded and unloaded together.</summary>
public sealed class Scene
{
    readonly List<Entity> rootList = [];

    internal Scene(string name) => this.name = name;

    public string name { get; }
    public IReadOnlyList<Entity> roots => rootList;

    internal void AddRoot(Entity entity) => rootList.Add(entity);

    internal void RemoveRoot(Entity entity) => rootList.Remove(entity);

    /// <summary>Calls a hook on every active component.</summary>
    internal void Broadcast(Hook hook)
    {
        List<Component> listeners = [];
        foreach (var root in rootList)
            root.GetAllInChildren(into: listeners);
        listeners.SortInOrder();
        foreach (var listener in listeners)
        {
            if (listener.isActiveAndEnabled && !listener.isDestroyed)
                listener.Call(hook);
        }
    }

    internal void Unload()
    {
        // All are marked before any hook runs, so that a hook sees which of its neighbours are going too.
        while (rootList.Count > 0)
        {
            foreach (var root in rootList.ToArray())
                root.Destroy();
            FrameLoop.current.lifecycle.RemoveDestroyed();
        }
    }
}
