using Engine.Rendering;
using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>Paints the sky's gradient above the horizon, wherever nothing solid has been drawn.</summary>
sealed class SkyPainter : IDisposable
{
    const string vertexSource = """
        uniform vec4 horizon;
        uniform vec4 zenith;
        uniform float skyline;
        out vec4 paint;

        void main()
        {
            float high = float(gl_VertexID % 2);
            paint = mix(horizon, zenith, high);
            gl_Position = vec4(float(gl_VertexID / 2) * 2.0 - 1.0, mix(skyline, 1.0, high) * 2.0 - 1.0, 1.0, 1.0);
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
    readonly int horizon, zenith, skyline;

    public SkyPainter(GL gl)
    {
        this.gl = gl;
        program = new ShaderProgram(gl, vertexSource, fragmentSource);
        noVertices = gl.GenVertexArray();
        horizon = program.Uniform(nameof(horizon));
        zenith = program.Uniform(nameof(zenith));
        skyline = program.Uniform(nameof(skyline));
    }

    public void Paint(CameraPass pass, Color zenithColor)
    {
        program.Use();
        program.Set(horizon, pass.atmosphere.horizon);
        program.Set(zenith, zenithColor);
        program.Set(skyline, Maths.Clamp01(pass.atmosphere.skyline ?? pass.view.horizon));
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 4);
    }

    public void Dispose()
    {
        program.Dispose();
        gl.DeleteVertexArray(noVertices);
    }
}
