/*
 * Paints each svg of the art assets onto a cleared 32 by 32 bitmap and fails for a picture that
 * leaves every pixel fully transparent.
 */
using Engine.Ui;
using Playtesting;
using SkiaSharp;

namespace Game.Tests;

public sealed class SpriteTests
{
    [Fact]
    public Task Every_picture_draws_something() => Sandbox.Run(() => Assert.All(Assets.List("art", ".svg"), name =>
    {
        using var bitmap = new SKBitmap(32, 32);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        ((VectorSprite)Sprite.Named(name)).Paint(canvas, bitmap.Info.Rect);
        Assert.Contains(bitmap.Pixels, pixel => pixel.Alpha > 0);
    }));
}
