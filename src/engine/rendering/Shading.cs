namespace Engine.Rendering;

/// <summary>Where a material's brightness comes from.</summary>
public enum Shading
{
    /// <summary>The sun and the sky light it.</summary>
    Lit,

    /// <summary>Its colour is shown as it is.</summary>
    Unlit,

    /// <summary>
    /// A fan of moving air over the uv triangle from its tip (0, 0) to its end (0, 1)-(1, 1):
    /// bright edges and running chevrons, fading towards the end.
    /// </summary>
    Stream,
}
