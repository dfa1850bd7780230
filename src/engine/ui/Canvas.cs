namespace Engine.Ui;

/// <summary>
/// Shows the graphics below it. A canvas within another takes its part of the tree out to its own place in the order.
/// </summary>
public sealed class Canvas : UiComponent
{
    /// <summary>Higher is drawn later and touched first; among equals, the one enabled last is on top.</summary>
    public int sortOrder { get; set; }

    /// <summary>For a canvas within another: the masks above it do not cut it.</summary>
    public bool escapesMasks { get; set; }

    /// <summary>Screen pixels to a canvas unit.</summary>
    public float scaleFactor => Display.pixelsPerUnit;

    protected override void OnEnable() => UiSystem.current.Add(this);

    protected override void OnDisable() => UiSystem.current.Remove(this);
}
