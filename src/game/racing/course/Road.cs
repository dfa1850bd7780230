namespace Minigame;

/// <summary>The measures of the road, which runs straight along +z.</summary>
public sealed class Road : Component
{
    /// <summary>Its x is the centre line.</summary>
    public Transform middle = null!;

    /// <summary>Half the road's width.</summary>
    public float extents = 5;

    /// <summary>The strip along each edge in which riders are turned back.</summary>
    public float rimWidth = 1.5f;

    /// <summary>Half the width between the rims.</summary>
    public float usableExtents => extents - rimWidth;

    /// <summary>How far right of the centre line something is.</summary>
    public float OffsetOf(Transform other) => other.position.X - middle.position.X;
}
