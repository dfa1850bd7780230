using Engine.Ui;

namespace Shell;

/// <summary>The kit's words for pictures and shapes.</summary>
public static class Pictures
{
    static readonly BoxSprite portraitGround = new(24);

    /// <summary>A sprite in a square of that side, or as large as its place. Without a sprite it shows nothing yet.</summary>
    public static Entity Icon(Sprite? sprite = null, float? side = null)
    {
        var icon = Widget("Icon").With(new Image { sprite = sprite, needsSprite = true, catchesPointer = false });
        return side is { } length ? icon.Size(length) : icon;
    }

    public static Entity Icon(string name, float? side = null) => Icon(Sprite.Named(name), side);

    /// <summary>One of the white sprites, light or dark to suit the box that it stands on.</summary>
    public static Entity Glyph(Sprite sprite, float side) => Legible.Attach(
        Widget("Glyph").Size(side),
        new Image { sprite = sprite, needsSprite = true, catchesPointer = false }, Theme.ink, Color.white);

    /// <summary>A box that its children place themselves on.</summary>
    public static Entity Box(Sprite look, params ReadOnlySpan<Entity> children) => Widget("Box").On(look).With(children);

    public static Entity Box(Color color, Corners radius = default) => Widget("Box").On(color, radius);

    /// <summary>A circle with its children centred on it.</summary>
    public static Entity Disc(Color color, float diameter, params ReadOnlySpan<Entity> children) =>
        Stack(children).Named("Disc").On(color, Corners.round).Size(diameter);

    /// <summary>A picture on a pale disc, to head a window's texts.</summary>
    public static Entity Medallion(out Image picture, float diameter) =>
        Disc(Theme.mist, diameter, Icon(side: 0.8f * diameter).As(out picture)).AlignSelf(Align.Center);

    public static Entity Medallion(Sprite sprite, float diameter = 240)
    {
        var medallion = Medallion(out var picture, diameter);
        picture.sprite = sprite;
        return medallion;
    }

    /// <summary>A square tile for a cyclist's portrait; set the image's sprite to fill it.</summary>
    public static Entity Portrait(out Image portrait) => Box(portraitGround,
            Icon(Theme.pill).Tint(Color.white.WithAlpha(0.4f)).Set<UiTransform>(halo =>
                (halo.anchorMin, halo.anchorMax) = (new Vector2(0.09f), new Vector2(0.91f))),
            Icon().As(out portrait))
        .Named("Portrait").Aspect(1).As(out Image ground).With(new PortraitTile(ground, portrait));

    /// <summary>The team's three stripes, which trim the lower edge of a header.</summary>
    public static Entity Hoop() => Column(Box(Theme.coral), Box(Theme.paper), Box(Theme.marigold))
        .Named("Hoop").Spacing(0).Even().Height(Theme.hoopHeight);
}
