namespace Engine.Ui;

/// <summary>Measures and arranges a tree, redoing only what has changed.</summary>
public static class LayoutPass
{
    /// <summary>The width that it asks for: its own, else its content's, within its layout element's limits.</summary>
    public static float PreferredWidth(this UiTransform node)
    {
        if (node.layout.width is { } known)
            return known;
        var element = ElementOf(node);
        var width = node.ownWidth ?? MathF.Min(ContentSize(node, null), element?.maxWidth ?? float.MaxValue);
        return (node.layout.width = MathF.Max(width, element?.minWidth ?? 0)).Value;
    }

    /// <summary>The height that it asks for at that width.</summary>
    public static float PreferredHeight(this UiTransform node, float width)
    {
        if (node.layout.height is { } known && known.forWidth == width)
            return known.value;
        var element = ElementOf(node);
        var height = node.ownHeight ?? width / element?.aspect ?? ContentSize(node, width);
        height = MathF.Max(height, element?.minHeight ?? 0);
        node.layout.height = (width, height);
        return height;
    }

    internal static LayoutElement? ElementOf(UiTransform node) =>
        node.entity.Get<LayoutElement>() is { enabled: true } found ? found : null;

    internal static void Run(Transform node, Vector2 outerSize)
    {
        var size = Display.canvasSize;
        if (node is UiTransform ui)
        {
            size = ui.SizeWithin(outerSize);
            if (ui.layout.arrangedSize != size)
                Arrange(ui, size);
        }

        foreach (var child in node.children)
        {
            if (child.entity.activeSelf)
                Run(child, size);
        }
    }

    static void Arrange(UiTransform node, Vector2 size)
    {
        node.layout.arrangedSize = size;
        var group = node.entity.Get<LayoutGroup>() is { enabled: true } found ? found : null;
        group?.Arrange(size);
        foreach (var child in node.children)
        {
            if (child is UiTransform { entity.activeSelf: true } free && (group == null || !LayoutGroup.Arranges(free)))
                FitContent(free, size);
        }
    }

    // A rectangle without content, such as a tile lifted out of its column, keeps the size that it had.
    static void FitContent(UiTransform node, Vector2 outerSize)
    {
        var isGroup = node.entity.Get<LayoutGroup>() != null;
        if (!node.stretchesX && node.PreferredWidth() is var width && (width > 0 || isGroup))
            node.Resize(node.sizeDelta with { X = width });
        if (!node.stretchesY && node.PreferredHeight(node.SizeWithin(outerSize).X) is var height && (height > 0 || isGroup))
            node.Resize(node.sizeDelta with { Y = height });
    }

    /// <summary>The content's width, or its height at the given width. A group speaks for the picture behind it too.</summary>
    static float ContentSize(UiTransform node, float? width)
    {
        var largest = 0f;
        foreach (var component in node.entity.components)
        {
            if (component is not ILayoutSize content || !component.enabled)
                continue;
            var size = width is { } settled ? content.PreferredHeight(settled) : content.PreferredWidth();
            if (content is LayoutGroup)
                return size;
            largest = MathF.Max(largest, size);
        }

        return largest;
    }
}
