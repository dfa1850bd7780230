using System.Runtime.InteropServices;
using Engine.Rendering;
using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>Draws what the cameras see into the current framebuffer, which has the display's size, depth and stencil.</summary>
public sealed class WorldRenderer(GL gl) : IDisposable
{
    const string clearName = "clear depth and stencil", clearColorName = "clear colour, depth and stencil";

    readonly MeshBuffers buffers = new(gl);

    // Shaders are compiled when first needed, so that the game's first frame does not wait for them.
    readonly Dictionary<(MeshShader.Kind kind, bool hasBones), MeshShader> shaders = [];
    SkyPainter? sky;
    MeshShader? shaderInUse;

    // What the state set below amounts to, for counting the combinations that are drawn.
    DrawState state;

    /// <summary>How many triangles the last frame drew, shadows included.</summary>
    public int triangleCount { get; private set; }

    /// <summary>Leaves depth, stencil, scissor, culling and blending switched off, and the viewport changed.</summary>
    public void Draw(WorldDrawList drawList)
    {
        triangleCount = 0;
        Begin();
        var passes = drawList.passes;
        for (var i = 0; i < passes.Length; i++)
        {
            if (drawList.IsHidden(i))
                continue;
            Prepare(passes[i], drawList.meshArea);
            Draw(passes[i]);
        }
        End();
    }

    /// <summary>Draws passes set up by hand, each within its own crop, as <see cref="Draw(WorldDrawList)"/> would.</summary>
    /// <param name="colorless">
    /// Writes depth and stencil alone, as fading solids first do: the cheapest way to draw with a shader, which builds its
    /// vertex code apart from the code for each way of writing colour.
    /// </param>
    public void Draw(ReadOnlySpan<CameraPass> passes, bool colorless = false)
    {
        Begin();
        foreach (var pass in passes)
        {
            Prepare(pass, pass.crop);
            if (colorless)
                WriteColor(false);
            Draw(pass, colorless);
            WriteColor(true);
        }
        End();
    }

    /// <summary>Lets the buffers of a scene that has ended expire while no world is drawn.</summary>
    public void SkipFrame() => buffers.EndFrame();

    public void Dispose()
    {
        buffers.Dispose();
        sky?.Dispose();
        foreach (var shader in shaders.Values)
            shader.Dispose();
    }

    void Begin()
    {
        gl.Enable(EnableCap.DepthTest);
        gl.Enable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.FrontFace(FrontFaceDirection.CW);
        state = new DrawState("", DrawTarget.World, VertexLayout.Mesh, depth: DrawDepth.TestAndWrite, culls: true);
    }

    void End()
    {
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        buffers.EndFrame();
    }

    void Draw(CameraPass pass, bool colorless = false)
    {
        DrawSurfaces(pass.solids, pass);

        gl.DepthMask(false);
        state = state with { depth = DrawDepth.TestOnly };
        if (pass is { background: not null, atmosphere.zenith: { } zenith })
        {
            (sky ??= new SkyPainter(gl)).Paint(pass, zenith);
            DrawCounter.Count(state with { program = SkyPainter.name, layout = VertexLayout.None });
            shaderInUse = null;
        }

        gl.Enable(EnableCap.Blend);
        DrawShadows(pass);
        gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.Zero, BlendingFactor.One);
        state = state with { blend = DrawBlend.Alpha };
        DrawSurfaces(pass.transparents, pass);
        gl.DepthMask(true);
        state = state with { depth = DrawDepth.TestAndWrite };
        DrawFading(pass, colorless);
        gl.Disable(EnableCap.Blend);
        state = state with { blend = DrawBlend.Off };
    }

    // Their depth goes down first, so that only the nearest face is blended in.
    void DrawFading(CameraPass pass, bool colorless)
    {
        if (pass.fading.Count == 0)
            return;
        WriteColor(false);
        DrawSurfaces(pass.fading, pass);
        if (colorless)
            return;
        WriteColor(true);
        DrawSurfaces(pass.fading, pass);
    }

    void WriteColor(bool writes)
    {
        gl.ColorMask(writes, writes, writes, writes);
        state = state with { colorWrites = writes };
    }

    void Prepare(CameraPass pass, Rect shownArea)
    {
        var (area, crop) = (pass.area, pass.crop);
        gl.Viewport((int)area.x, (int)area.y, (uint)area.width, (uint)area.height);
        gl.Enable(EnableCap.ScissorTest);
        shaderInUse = null;

        var cleared = ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit;
        if (pass.background is { } color)
        {
            gl.ClearColor(color.r, color.g, color.b, 1);
            cleared |= ClearBufferMask.ColorBufferBit;
        }
        // Only the shown area reaches the window. Around a small picture, clearing the rest of the buffers would cost more
        // than clearing the picture itself.
        var shown = crop.Intersect(shownArea);
        gl.Scissor((int)shown.x, (int)shown.y, (uint)shown.width, (uint)shown.height);
        gl.Clear(cleared);
        DrawCounter.Count(new(pass.background is null ? clearName : clearColorName, DrawTarget.World));
        gl.Scissor((int)crop.x, (int)crop.y, (uint)crop.width, (uint)crop.height);
    }

    void DrawSurfaces(List<DrawItem> items, CameraPass pass)
    {
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(items))
        {
            var kind = item.MaterialOf(0).shading == Shading.Stream ? MeshShader.Kind.Stream : MeshShader.Kind.Surface;
            var shader = Begin(kind, item, pass);
            for (var slot = 0; slot < item.mesh.slotCount; slot++)
            {
                var (material, (start, count)) = (item.MaterialOf(slot), item.mesh.SlotRange(slot));
                var tint = material.tint;
                shader.Paint(tint.WithAlpha(tint.a * item.opacity), material.shading != Shading.Lit, material.fogginess);
                DrawTriangles(shader, start, count);
            }
        }
    }

    // The stencil marks each pixel as it is darkened, so that overlapping shadows darken it once.
    void DrawShadows(CameraPass pass)
    {
        gl.Enable(EnableCap.StencilTest);
        gl.StencilFunc(StencilFunction.Notequal, 1, 0xFF);
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Replace);
        gl.BlendFunc(BlendingFactor.DstColor, BlendingFactor.Zero);
        state = state with { blend = DrawBlend.Multiply, stencil = true };
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(pass.shadows))
        {
            var shader = Begin(MeshShader.Kind.Shadow, item, pass);
            shader.Paint(Color.Lerp(Color.white, pass.atmosphere.shadow, item.opacity));
            DrawTriangles(shader, 0, item.mesh.indices.Length);
        }
        gl.Disable(EnableCap.StencilTest);
        state = state with { stencil = false };
    }

    MeshShader Begin(MeshShader.Kind kind, in DrawItem item, CameraPass pass)
    {
        var hasBones = item.bones.count > 0;
        if (!shaders.TryGetValue((kind, hasBones), out var shader))
            shaders[(kind, hasBones)] = shader = new MeshShader(gl, kind, hasBones);
        if (shader != shaderInUse)
            (shaderInUse = shader).Use(pass);
        shader.Place(item, pass);
        buffers.Bind(item.mesh);
        return shader;
    }

    unsafe void DrawTriangles(MeshShader shader, int start, int count)
    {
        DrawCounter.Count(state with { program = shader.name });
        gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)(start * sizeof(int)));
        triangleCount += count / 3;
    }
}
