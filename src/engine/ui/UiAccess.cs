namespace Engine.Ui;

/// <summary>The rectangle of a canvas entity or of one of its components: <c>label.ui.width</c>.</summary>
public static class UiAccess
{
    extension(Entity entity)
    {
        public UiTransform ui =>
            entity.transform as UiTransform ?? throw new InvalidOperationException($"'{entity}' has no {nameof(UiTransform)}.");
    }

    extension(Component component)
    {
        public UiTransform ui => component.entity.ui;
    }
}
