namespace Engine.Rendering;

/// <summary>
/// Makes a straight world seem to wind and roll: whatever lies beyond <paramref name="startZ"/> is drawn
/// shifted across and up by <paramref name="curvature"/> times the square of how far beyond it lies.
/// </summary>
public readonly record struct Bend(float startZ, Vector2 curvature)
{
    public Vector3 OffsetAt(float z)
    {
        var beyond = MathF.Max(z - startZ, 0);
        return new Vector3(curvature * beyond * beyond, 0);
    }
}
