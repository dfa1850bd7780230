using SkiaSharp;

namespace Engine.Ui;

/// <summary>Where a picture lies on its page. It holds for one frame: ask the atlas again in the next.</summary>
/// <param name="page">Null for a picture without pixels, such as a space.</param>
/// <param name="texels">The picture's place on the page, rows counted from the top.</param>
/// <param name="bounds">The same pixels around the picture's own origin, y down.</param>
public readonly record struct AtlasRegion(AtlasPage? page, Rect texels, SKRectI bounds);
