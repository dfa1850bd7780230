namespace Engine.Ui;

/// <summary>A component of an entity that has a <see cref="UiTransform"/>.</summary>
public abstract class UiComponent : Component
{
    public UiTransform ui => entity.ui;

    /// <summary>In its own space: canvas units from the pivot, y up.</summary>
    public Rect rect => ui.rect;

    /// <summary>
    /// Call when its preferred size may have changed. Harmless before it is attached and after it is destroyed.
    /// </summary>
    protected void InvalidateLayout() => (entity?.transform as UiTransform)?.InvalidateLayout();

    /// <summary>The setter of a property that has a bearing on the layout.</summary>
    protected void SetForLayout<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;
        stored = value;
        InvalidateLayout();
    }
}
