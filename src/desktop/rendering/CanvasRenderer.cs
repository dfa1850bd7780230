/*
 * Turns the painted canvases into OpenGL draw calls. Draw takes a frame's vertices and batches
 * from Canvases.Paint, brings the textures in line with the atlas, uploads the vertices in one go
 * and draws the batches in their order. A batch without a page uses the plain shader, an opaque
 * one with a page the copy shader, and a blended one the picture shader. Rehearse sends a tiny
 * quad through the same shaders and buffers. The OpenGL context must be current on the calling
 * thread throughout, for Dispose too.
 */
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

    /// <summary>
    /// The tint is not read, so an opaque picture shows its texture's colours unchanged.
    /// </summary>
    const string copySource = """
        uniform sampler2D page;
        in vec2 uv;
        out vec4 result;
        void main() { result = texture(page, uv); }
        """;

    /// <summary>
    /// No uv is read, so Use may leave pageSize unset for this shader.
    /// </summary>
    const string plainSource = """
        in vec4 tint;
        out vec4 result;
        void main() { result = tint; }
        """;

    readonly GL gl;
    readonly QuadShader picture, copy, plain;
    readonly uint vertexArray, vertexBuffer, indexBuffer;
    /// <summary>
    /// Owns one texture for each page bound so far. Bind adds them, FreeRetiredPages removes them,
    /// and Dispose deletes the rest.
    /// </summary>
    readonly Dictionary<AtlasPage, uint> textures = [];
    readonly (QuadShader shader, bool blended, (int width, int height)? page)[] rehearsal;

    public CanvasRenderer(GL gl)
    {
        this.gl = gl;
        (picture, copy, plain) = (
            new(gl, "canvas picture", pictureSource), new(gl, "canvas copy", copySource), new(gl, "canvas plain", plainSource));

        gl.BindVertexArray(vertexArray = gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer = gl.GenBuffer());
        // The vertex array remembers this binding, so it must be bound first; Prepare then gets
        // the indices back by binding the array alone.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer = gl.GenBuffer());
        gl.BufferData<ushort>(BufferTargetARB.ElementArrayBuffer, QuadIndices(), BufferUsageARB.StaticDraw);
        // The offsets must match UiVertex: position at byte 0, texel at 8, colour at 16.
        Attribute(0, 2, VertexAttribPointerType.Float, 0);
        Attribute(1, 2, VertexAttribPointerType.Float, sizeof(Vector2));
        Attribute(2, 4, VertexAttribPointerType.UnsignedByte, 2 * sizeof(Vector2));
        gl.BindVertexArray(0);

        // There are 18 steps: for opaque and for blended, one plain quad and two textured shaders
        // with four page shapes each, 2 * (1 + 2 * 4).
        List<(QuadShader, bool, (int, int)?)> steps = [];
        foreach (var blended in (ReadOnlySpan<bool>)[false, true])
        {
            steps.Add((plain, blended, null));
            foreach (var shader in (ReadOnlySpan<QuadShader>)[copy, picture])
            {
                foreach (var page in (ReadOnlySpan<(int, int)>)[(4, 4), (3, 4), (4, 3), (3, 3)])
                    steps.Add((shader, blended, page));
            }
        }
        rehearsal = [.. steps];
    }

    public void Draw()
    {
        // Painting comes first, so that pages it retires and pictures it queues are dealt with in
        // this same frame.
        var list = Canvases.Paint();
        FreeRetiredPages();
        UploadWaitingPictures();
        // Pages are freed and pictures uploaded even when there is nothing to draw.
        if (list.batches.IsEmpty)
            return;

        Prepare(list.vertices);
        foreach (var batch in list.batches)
            DrawBatch(batch);

        gl.BindVertexArray(0);
        gl.Disable(EnableCap.Blend);
    }

    /// <summary>
    /// The steps of the rehearsal: a quad at the lower left corner of the viewport with each shader, opaque and blended, and
    /// with textures whose width and height each are or are not powers of two, as the atlas's pages may be.
    /// </summary>
    public int rehearsalSteps => rehearsal.Length;

    /// <summary>Draws one step of the rehearsal, a draw of its own. The frame is to cover it.</summary>
    public void Rehearse(int step)
    {
        // The corners run counter-clockwise from the lower left, as QuadIndices expects. All bits
        // set make the tint opaque white.
        UiVertex[] quad = [new(new(0, 0), new(0, 0), ~0u), new(new(2, 0), new(2, 0), ~0u),
            new(new(2, 2), new(2, 2), ~0u), new(new(0, 2), new(0, 2), ~0u)];
        Prepare(quad);
        var (shader, blended, page) = rehearsal[step];
        // The new texture stays bound, so the draw below samples it. It gets no pixels, so its
        // contents are undefined; only its shape matters. It is not in the textures dictionary and
        // must be deleted here.
        var texture = page is { } made ? CreateTexture(made.width, made.height) : (uint?)null;
        var pageSize = page is { } size ? new Vector2(size.width, size.height) : (Vector2?)null;
        shader.Use(pageSize);
        if (blended)
            gl.Enable(EnableCap.Blend);
        else
            gl.Disable(EnableCap.Blend);
        DrawCounter.Count(StateOf(shader, blended, pageSize));
        gl.DrawElementsBaseVertex(PrimitiveType.Triangles, 6, DrawElementsType.UnsignedShort, null, 0);
        if (texture is { } drawn)
            gl.DeleteTexture(drawn);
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

    void Prepare(ReadOnlySpan<UiVertex> vertices)
    {
        var viewport = Display.viewport;
        gl.Viewport((int)viewport.x, (int)viewport.y, (uint)viewport.width, (uint)viewport.height);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.ScissorTest);
        // Colours must already be multiplied by their alpha: white at half opacity is 0.5 in all
        // four channels, and its colour is added as it stands.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.ActiveTexture(TextureUnit.Texture0);

        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        // The whole buffer is replaced, so a batch's firstQuad counts from the start of the
        // vertices given here.
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StreamDraw);
    }

    void Attribute(uint index, int count, VertexAttribPointerType type, int offset)
    {
        gl.EnableVertexAttribArray(index);
        // Types other than float are normalised, so a colour byte of 255 reaches the shader as
        // 1.0. The offset counts into the array buffer bound at the time of this call.
        gl.VertexAttribPointer(index, count, type, type != VertexAttribPointerType.Float, (uint)sizeof(UiVertex), (void*)offset);
    }

    static ushort[] QuadIndices()
    {
        int[] corners = [0, 1, 2, 0, 2, 3];
        var indices = new ushort[quadsPerCall * corners.Length];
        // Index 7, for example, belongs to quad 1 and its corner 1, which gives 1 * 4 + 1 = 5. The
        // highest value is 159 * 4 + 3 = 639, well within a ushort.
        for (var i = 0; i < indices.Length; i++)
            indices[i] = (ushort)(i / corners.Length * 4 + corners[i % corners.Length]);
        return indices;
    }

    void DrawBatch(DrawBatch batch)
    {
        var shader = batch.page == null ? plain : batch.isOpaque ? copy : picture;
        shader.Use(batch.page is { } page ? new Vector2(page.width, page.height) : null);
        if (batch.page != null)
            Bind(batch.page);
        if (batch.isOpaque)
            gl.Disable(EnableCap.Blend);
        else
            gl.Enable(EnableCap.Blend);
        // The index buffer covers only quadsPerCall quads, so a longer batch reuses it with a
        // higher base vertex. 400 quads go out as 160, 160 and 80; if the batch starts at quad 10,
        // the second call starts at vertex (10 + 160) * 4 = 680.
        for (var done = 0; done < batch.quadCount; done += quadsPerCall)
        {
            var indices = (uint)Math.Min(batch.quadCount - done, quadsPerCall) * 6;
            DrawCounter.Count(StateOf(shader, !batch.isOpaque, batch.page is { } shown ? new(shown.width, shown.height) : null));
            gl.DrawElementsBaseVertex(
                PrimitiveType.Triangles, indices, DrawElementsType.UnsignedShort, null, (batch.firstQuad + done) * 4);
        }
    }

    /// <summary>
    /// Rehearsed and real draws are both described here, so that the counter sees equal states for
    /// equal draws.
    /// </summary>
    static DrawState StateOf(QuadShader shader, bool blended, Vector2? pageSize)
    {
        var state = blended ? shader.blended : shader.opaque;
        return pageSize is { } size ? state with { texture = DrawState.ShapeOf((int)size.X, (int)size.Y) } : state;
    }

    void Bind(AtlasPage page)
    {
        if (!textures.TryGetValue(page, out var texture))
            textures[page] = texture = CreateTexture(page);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        // Uploads are applied in the order they were queued, so a later one wins where two
        // overlap. Each bitmap is disposed once OpenGL has copied it. No row length is set, so the
        // rows must be packed at four bytes a pixel.
        while (page.uploads.TryDequeue(out var upload))
        {
            using var pixels = upload.pixels;
            gl.TexSubImage2D(
                TextureTarget.Texture2D, 0, upload.x, upload.y, (uint)pixels.Width, (uint)pixels.Height,
                PixelFormat.Bgra, PixelType.UnsignedByte, (void*)pixels.GetPixels());
        }
    }

    uint CreateTexture(AtlasPage page) => CreateTexture(page.width, page.height);

    /// <summary>
    /// Leaves the new texture bound, which Bind and Rehearse rely on or repeat.
    /// </summary>
    uint CreateTexture(int width, int height)
    {
        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);

        // Stored like this, Mesa's software renderer fills upright quads by a path that is twice as fast.
        gl.TexImage2D(
            TextureTarget.Texture2D, 0, InternalFormat.Rgba, (uint)width, (uint)height, 0,
            PixelFormat.Bgra, PixelType.UnsignedByte, null);
        // The default filter expects mipmaps, and without them the texture would count as
        // incomplete.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        // Clamping keeps filtering at a page's border from mixing in the opposite edge.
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
            // Bind also creates the texture of a page that no batch has used yet.
            if (pages[i].uploads.Count > 0)
                Bind(pages[i]);
        }
    }

    void FreeRetiredPages()
    {
        // A Dictionary allows removal while it is being enumerated, but not adding.
        foreach (var (page, texture) in textures)
        {
            if (page.isRetired && textures.Remove(page))
                gl.DeleteTexture(texture);
        }
    }

    /// <summary>
    /// Joins one fragment shader to the shared vertex shader, and holds the draw states that
    /// describe it with and without blending.
    /// </summary>
    sealed class QuadShader : IDisposable
    {
        readonly ShaderProgram program;
        readonly int viewportSize, pageSize;

        public QuadShader(GL gl, string name, string fragmentSource)
        {
            program = new ShaderProgram(gl, vertexSource, fragmentSource);
            opaque = new DrawState(name, DrawTarget.Window, VertexLayout.Canvas);
            // Must agree with the blend function that Prepare sets.
            blended = opaque with { blend = DrawBlend.Premultiplied };
            (viewportSize, pageSize) = (program.Uniform("viewportSize"), program.Uniform("pageSize"));
        }

        public DrawState opaque { get; }
        public DrawState blended { get; }

        /// <summary>
        /// Positions are measured in units of Display.size: at 540 by 960, the point (270, 480)
        /// lands on 0, 0, the viewport's centre. Texels are divided by the page size, so 64 on a
        /// page 256 wide becomes 0.25. Without a page size the program keeps its earlier value.
        /// </summary>
        public void Use(Vector2? shownPageSize)
        {
            program.Use();
            program.Set(viewportSize, Display.size);
            if (shownPageSize is { } size)
                program.Set(pageSize, size);
        }

        public void Dispose() => program.Dispose();
    }
}
