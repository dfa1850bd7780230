namespace Engine.Ui;

/// <summary>What the last layout found out about one rectangle. The default value knows nothing.</summary>
struct LayoutCache
{
    public float? width;
    public (float forWidth, float value)? height;

    /// <summary>The size at which its children were arranged.</summary>
    public Vector2? arrangedSize;

    public bool isBeingPlaced;
}
