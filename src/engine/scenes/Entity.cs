using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// A named node of a scene that carries components. A new entity is inert: no hook runs until its tree joins a scene, so a
/// template can set every reference first.
/// </summary>
public sealed class Entity
{
    public const string untagged = "Untagged";

    readonly List<Component> componentList = [];

    public Entity(string name = "Entity", Transform? transform = null)
    {
        this.name = name;
        this.transform = transform ?? new Transform();
        this.transform.entity = this;
    }

    public string name { get; set; }
    public string tag { get; set; } = untagged;
    public Transform transform { get; }
    public Entity? parent => transform.parent?.entity;
    public ReadOnlySpan<Component> components => CollectionsMarshal.AsSpan(componentList);

    /// <summary>The scene that the entity lives in; none while it is inert.</summary>
    public Scene? scene { get; private set; }

    /// <summary>The entity's own switch, whatever its ancestors' say.</summary>
    public bool activeSelf { get; private set; } = true;

    /// <summary>In a scene, with its own and all its ancestors' switches on.</summary>
    public bool activeInHierarchy { get; private set; }

    /// <summary>True from <see cref="Destroy()"/> on, though the entity leaves only at the end of the frame.</summary>
    public bool isDestroyed { get; private set; }

    internal bool isGone { get; private set; }

    public override string ToString() => parent is null ? name : $"{parent}/{name}";

    /// <summary>Attaches a component and returns it. On an active entity it wakes at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        componentList.Add(component);
        if (activeInHierarchy)
            Lifecycle.Wake([component]);
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches components and returns the entity, for templates.</summary>
    public Entity With(params ReadOnlySpan<Component> added)
    {
        foreach (var component in added)
            Add(component);
        return this;
    }

    /// <summary>Adopts children and returns the entity, for templates.</summary>
    public Entity With(params ReadOnlySpan<Entity> children)
    {
        foreach (var child in children)
            child.transform.SetParent(transform);
        return this;
    }

    /// <summary>Brings the tree into play, under a parent or at the root of the active scene.</summary>
    public Entity Spawn(Transform? under = null)
    {
        if (under is null)
            MoveTo(Scenes.active);
        else
            transform.SetParent(under);
        return this;
    }

    /// <summary>Makes the entity a root of that scene.</summary>
    public void MoveTo(Scene target)
    {
        if (isDestroyed)
            return;
        Join(target);
        Lifecycle.Refresh(this);
    }

    /// <summary>Makes the entity a root that no scene load removes.</summary>
    public void KeepAcrossScenes() => MoveTo(Scenes.kept);

    public void SetActive(bool active)
    {
        if (activeSelf == active)
            return;
        activeSelf = active;
        transform.parent?.OnChildrenChanged();
        Lifecycle.Refresh(this);
    }

    /// <summary>Stops the tree's updates and routines now; its disable and destroy hooks run at the frame's end.</summary>
    public void Destroy()
    {
        if (isDestroyed)
            return;
        MarkDestroyed();
        if (scene is null)
            Remove();
        else
            FrameLoop.current.lifecycle.RemoveAtEndOfFrame(this);
    }

    /// <summary>Destroys the entity after that many seconds of game time.</summary>
    public void Destroy(float delay) => DestroyAfter(delay).Forget();

    public void DestroyChildren()
    {
        for (var i = transform.childCount - 1; i >= 0; i--)
            transform.GetChild(i).entity.Destroy();
    }

    /// <summary>The first component of that class or interface.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
                return found;
        }
        return null;
    }

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{this}' has no {typeof(T).Name}.");

    /// <summary>Looks on this entity, then on its ancestors.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? parent?.GetInParents<T>();

    /// <summary>Looks on this entity, then below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in transform.children)
        {
            if (child.entity.IsSearched(includeInactive) && child.entity.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Every match on this entity and below it, depth first, added to the given list or to a new one.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false, List<T>? into = null) where T : class
    {
        into ??= [];
        foreach (var component in components)
        {
            if (component is T found)
                into.Add(found);
        }
        foreach (var child in transform.children)
        {
            if (child.entity.IsSearched(includeInactive))
                child.entity.GetAllInChildren(includeInactive, into);
        }
        return into;
    }

    internal bool IsSearched(bool includeInactive) => !isDestroyed && (includeInactive || activeSelf);

    /// <summary>Becomes a root of the scene without waking, so that all of a scene's roots can wake together.</summary>
    internal void Join(Scene target)
    {
        transform.SetParent(null, keepWorldPose: true);
        scene?.RemoveRoot(this);
        SetScene(target);
        target.AddRoot(this);
    }

    internal void FollowParent()
    {
        // Taken out of a tree that is on its way out, it has to leave by itself.
        if (isDestroyed)
            FrameLoop.current.lifecycle.RemoveAtEndOfFrame(this);

        if (parent is null)
        {
            scene?.AddRoot(this);
        }
        else if (parent.isDestroyed)
        {
            // A flow that outlived its screen may still build widgets under it.
            Destroy();
            return;
        }
        else
        {
            SetScene(parent.scene);
        }
        Lifecycle.Refresh(this);
    }

    /// <summary>Updates <see cref="activeInHierarchy"/> and lists the components of the entities that changed.</summary>
    internal void UpdateActivity(ref List<Component>? changed)
    {
        var active = scene is not null && activeSelf && !isGone && (parent?.activeInHierarchy ?? true);
        if (active == activeInHierarchy)
            return;
        activeInHierarchy = active;
        (changed ??= FrameLoop.current.lifecycle.BorrowList()).AddRange(components);
        foreach (var child in transform.children)
            child.entity.UpdateActivity(ref changed);
    }

    internal void Forget(Component component) => componentList.Remove(component);

    /// <summary>Runs the tree's disable and destroy hooks and takes it out of its scene.</summary>
    internal void Remove()
    {
        if (isGone)
            return;
        MarkDestroyed();
        List<Component> all = [];
        MarkGone(all);
        Lifecycle.Refresh(this);
        foreach (var component in all)
            component.End();
        transform.Detach();
    }

    void SetScene(Scene? newScene)
    {
        if (scene == newScene)
            return;
        scene = newScene;
        foreach (var child in transform.children)
            child.entity.SetScene(newScene);
    }

    void MarkDestroyed()
    {
        isDestroyed = true;
        foreach (var child in transform.children)
            child.entity.MarkDestroyed();
    }

    void MarkGone(List<Component> all)
    {
        isGone = true;
        all.AddRange(components);
        foreach (var child in transform.children)
            child.entity.MarkGone(all);
    }

    async Task DestroyAfter(float delay)
    {
        await Wait.Seconds(delay);
        Destroy();
    }
}
