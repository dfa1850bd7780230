using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>A linked vertex and fragment shader. Look a <see cref="Uniform"/> up once and keep its location.</summary>
public sealed class ShaderProgram : IDisposable
{
    readonly GL gl;
    readonly uint handle;

    /// <summary>The sources are GLSL 3.30 without their version line.</summary>
    public ShaderProgram(GL gl, string vertexSource, string fragmentSource)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, vertexSource);
        Attach(ShaderType.FragmentShader, fragmentSource);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"A shader program did not link: {gl.GetProgramInfoLog(handle)}");
    }

    public void Use() => gl.UseProgram(handle);

    public int Uniform(string name) => gl.GetUniformLocation(handle, name);

    public void Set(int uniform, float value) => gl.Uniform1(uniform, value);

    public void Set(int uniform, Vector2 value) => gl.Uniform2(uniform, value.X, value.Y);

    public void Set(int uniform, Vector3 value) => gl.Uniform3(uniform, value.X, value.Y, value.Z);

    public void Set(int uniform, Color value) => gl.Uniform4(uniform, value.r, value.g, value.b, value.a);

    /// <summary>In the shader the matrix stands to the left of the vector that it transforms.</summary>
    public unsafe void Set(int uniform, Matrix4x4 value) => gl.UniformMatrix4(uniform, 1, false, &value.M11);

    public void Dispose() => gl.DeleteProgram(handle);

    void Attach(ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, "#version 330 core\n" + source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"A {type} did not compile: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(handle, shader);
        gl.DeleteShader(shader);
    }
}
