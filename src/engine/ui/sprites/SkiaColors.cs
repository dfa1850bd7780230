using SkiaSharp;

namespace Engine.Ui;

/// <summary>The engine's colours for code that draws with Skia.</summary>
public static class SkiaColors
{
    public static SKColor ToSkia(this Color color) => (SKColor)new SKColorF(color.r, color.g, color.b, color.a);
}
