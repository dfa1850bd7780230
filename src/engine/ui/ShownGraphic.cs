namespace Engine.Ui;

/// <summary>A graphic on the screen, with what the masks and groups above it do to it.</summary>
/// <param name="clip">The screen points that the masks leave open.</param>
/// <param name="alpha">The product of the groups' alphas.</param>
public readonly record struct ShownGraphic(Graphic graphic, Rect clip, float alpha, bool catchesPointer)
{
    /// <summary>The part of its rectangle that is not cut off, in screen points.</summary>
    public Rect screenRect => graphic.ui.screenRect.Intersect(clip);

    public bool isVisible => alpha * graphic.color.a * graphic.tint.a > 0.01f && graphic is not HitArea && !screenRect.isEmpty;
}
