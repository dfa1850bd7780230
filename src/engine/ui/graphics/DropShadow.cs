namespace Engine.Ui;

/// <summary>Has its entity's graphic drawn once more behind itself, moved and darkened.</summary>
public sealed class DropShadow : Component
{
    public Vector2 offset { get; set; } = new(0, -8);
    public Color color { get; set; } = Color.black.WithAlpha(0.5f);
}
