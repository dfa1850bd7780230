namespace Engine.Rendering;

/// <summary>Which of the costlier effects are drawn.</summary>
public sealed record RenderQuality(bool shadows, bool particles)
{
    public static readonly RenderQuality full = new(shadows: true, particles: true);

    public static RenderQuality current { get; set; } = full;
}
