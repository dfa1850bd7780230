using SkiaSharp;

namespace Engine.Ui;

/// <summary>Something the atlas can rasterise. Implement it on a record struct: equal values share one region.</summary>
public interface IPicture
{
    /// <summary>The pixels that <see cref="Paint"/> may touch, around the picture's origin, y down.</summary>
    SKRectI Measure();

    void Paint(SKCanvas canvas);
}
