/*
 * Keeps one vertex array with a vertex and an index buffer for each mesh, keyed by the mesh
 * itself. Bind creates and fills them as needed and stamps the time, which EndFrame compares with
 * the present to free idle ones. The calls need the OpenGL context current.
 */
using Engine.Rendering;
using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>The graphics card's copies of the meshes being drawn. A copy that goes unused for a while is freed.</summary>
sealed class MeshBuffers(GL gl) : IDisposable
{
    const double secondsKept = 5;

    readonly Dictionary<Mesh, Copy> copies = [];

    /// <summary>Makes the mesh the one that is drawn, uploading it first if it is new or has changed.</summary>
    public void Bind(Mesh mesh)
    {
        if (!copies.TryGetValue(mesh, out var copy))
            copy = Create();
        gl.BindVertexArray(copy.array);
        // A new copy's version is null, which equals no number, so its first bind uploads. A mesh
        // that changes after that is uploaded as streamed data.
        if (copy.version != mesh.version)
        {
            var usage = copy.version is null ? BufferUsageARB.StaticDraw : BufferUsageARB.StreamDraw;
            // The vertex array remembers its index buffer but not this binding, so only the vertex
            // buffer is bound again.
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, copy.vertices);
            gl.BufferData(BufferTargetARB.ArrayBuffer, mesh.vertices, usage);
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, mesh.indices, usage);
        }
        copies[mesh] = copy with { version = mesh.version, lastDrawn = Time.preciseRealTime };
    }

    public void EndFrame()
    {
        // Free removes entries during the loop, which Dictionary allows without ending the
        // enumeration.
        foreach (var (mesh, copy) in copies)
        {
            if (Time.preciseRealTime - copy.lastDrawn > secondsKept)
                Free(mesh, copy);
        }
    }

    public void Dispose()
    {
        foreach (var (mesh, copy) in copies)
            Free(mesh, copy);
    }

    unsafe Copy Create()
    {
        var copy = new Copy(gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(copy.array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, copy.vertices);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, copy.indices);
        // Offsets are bytes into MeshVertex: three floats fill 0 to 11, so the colour starts at
        // 12.
        Attribute(0, 3, VertexAttribPointerType.Float, offset: 0);
        Attribute(1, 4, VertexAttribPointerType.UnsignedByte, offset: 12);
        Attribute(2, 4, VertexAttribPointerType.Byte, offset: 16);
        Attribute(3, 1, VertexAttribPointerType.Float, offset: 20);
        Attribute(4, 2, VertexAttribPointerType.Float, offset: 24);
        return copy;

        void Attribute(uint location, int size, VertexAttribPointerType type, int offset)
        {
            gl.EnableVertexAttribArray(location);
            // Byte attributes are normalised, so a colour byte of 255 reaches the shader as 1.0;
            // floats pass unchanged.
            gl.VertexAttribPointer(location,
                size, type, type != VertexAttribPointerType.Float, (uint)sizeof(MeshVertex), (void*)offset);
        }
    }

    void Free(Mesh mesh, Copy copy)
    {
        gl.DeleteVertexArray(copy.array);
        gl.DeleteBuffer(copy.vertices);
        gl.DeleteBuffer(copy.indices);
        copies.Remove(mesh);
    }

    readonly record struct Copy(uint array, uint vertices, uint indices, int? version = null, double lastDrawn = 0);
}
