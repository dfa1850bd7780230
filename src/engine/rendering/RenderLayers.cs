namespace Engine.Rendering;

/// <summary>Keeps apart worlds that share a scene: a camera draws only the visuals on its own layers.</summary>
[Flags]
public enum RenderLayers
{
    None = 0,
    World = 1,

    /// <summary>A small stage that a screen shows as one of its pictures.</summary>
    Preview = 2,
}
