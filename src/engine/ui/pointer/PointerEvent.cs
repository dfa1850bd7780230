namespace Engine.Ui;

/// <summary>What the pointer has just done. Positions are screen points.</summary>
public readonly record struct PointerEvent
{
    public Vector2 position { get; init; }
    public Vector2 pressPosition { get; init; }

    /// <summary>How far it has moved since the event before.</summary>
    public Vector2 delta { get; init; }

    /// <summary>1 for a single click, 2 for a quick second one on the same spot, and so on.</summary>
    public int clickCount { get; init; }

    /// <summary>Notches turned; positive is away from the player.</summary>
    public float wheel { get; init; }

    /// <summary>The entity under the pointer.</summary>
    public Entity? target { get; init; }

    /// <summary>The press has become a drag, and will be no click.</summary>
    public bool isDragging { get; init; }
}
