using Engine.Animation;
using Engine.Rendering;

namespace Art;

/// <summary>Shorthand for putting a model's entities together.</summary>
public static class ModelParts
{
    /// <summary>-1 for the left and 1 for the right, as <see cref="MeshBuilder.OnSide"/> takes them.</summary>
    public static ReadOnlySpan<int> bothSides => [-1, 1];

    /// <summary>Adds an empty child.</summary>
    public static Transform Joint(this Transform parent, string name, Vector3 position = default, Quaternion? rotation = null)
    {
        var joint = new Entity(name).transform;
        (joint.localPosition, joint.localRotation) = (position, rotation ?? Quaternion.Identity);
        joint.SetParent(parent);
        return joint;
    }

    /// <summary>Adds a child that shows a mesh, and is named after it.</summary>
    public static MeshRenderer Part(this Transform parent, Mesh mesh, Vector3 position = default, bool castsShadow = false) =>
        parent.Joint(mesh.name, position).entity.Add(new MeshRenderer(mesh) { castsShadow = castsShadow });

    /// <summary>Poses a part over and over, by a phase that runs from 0 to 1 in that many seconds.</summary>
    public static void Looping(this MeshRenderer part, float seconds, Action<Transform, float> pose) => part.entity.Add(
        new Animator().State(new Clip("Loop", seconds, loop: true).Drive(phase => pose(part.transform, phase), phase => phase)));
}
