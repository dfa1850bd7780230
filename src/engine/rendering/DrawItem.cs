namespace Engine.Rendering;

/// <summary>One mesh to draw, at a distance from the camera.</summary>
public readonly record struct DrawItem(Mesh mesh, Material[] materials, Matrix4x4 placing, float distance)
{
    /// <summary>The stretch of <see cref="CameraPass.bones"/> that places the mesh instead of <see cref="placing"/>.</summary>
    public (int start, int count) bones { get; init; }

    public float drawDistance { get; init; } = float.MaxValue;
    public bool bends { get; init; } = true;
    public float opacity { get; init; } = 1;

    public Material MaterialOf(int slot) => materials[Math.Min(slot, materials.Length - 1)];
}
