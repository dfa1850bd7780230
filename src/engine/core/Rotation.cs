namespace Engine;

/// <summary>Rotations in the engine's space: left-handed, y up, +z ahead; positive yaw turns toward +x.</summary>
public static class Rotation
{
    /// <summary>Rolls about z, then pitches about x (nose down), then yaws about y.</summary>
    public static Quaternion Euler(float pitch, float yaw, float roll) => Quaternion.CreateFromYawPitchRoll(
        yaw * Maths.degreesToRadians, pitch * Maths.degreesToRadians, roll * Maths.degreesToRadians);

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Quaternion Around(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Maths.degreesToRadians);

    /// <summary>The rotation that points +z along <paramref name="forward"/>; none for a zero vector.</summary>
    public static Quaternion Looking(Vector3 forward, Vector3? up = null)
    {
        var z = forward.Normalized();
        if (z == Vector3.Zero)
            return Quaternion.Identity;
        var x = Vector3.Cross(up ?? Vector3.UnitY, z).Normalized();
        if (x == Vector3.Zero)
            x = Vector3.Cross(MathF.Abs(z.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitY, z).Normalized();
        var y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(
            new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
    }

    /// <summary>The shortest turn from one direction to another.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to)
    {
        (from, to) = (from.Normalized(), to.Normalized());
        var halfway = new Quaternion(Vector3.Cross(from, to), 1 + Vector3.Dot(from, to));
        return halfway.LengthSquared() > 1e-10f
            ? Quaternion.Normalize(halfway)
            : Around(Looking(from).Rotate(Vector3.UnitX), 180);
    }

    /// <summary>Pitch, yaw and roll, each in 0..360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));
        var radians = MathF.Abs(m.M32) < 0.99999f
            ? new Vector3(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : new Vector3(pitch, MathF.Atan2(-m.M13, m.M11), 0);
        var degrees = radians * Maths.radiansToDegrees;
        return new(Maths.Repeat(degrees.X, 360), Maths.Repeat(degrees.Y, 360), Maths.Repeat(degrees.Z, 360));
    }

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);
}
