using Engine.Ui;
using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>Draws every canvas into the current framebuffer, within the display's viewport.</summary>
public sealed unsafe class CanvasRenderer : IDisposable
{
    // Mesa splits a longer draw call in the middle of a quad, and then fills all of it the slow way, as triangles.
    const int quadsPerCall = 160;

    // The tint must come before the coordinates: the fast path of Mesa 22's software renderer mixes them up otherwise.
    const string vertexSource = """
        layout(location = 0) in vec2 position;
        layout(location = 1) in vec2 texel;
        layout(location = 2) in vec4 color;
        uniform vec2 viewportSize;
        uniform vec2 pageSize;
        out vec4 tint;
        out vec2 uv;
        void main()
        {
            gl_Position = vec4(position / viewportSize * 2.0 - 1.0, 0.0, 1.0);
            uv = texel / pageSize;
            tint = color;
        }
        """;

    const string pictureSource = """
        uniform sampler2D page;
        in vec4 tint;
        in vec2 uv;
        out vec4 result;
        void main() { result = texture(page, uv) * tint; }
        """;

    const string copySource = """
        uniform sampler2D page;
        in vec2 uv;
        out vec4 result;
        void main() { result = texture(page, uv); }
        """;

    const string plainSource = """
        in vec4 tint;
        out vec4 result;
        void main() { result = tint; }
        """;

    readonly GL gl;
    readonly QuadShader picture, copy, plain;
    readonly uint vertexArray, vertexBuffer, indexBuffer;
    readonly Dictionary<AtlasPage, uint> textures = [];

    public CanvasRenderer(GL gl)
    {
        this.gl = gl;
        (picture, copy, plain) = (
            new(gl, "canvas picture", pictureSource), new(gl, "canvas copy", copySource), new(gl, "canvas plain", plainSource));

        gl.BindVertexArray(vertexArray = gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer = gl.GenBuffer());
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer = gl.GenBuffer());
        gl.BufferData<ushort>(BufferTargetARB.ElementArrayBuffer, QuadIndices(), BufferUsageARB.StaticDraw);
        Attribute(0, 2, VertexAttribPointerType.Float, 0);
        Attribute(1, 2, VertexAttribPointerType.Float, sizeof(Vector2));
        Attribute(2, 4, VertexAttribPointerType.UnsignedByte, 2 * sizeof(Vector2));
        gl.BindVertexArray(0);
    }

    public void Draw()
    {
        var list = Canvases.Paint();
        FreeRetiredPages();
        UploadWaitingPictures();
        if (list.batches.IsEmpty)
            return;

        var viewport = Display.viewport;
        gl.Viewport((int)viewport.x, (int)viewport.y, (uint)viewport.width, (uint)viewport.height);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.ScissorTest);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.ActiveTexture(TextureUnit.Texture0);

        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, list.vertices, BufferUsageARB.StreamDraw);
        foreach (var batch in list.batches)
            DrawBatch(batch);

        gl.BindVertexArray(0);
        gl.Disable(EnableCap.Blend);
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values)
            gl.DeleteTexture(texture);
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteBuffer(indexBuffer);
        gl.DeleteVertexArray(vertexArray);
        picture.Dispose();
        copy.Dispose();
        plain.Dispose();
    }

    void Attribute(uint index, int count, VertexAttribPointerType type, int offset)
    {
        gl.EnableVertexAttribArray(index);
        gl.VertexAttribPointer(index, count, type, type != VertexAttribPointerType.Float, (uint)sizeof(UiVertex), (void*)offset);
    }

    static ushort[] QuadIndices()
    {
        int[] corners = [0, 1, 2, 0, 2, 3];
        var indices = new ushort[quadsPerCall * corners.Length];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = (ushort)(i / corners.Length * 4 + corners[i % corners.Length]);
        return indices;
    }

    void DrawBatch(DrawBatch batch)
    {
        var shader = batch.page == null ? plain : batch.isOpaque ? copy : picture;
        shader.Use(batch.page);
        if (batch.page != null)
            Bind(batch.page);
        if (batch.isOpaque)
            gl.Disable(EnableCap.Blend);
        else
            gl.Enable(EnableCap.Blend);
        for (var done = 0; done < batch.quadCount; done += quadsPerCall)
        {
            var indices = (uint)Math.Min(batch.quadCount - done, quadsPerCall) * 6;
            DrawCounter.Count(batch.isOpaque ? shader.opaque : shader.blended);
            gl.DrawElementsBaseVertex(
                PrimitiveType.Triangles, indices, DrawElementsType.UnsignedShort, null, (batch.firstQuad + done) * 4);
        }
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
                PixelFormat.Bgra, PixelType.UnsignedByte, (void*)pixels.GetPixels());
        }
    }

    uint CreateTexture(AtlasPage page)
    {
        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);

        // Stored like this, Mesa's software renderer fills upright quads by a path that is twice as fast.
        gl.TexImage2D(
            TextureTarget.Texture2D, 0, InternalFormat.Rgba, (uint)page.width, (uint)page.height, 0,
            PixelFormat.Bgra, PixelType.UnsignedByte, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        return texture;
    }

    // A picture rasterised ahead of its showing goes to the graphics card now, not in the frame that first shows it.
    void UploadWaitingPictures()
    {
        var pages = Atlas.pages;
        for (var i = 0; i < pages.Count; i++)
        {
            if (pages[i].uploads.Count > 0)
                Bind(pages[i]);
        }
    }

    void FreeRetiredPages()
    {
        foreach (var (page, texture) in textures)
        {
            if (page.isRetired && textures.Remove(page))
                gl.DeleteTexture(texture);
        }
    }

    sealed class QuadShader : IDisposable
    {
        readonly ShaderProgram program;
        readonly int viewportSize, pageSize;

        public QuadShader(GL gl, string name, string fragmentSource)
        {
            program = new ShaderProgram(gl, vertexSource, fragmentSource);
            opaque = new DrawState(name, DrawTarget.Window, VertexLayout.Canvas);
            blended = opaque with { blend = DrawBlend.Premultiplied };
            (viewportSize, pageSize) = (program.Uniform("viewportSize"), program.Uniform("pageSize"));
        }

        public DrawState opaque { get; }
        public DrawState blended { get; }

        public void Use(AtlasPage? page)
        {
            program.Use();
            program.Set(viewportSize, Display.size);
            if (page != null)
                program.Set(pageSize, new Vector2(page.width, page.height));
        }

        public void Dispose() => program.Dispose();
    }
}
