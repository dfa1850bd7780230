using Engine.Ui;
using SkiaSharp;

namespace Desktop;

/// <summary>The picture on the window's title bar and in the task bar.</summary>
static class WindowIcon
{
    const string name = "app-icon";
    const int size = 128;

    /// <summary>It leaves the game's shared sprites alone, so it may run on any thread.</summary>
    public static SKBitmap Paint()
    {
        var bitmap = new SKBitmap(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        VectorSprite.FromSvg(name, Assets.ReadText($"art/{name}.svg")!).Paint(canvas, SKRect.Create(size, size));
        return bitmap;
    }
}
