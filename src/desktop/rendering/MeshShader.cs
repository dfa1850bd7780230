using System.Runtime.InteropServices;
using Engine.Rendering;
using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>
/// One variant of the shader that draws meshes. Light and fog are worked out once for a triangle, not for each pixel,
/// which keeps the game playable on a software renderer.
/// </summary>
sealed class MeshShader : IDisposable
{
    const string vertexSource = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec4 color;
        layout(location = 2) in vec4 normalAndGlow;
        layout(location = 3) in float bone;
        layout(location = 4) in vec2 uv;

        uniform mat4 worldToClip;
        uniform mat4 placings[PLACINGS];
        uniform vec3 eye;
        uniform vec3 sun;
        uniform vec4 sunlight;
        uniform vec4 ambient;
        uniform vec4 fogColor;
        uniform vec3 fog;       // start, end, density
        uniform vec3 bend;      // curvature across and up, start
        uniform vec2 shadow;    // height, distance
        uniform float drawDistance;
        uniform vec4 tint;
        uniform vec2 surface;   // glow, fogginess

        flat out vec4 paint;
        #ifdef STREAM
        out vec2 flow;
        #endif

        void main()
        {
        #if PLACINGS > 1
            mat4 placing = placings[int(bone)];
        #else
            mat4 placing = placings[0];
        #endif
            vec3 world = (placing * vec4(position, 1.0)).xyz;
            float away = distance(world, eye);
            float haze = fog.z * clamp((away - fog.x) / (fog.y - fog.x), 0.0, 1.0);
            float grown = clamp(4.0 - 4.0 * away / drawDistance, 0.0, 1.0);
            grown *= 2.0 - grown;
            world.y = world.y * grown - 0.2 * (1.0 - grown);

        #ifdef SHADOW
            world -= sun * ((world.y - shadow.x) / sun.y);
            paint = mix(vec4(1.0), tint, (1.0 - haze) * clamp(3.0 - 3.0 * away / shadow.y, 0.0, 1.0));
        #else
            vec3 normal = normalize(mat3(placing) * normalAndGlow.xyz);
            vec3 light = ambient.rgb + sunlight.rgb * clamp((dot(normal, sun) + 0.25) / 1.25, 0.0, 1.0);
            paint = color * tint;
            paint.rgb = min(paint.rgb * mix(light, vec3(1.0), max(normalAndGlow.w, surface.x)), 1.0);
            paint.rgb = mix(paint.rgb, fogColor.rgb, haze * surface.y);
        #endif
        #ifdef STREAM
            flow = uv;
        #endif

            float beyond = max(world.z - bend.z, 0.0);
            world.xy += bend.xy * beyond * beyond;
            gl_Position = worldToClip * vec4(world, 1.0);
        }
        """;

    const string fragmentSource = """
        flat in vec4 paint;
        out vec4 pixel;

        #ifdef STREAM
        in vec2 flow;
        uniform float time;

        float within(float value, float limit, float blur) { return clamp((limit - value) / blur, 0.0, 1.0); }

        void main()
        {
            float along = flow.y;
            float aside = abs(2.0 * flow.x - along);
            float blur = fwidth(aside) + 0.001;
            float edge = within(along - aside, 0.05, blur);
            float phase = (along - 0.11 * aside) * 6.0 + time * 2.0;
            float chevron = within(abs(fract(phase) - 0.5), 0.11, fwidth(phase) + 0.001)
                * within(aside, 0.62 * along, blur) * within(along, 0.85, 0.4);
            float alpha = max(0.7 * (1.0 - along * 0.9), max(edge * within(along, 1.0, 0.2), 0.9 * chevron));
            pixel = vec4(mix(paint.rgb, vec3(1.0), 0.6 * chevron), paint.a * alpha * within(along, 1.0, 0.08));
        }
        #else
        void main() { pixel = paint; }
        #endif
        """;

    readonly GL gl;
    readonly ShaderProgram program;
    readonly int worldToClip, placings, eye, sun, sunlight, ambient, fogColor, fog;
    readonly int bend, shadow, drawDistance, tint, surface, time;

    public MeshShader(GL gl, Kind kind, bool hasBones)
    {
        this.gl = gl;
        var header = $"#define {kind.ToString().ToUpperInvariant()}\n#define PLACINGS {(hasBones ? MeshRenderer.maxBones : 1)}\n";
        program = new ShaderProgram(gl, header + vertexSource, header + fragmentSource);
        name = $"mesh {kind.ToString().ToLowerInvariant()}{(hasBones ? " with bones" : "")}";
        worldToClip = program.Uniform(nameof(worldToClip));
        placings = program.Uniform(nameof(placings));
        eye = program.Uniform(nameof(eye));
        sun = program.Uniform(nameof(sun));
        sunlight = program.Uniform(nameof(sunlight));
        ambient = program.Uniform(nameof(ambient));
        fogColor = program.Uniform(nameof(fogColor));
        fog = program.Uniform(nameof(fog));
        bend = program.Uniform(nameof(bend));
        shadow = program.Uniform(nameof(shadow));
        drawDistance = program.Uniform(nameof(drawDistance));
        tint = program.Uniform(nameof(tint));
        surface = program.Uniform(nameof(surface));
        time = program.Uniform(nameof(time));
    }

    /// <summary>The variant's name, for counting what is drawn.</summary>
    public string name { get; }

    public enum Kind
    {
        Surface,
        Shadow,
        Stream,
    }

    public void Use(CameraPass pass)
    {
        var air = pass.atmosphere;
        program.Use();
        program.Set(worldToClip, pass.view.worldToClip);
        program.Set(eye, pass.view.position);
        program.Set(sun, air.sunDirection);
        program.Set(sunlight, air.sunlight);
        program.Set(ambient, air.ambient);
        program.Set(fogColor, air.horizon);
        program.Set(fog, new Vector3(air.fogStart, air.fogEnd, air.fogDensity));
        program.Set(shadow, new Vector2(air.shadowHeight, air.shadowDistance));
        program.Set(time, Time.time);
    }

    public void Place(in DrawItem item, CameraPass pass)
    {
        var matrices = item.bones.count > 0
            ? CollectionsMarshal.AsSpan(pass.bones).Slice(item.bones.start, item.bones.count)
            : [item.placing];
        gl.UniformMatrix4(placings, (uint)matrices.Length, false, MemoryMarshal.Cast<Matrix4x4, float>(matrices));
        program.Set(bend, item.bends ? new Vector3(pass.view.bend.curvature, pass.view.bend.startZ) : Vector3.Zero);
        program.Set(drawDistance, item.drawDistance);
    }

    public void Paint(Color color, bool unlit = true, float fogginess = 1)
    {
        program.Set(tint, color);
        program.Set(surface, new Vector2(unlit ? 1 : 0, fogginess));
    }

    public void Dispose() => program.Dispose();
}
