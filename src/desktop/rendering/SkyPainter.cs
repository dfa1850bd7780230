/*
 * Draws the sky as one strip whose corners and colours the vertex shader works out from the vertex
 * number. The constructor builds the shader and looks up its uniforms once, then Paint sends a
 * pass's colours and draws. The strip lies on the far plane, so it needs a depth test that passes
 * on equality.
 */
using Engine.Rendering;
using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>Paints the sky's gradient above the horizon, wherever nothing solid has been drawn.</summary>
sealed class SkyPainter : IDisposable
{
    public const string name = "sky";

    /// <summary>
    /// Vertices 0 to 5 form three rows, right before left, which winds the triangles clockwise. A
    /// skyline of 0.4 puts the rows at -0.2, 0.4 and 1.
    /// </summary>
    const string vertexSource = """
        uniform vec4 horizon;
        uniform vec4 midSky;
        uniform vec4 zenith;
        uniform float skyline;
        out vec4 paint;

        void main()
        {
            float high = float(gl_VertexID / 2) / 2.0;
            paint = high == 0.0 ? horizon : high == 1.0 ? zenith : midSky;
            gl_Position = vec4(1.0 - float(gl_VertexID % 2) * 2.0, mix(skyline, 1.0, high) * 2.0 - 1.0, 1.0, 1.0);
        }
        """;

    const string fragmentSource = """
        in vec4 paint;
        out vec4 pixel;

        void main() { pixel = paint; }
        """;

    readonly GL gl;
    readonly ShaderProgram program;
    readonly uint noVertices;
    readonly int horizon, midSky, zenith, skyline;

    public SkyPainter(GL gl)
    {
        this.gl = gl;
        program = new ShaderProgram(gl, vertexSource, fragmentSource);
        noVertices = gl.GenVertexArray();
        // The field names double as uniform names: renaming one alone yields location -1, which
        // OpenGL silently ignores.
        horizon = program.Uniform(nameof(horizon));
        midSky = program.Uniform(nameof(midSky));
        zenith = program.Uniform(nameof(zenith));
        skyline = program.Uniform(nameof(skyline));
    }

    public void Paint(CameraPass pass, Color zenithColor)
    {
        program.Use();
        program.Set(horizon, pass.atmosphere.horizon);
        program.Set(midSky, pass.atmosphere.midSky ?? Color.Lerp(pass.atmosphere.horizon, zenithColor, 0.5f));
        program.Set(zenith, zenithColor);
        program.Set(skyline, Maths.Clamp01(pass.atmosphere.skyline ?? pass.view.horizon));
        // A core profile needs a vertex array bound to draw, even one without attributes.
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 6);
    }

    public void Dispose()
    {
        program.Dispose();
        gl.DeleteVertexArray(noVertices);
    }
}
