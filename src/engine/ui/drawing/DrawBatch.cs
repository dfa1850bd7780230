namespace Engine.Ui;

/// <summary>A run of quads that one draw call can draw. Masks have already been cut out of them.</summary>
/// <param name="page">Null for plain colour, which is much cheaper to fill in software.</param>
/// <param name="isOpaque">Nothing shows through, so it needs no blending. An opaque picture is not tinted either.</param>
public readonly record struct DrawBatch(AtlasPage? page, bool isOpaque, int firstQuad, int quadCount);
