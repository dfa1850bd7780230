namespace Engine.Ui;

/// <summary>Something that a canvas draws, and that the pointer may hit.</summary>
public abstract class Graphic : UiComponent
{
    Settling scale;
    Color tintFrom = Color.white, tintTo = Color.white;
    double tintStart, tintSeconds;

    public virtual Color color { get; set; } = Color.white;

    /// <summary>The colour's alpha alone.</summary>
    public float alpha
    {
        get => color.a;
        set => color = color.WithAlpha(value);
    }

    /// <summary>It takes the pointer from whatever lies behind it, even while it is transparent.</summary>
    public bool catchesPointer { get; set; }

    /// <summary>A second colour, multiplied in, by which a control shows its state.</summary>
    public Color tint =>
        tintSeconds > 0 ? Color.Lerp(tintFrom, tintTo, (float)((Time.preciseRealTime - tintStart) / tintSeconds)) : tintTo;

    /// <summary>What it draws on, for culling. Override it to draw far outside the rectangle.</summary>
    protected internal virtual Rect drawnArea => rect;

    /// <summary>Fades the tint over that many real seconds.</summary>
    public void TintTo(Color target, float seconds = 0) =>
        (tintFrom, tintTo, tintStart, tintSeconds) = (tint, target, Time.preciseRealTime, seconds);

    /// <summary>Called in every frame in which it is on the screen. The tint and the groups' alpha are applied for it.</summary>
    protected abstract void Draw(Painter painter);

    internal void Paint(Painter painter, Rect clip, float groupAlpha)
    {
        var toScreen = ui.toScreen;
        var stretch =
            MathF.Max(new Vector2(toScreen.M11, toScreen.M12).Length(), new Vector2(toScreen.M21, toScreen.M22).Length());
        var fade = tint;
        if (groupAlpha * fade.a <= 0 || stretch < 0.01f)
            return;

        // Rounding keeps the small errors of a chain of matrices from making pictures of their own.
        var own = MathF.Round(scale.Follow(new Vector2(stretch / Display.pixelsPerUnit), Vector2.One).X, 3);
        var rasterScale = own * Display.pixelsPerUnit;
        fade = fade.WithAlpha(fade.a * groupAlpha);
        if (Get<DropShadow>() is { enabled: true } shadow)
        {
            painter.Begin(Matrix3x2.CreateTranslation(shadow.offset) * toScreen, rasterScale, clip, fade * shadow.color);
            Draw(painter);
        }

        painter.Begin(toScreen, rasterScale, clip, fade);
        Draw(painter);
    }
}
