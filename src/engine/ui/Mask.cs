namespace Engine.Ui;

/// <summary>Cuts the graphics below its entity to its rectangle, for the eye and for the pointer. It stays upright.</summary>
public sealed class Mask : UiComponent
{
    public Insets padding { get; set; }

    internal Rect Cut(Rect clip)
    {
        var window = padding.Shrink(rect);
        if (window.isEmpty)
            return default;
        window = UiTransform.Enclose(window, ui.toScreen);
        return clip.Intersect(Rect.Between(Vector2.Round(window.min), Vector2.Round(window.max)));
    }
}
