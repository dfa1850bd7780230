namespace Engine.Rendering;

/// <summary>A visual whose flat pieces are laid out afresh every frame, turned towards the camera.</summary>
public abstract class CameraFacingVisual : Visual
{
    readonly MeshBuilder builder = new();
    readonly Mesh mesh = new();

    protected CameraFacingVisual() => material = new Material(Color.white) { shading = Shading.Unlit, transparent = true };

    internal override void AddTo(CameraPass pass)
    {
        builder.Clear();
        LayOut(builder, pass.view);
        builder.CopyTo(mesh);
        if (mesh.triangleCount > 0 && pass.view.Sees(mesh.bounds))
            pass.Add(new DrawItem(mesh, materials, Matrix4x4.Identity, mesh.bounds.DistanceTo(pass.view.position)));
    }

    /// <summary>Adds the pieces, in world space.</summary>
    protected abstract void LayOut(MeshBuilder builder, in CameraView view);

    /// <summary>Half the width of a strip that runs along a direction and shows the camera its flat side.</summary>
    protected static Vector3 Across(Vector3 direction, Vector3 toCamera, float width) =>
        Vector3.Cross(direction, toCamera).Normalized() * (width / 2);
}
