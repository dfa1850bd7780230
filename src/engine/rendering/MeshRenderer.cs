namespace Engine.Rendering;

/// <summary>Draws a mesh at its entity's place, or piece by piece at the places of its bones.</summary>
public sealed class MeshRenderer(Mesh? mesh = null) : Visual
{
    public const int maxBones = 32;

    public Mesh? mesh { get; set; } = mesh;

    public bool castsShadow { get; set; }

    /// <summary>Stands in for the mesh in its shadow, and from <see cref="detailDistance"/> on.</summary>
    public Mesh? simpleMesh { get; set; }

    public float detailDistance { get; set; } = float.MaxValue;

    /// <summary>The transforms that carry the mesh's pieces, by <see cref="MeshVertex.bone"/>.</summary>
    public Transform[] bones
    {
        get;
        init => field = value.Length <= maxBones ? value : throw new ArgumentException($"A mesh has at most {maxBones} bones.");
    } = [];

    /// <summary>
    /// Nothing is drawn beyond this distance. Just short of it things sink into the ground, so that they never pop up.
    /// </summary>
    public float drawDistance { get; set; } = float.MaxValue;

    /// <summary>Below 1 a solid mesh fades as a whole, shadow and all, without showing its own hidden faces.</summary>
    public float opacity { get; set; } = 1;

    /// <summary>False for a backdrop, which the camera's <see cref="Camera.bend"/> leaves where it is.</summary>
    public bool bends { get; set; } = true;

    /// <summary>A box around both meshes, in the world. It builds them, so that neither is first built in mid-play.</summary>
    public Bounds bounds
    {
        get
        {
            var local = mesh?.bounds ?? default;
            if (simpleMesh is not null)
                local = local.Including(simpleMesh.bounds);
            var box = local.Transformed((bones is [var first, ..] ? first : transform).localToWorld);
            for (var i = 1; i < bones.Length; i++)
                box = box.Including(local.Transformed(bones[i].localToWorld));
            return box;
        }
    }

    internal override void AddTo(CameraPass pass)
    {
        if (opacity <= 0 || mesh is not { triangleCount: > 0 })
            return;
        var box = bounds;
        var distance = box.DistanceTo(pass.view.position);
        if (distance > drawDistance)
            return;

        var seen = pass.view.Sees(box, bends);
        var shadowSeen = castsShadow && pass.SeesShadowOf(box, distance);
        if (!seen && !shadowSeen)
            return;

        var simple = simpleMesh ?? mesh;
        var item = new DrawItem(distance > detailDistance ? simple : mesh, materials, transform.localToWorld, distance)
        {
            bones = pass.AddBones(bones),
            drawDistance = drawDistance,
            bends = bends,
            opacity = opacity,
        };
        if (seen)
            pass.Add(item);
        if (shadowSeen)
            pass.shadows.Add(item with { mesh = simple });
    }
}
