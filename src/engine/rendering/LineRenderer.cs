/*
 * Turns each pair of neighbouring points into a flat quad of its own, laid out anew for each
 * camera pass, so a moved point needs no further call.
 */
using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>A line of even width through points in the world.</summary>
public sealed class LineRenderer : CameraFacingVisual
{
    readonly List<Vector3> positions = [];

    public float width { get; set; } = 0.1f;

    public int positionCount
    {
        get => positions.Count;
        set
        {
            // SetCount leaves added slots unspecified, so they are zeroed: growing from 2 to 5
            // clears indices 2 to 4, shrinking clears nothing.
            var kept = Math.Min(value, positions.Count);
            CollectionsMarshal.SetCount(positions, value);
            CollectionsMarshal.AsSpan(positions)[kept..].Clear();
        }
    }

    public Vector3 GetPosition(int index) => positions[index];

    public void SetPosition(int index, Vector3 position) => positions[index] = position;

    protected override void LayOut(MeshBuilder builder, in CameraView view)
    {
        for (var i = 1; i < positions.Count; i++)
        {
            var (from, to) = (positions[i - 1], positions[i]);
            var toCamera = view.position - from;
            // Both ends share this one offset, taken from the segment's start, which keeps the
            // width even.
            var side = Across(to - from, toCamera, width);
            builder.Facing(toCamera, Color.white, from - side, from + side, to + side, to - side);
        }
    }
}
