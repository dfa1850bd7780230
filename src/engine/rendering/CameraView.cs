namespace Engine.Rendering;

/// <summary>What a camera sees at one moment.</summary>
/// <param name="spread">Half the picture's width and height, one unit ahead of the camera.</param>
public readonly record struct CameraView(Vector3 position, Quaternion rotation, Vector2 spread, float near, float far, Bend bend)
{
    public Vector3 right { get; } = rotation.Rotate(Vector3.UnitX);
    public Vector3 up { get; } = rotation.Rotate(Vector3.UnitY);
    public Vector3 forward { get; } = rotation.Rotate(Vector3.UnitZ);

    /// <summary>From the world to clip space, whose depth runs from -1 to 1.</summary>
    public Matrix4x4 worldToClip =>
        Matrix4x4.CreateTranslation(-position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation))
        * new Matrix4x4(
            1 / spread.X, 0, 0, 0,
            0, 1 / spread.Y, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2 * far * near / (far - near), 0);

    /// <summary>How high the level horizon lies in the picture: 0 at its foot, 1 at its top.</summary>
    public float horizon => 0.5f - forward.Y / MathF.Max(up.Y, 0.001f) / spread.Y / 2;

    /// <summary>0 to 1 across and up the picture, and in z the distance ahead of the camera.</summary>
    public Vector3 ToViewport(Vector3 world)
    {
        var offset = world + bend.OffsetAt(world.Z) - position;
        var depth = Vector3.Dot(offset, forward);
        var across = new Vector2(Vector3.Dot(offset, right), Vector3.Dot(offset, up));
        return new Vector3(depth == 0 ? Vector2.Zero : across / (spread * depth * 2) + new Vector2(0.5f), depth);
    }

    public Vector3 FromViewport(Vector2 point, float depth)
    {
        var across = (point * 2 - Vector2.One) * spread;
        return position + (forward + right * across.X + up * across.Y) * depth;
    }

    /// <summary>False when the box lies wholly outside the picture.</summary>
    public bool Sees(Bounds box, bool bent = true)
    {
        if (bent)
            box = box.Moved(bend.OffsetAt(box.min.Z)).Including(box.Moved(bend.OffsetAt(box.max.Z)));
        var (center, extents) = (box.center - position, box.extents);
        return Reach(forward) >= near && Reach(-forward) >= -far
            && Reach(forward * spread.X + right) >= 0 && Reach(forward * spread.X - right) >= 0
            && Reach(forward * spread.Y + up) >= 0 && Reach(forward * spread.Y - up) >= 0;

        float Reach(Vector3 inward) => Vector3.Dot(center, inward) + Vector3.Dot(extents, Vector3.Abs(inward));
    }
}
