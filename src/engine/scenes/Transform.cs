namespace Engine;

/// <summary>An entity's place: in space, and among its parent's children.</summary>
public class Transform
{
    readonly List<Transform> childList = [];
    Vector3 storedPosition;
    Matrix4x4 world;
    bool worldIsStale = true;

    public Entity entity { get; internal set; } = null!;
    public Transform? parent { get; private set; }
    public Transform root => parent?.root ?? this;
    public int childCount => childList.Count;

    /// <summary>The children in order. Copy them first if the loop moves any to another parent.</summary>
    public ReadOnlySpan<Transform> children => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(childList);

    public virtual Vector3 localPosition
    {
        get => storedPosition;
        set => Change(ref storedPosition, value);
    }

    public Quaternion localRotation { get; set => Change(ref field, value); } = Quaternion.Identity;

    public Vector3 localScale { get; set => Change(ref field, value); } = Vector3.One;

    public Vector3 localEulerAngles
    {
        get => localRotation.ToEuler();
        set => localRotation = Rotation.Euler(value);
    }

    public Vector3 position
    {
        get => localToWorld.Translation;
        set => localPosition = parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion rotation
    {
        get => parent is null ? localRotation : parent.rotation * localRotation;
        set => localRotation = parent is null ? value : Quaternion.Normalize(Quaternion.Conjugate(parent.rotation) * value);
    }

    public Vector3 eulerAngles
    {
        get => rotation.ToEuler();
        set => rotation = Rotation.Euler(value);
    }

    /// <summary>The product of the scales from the root down; exact while no ancestor is both turned and stretched.</summary>
    public Vector3 worldScale => parent is null ? localScale : parent.worldScale * localScale;

    public Vector3 forward => rotation.Rotate(Vector3.UnitZ);
    public Vector3 right => rotation.Rotate(Vector3.UnitX);
    public Vector3 up => rotation.Rotate(Vector3.UnitY);

    public ref readonly Matrix4x4 localToWorld
    {
        get
        {
            if (worldIsStale)
            {
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
                local.Translation = localPosition;
                world = parent is null ? local : local * parent.localToWorld;
                worldIsStale = false;
            }
            return ref world;
        }
    }

    public int siblingIndex
    {
        get => parent?.childList.IndexOf(this) ?? 0;
        set
        {
            if (parent is null || value == siblingIndex)
                return;
            parent.childList.Remove(this);
            parent.childList.Insert(Math.Clamp(value, 0, parent.childCount), this);
            parent.OnChildrenChanged();
        }
    }

    public Transform GetChild(int index) => childList[index];

    public void SetAsFirstSibling() => siblingIndex = 0;

    public void SetAsLastSibling() => siblingIndex = int.MaxValue;

    /// <summary>
    /// Moves the entity under another, as its last child, or to the root of its scene. A tree that joins a scene this way
    /// wakes before the call returns.
    /// </summary>
    public void SetParent(Transform? newParent, bool keepWorldPose = false)
    {
        if (newParent == parent || entity.isGone)
            return;
        if (newParent is not null && newParent.IsChildOf(this))
            throw new InvalidOperationException($"'{entity.name}' cannot become its own descendant.");

        var (worldPosition, worldRotation, scale) = keepWorldPose ? (position, rotation, worldScale) : default;
        Detach();
        parent = newParent;
        parent?.childList.Add(this);
        Invalidate();
        OnParentChanged();
        parent?.OnChildrenChanged();
        if (keepWorldPose)
        {
            (position, rotation) = (worldPosition, worldRotation);
            if ((parent?.worldScale ?? Vector3.One) is { X: not 0, Y: not 0, Z: not 0 } parentScale)
                localScale = scale / parentScale;
        }
        entity.FollowParent();
    }

    /// <summary>True for the transform itself too.</summary>
    public bool IsChildOf(Transform ancestor) => this == ancestor || (parent?.IsChildOf(ancestor) ?? false);

    /// <summary>The first descendant of that name, depth first.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in children)
        {
            if ((child.entity.name == name ? child : child.Find(name)) is { } found)
                return found;
        }
        return null;
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, localToWorld);

    /// <summary>A transform scaled to nothing maps every point to its origin.</summary>
    public Vector3 InverseTransformPoint(Vector3 point) =>
        Matrix4x4.Invert(localToWorld, out var inverse) ? Vector3.Transform(point, inverse) : Vector3.Zero;

    public Vector3 TransformDirection(Vector3 direction) => rotation.Rotate(direction);

    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Conjugate(rotation).Rotate(direction);

    /// <summary>Marks the world pose of this transform and of all below it as out of date.</summary>
    protected void Invalidate()
    {
        // A stale transform has only stale descendants, since computing one computes its ancestors.
        if (worldIsStale)
            return;
        worldIsStale = true;
        OnMoved();
        foreach (var child in children)
            child.Invalidate();
    }

    /// <summary>The world pose that was last read no longer holds.</summary>
    protected virtual void OnMoved() { }

    protected virtual void OnParentChanged() { }

    /// <summary>A child came, left, changed its place in the order, or was switched on or off.</summary>
    protected internal virtual void OnChildrenChanged() { }

    internal void Detach()
    {
        var oldParent = parent;
        parent = null;
        if (oldParent is null)
        {
            entity.scene?.RemoveRoot(entity);
            return;
        }
        oldParent.childList.Remove(this);
        oldParent.OnChildrenChanged();
    }

    void Change<T>(ref T stored, T value) where T : IEquatable<T>
    {
        if (stored.Equals(value))
            return;
        stored = value;
        Invalidate();
    }
}
