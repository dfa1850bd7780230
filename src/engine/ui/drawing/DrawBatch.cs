namespace Engine.Ui;

/// <summary>A run of quads that one draw call can draw.</summary>
/// <param name="clip">In pixels from the viewport's lower left corner.</param>
public readonly record struct DrawBatch(AtlasPage page, Rect clip, int firstQuad, int quadCount);
