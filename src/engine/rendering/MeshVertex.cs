using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>A corner of a mesh, laid out as the graphics card reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct MeshVertex
{
    public Vector3 position;

    /// <summary>As <see cref="Color.Pack"/> gives it.</summary>
    public uint color;

    /// <summary>Four signed bytes: the normal, then the glow.</summary>
    public uint normal;

    /// <summary>Which of <see cref="MeshRenderer.bones"/> carries the corner.</summary>
    public float bone;

    public Vector2 uv;

    /// <summary>A glow of 1 shows the colour as it is, whatever the light.</summary>
    public static uint PackNormal(Vector3 normal, float glow = 0) =>
        ToByte(normal.X) | ToByte(normal.Y) << 8 | ToByte(normal.Z) << 16 | ToByte(glow) << 24;

    static uint ToByte(float value) => (byte)(sbyte)MathF.Round(value * sbyte.MaxValue);
}
