using Engine.Ui;
using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>Draws every canvas into the current framebuffer, within the display's viewport.</summary>
public sealed unsafe class CanvasRenderer : IDisposable
{
    const string vertexSource = """
        layout(location = 0) in vec2 position;
        layout(location = 1) in vec2 texel;
        layout(location = 2) in vec4 color;
        uniform vec2 viewportSize;
        uniform vec2 pageSize;
        out vec2 uv;
        out vec4 tint;
        void main()
        {
            gl_Position = vec4(position / viewportSize * 2.0 - 1.0, 0.0, 1.0);
            uv = texel / pageSize;
            tint = color;
        }
        """;

    const string pictureSource = """
        uniform sampler2D page;
        in vec2 uv;
        in vec4 tint;
        out vec4 result;
        void main() { result = texture(page, uv) * tint; }
        """;

    const string plainSource = """
        in vec4 tint;
        out vec4 result;
        void main() { result = tint; }
        """;

    readonly GL gl;
    readonly ShaderProgram pictureProgram, plainProgram;
    readonly int pictureViewportSize, plainViewportSize, pageSize;
    readonly uint vertexArray, vertexBuffer, indexBuffer;
    readonly Dictionary<AtlasPage, uint> textures = [];
    int indexedQuads;

    public CanvasRenderer(GL gl)
    {
        this.gl = gl;
        pictureProgram = new ShaderProgram(gl, vertexSource, pictureSource);
        plainProgram = new ShaderProgram(gl, vertexSource, plainSource);
        pictureViewportSize = pictureProgram.Uniform("viewportSize");
        plainViewportSize = plainProgram.Uniform("viewportSize");
        pageSize = pictureProgram.Uniform("pageSize");

        gl.BindVertexArray(vertexArray = gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer = gl.GenBuffer());
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer = gl.GenBuffer());
        Attribute(0, 2, VertexAttribPointerType.Float, 0);
        Attribute(1, 2, VertexAttribPointerType.Float, sizeof(Vector2));
        Attribute(2, 4, VertexAttribPointerType.UnsignedByte, 2 * sizeof(Vector2));
        gl.BindVertexArray(0);
    }

    public void Draw()
    {
        var list = Canvases.Paint();
        FreeRetiredPages();
        if (list.batches.IsEmpty)
            return;

        var viewport = Display.viewport;
        gl.Viewport((int)viewport.x, (int)viewport.y, (uint)viewport.width, (uint)viewport.height);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.ScissorTest);

        // The pictures bring their own smooth edges.
        gl.Disable(EnableCap.Multisample);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.ActiveTexture(TextureUnit.Texture0);
        plainProgram.Use();
        plainProgram.Set(plainViewportSize, viewport.size);
        pictureProgram.Use();
        pictureProgram.Set(pictureViewportSize, viewport.size);

        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, list.vertices, BufferUsageARB.StreamDraw);
        IndexQuads(list.vertices.Length / 4);
        foreach (var batch in list.batches)
            DrawBatch(batch);

        gl.BindVertexArray(0);
        gl.Disable(EnableCap.Blend);
        gl.Enable(EnableCap.Multisample);
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values)
            gl.DeleteTexture(texture);
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteBuffer(indexBuffer);
        gl.DeleteVertexArray(vertexArray);
        pictureProgram.Dispose();
        plainProgram.Dispose();
    }

    void Attribute(uint index, int count, VertexAttribPointerType type, int offset)
    {
        gl.EnableVertexAttribArray(index);
        gl.VertexAttribPointer(index, count, type, type != VertexAttribPointerType.Float, (uint)sizeof(UiVertex), (void*)offset);
    }

    void IndexQuads(int count)
    {
        if (count <= indexedQuads)
            return;
        indexedQuads = Math.Max(count * 2, 4096);
        ReadOnlySpan<uint> corners = [0, 1, 2, 0, 2, 3];
        var indices = new uint[indexedQuads * 6];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = (uint)(i / 6 * 4) + corners[i % 6];
        gl.BufferData<uint>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
    }

    void DrawBatch(DrawBatch batch)
    {
        if (batch.page is { } page)
        {
            pictureProgram.Use();
            pictureProgram.Set(pageSize, new Vector2(page.width, page.height));
            Bind(page);
        }
        else
        {
            plainProgram.Use();
        }

        if (batch.isOpaque)
            gl.Disable(EnableCap.Blend);
        else
            gl.Enable(EnableCap.Blend);
        gl.DrawElements(
            PrimitiveType.Triangles, (uint)batch.quadCount * 6, DrawElementsType.UnsignedInt, (void*)(batch.firstQuad * 6 * sizeof(uint)));
    }

    void Bind(AtlasPage page)
    {
        if (!textures.TryGetValue(page, out var texture))
            textures[page] = texture = CreateTexture(page);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        while (page.uploads.TryDequeue(out var upload))
        {
            using var pixels = upload.pixels;
            gl.TexSubImage2D(
                TextureTarget.Texture2D, 0, upload.x, upload.y, (uint)pixels.Width, (uint)pixels.Height,
                PixelFormat.Rgba, PixelType.UnsignedByte, (void*)pixels.GetPixels());
        }
    }

    uint CreateTexture(AtlasPage page)
    {
        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexImage2D(
            TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)page.width, (uint)page.height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        return texture;
    }

    void FreeRetiredPages()
    {
        foreach (var (page, texture) in textures)
        {
            if (page.isRetired && textures.Remove(page))
                gl.DeleteTexture(texture);
        }
    }
}
