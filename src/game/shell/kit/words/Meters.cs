using Engine.Ui;

namespace Shell;

/// <summary>The kit's words for what shows or sets a value.</summary>
public static class Meters
{
    static readonly BoxSprite barTrack = new BoxStyle(Corners.round, Theme.well) { border = new(5, Theme.paper) };
    static readonly BoxSprite sliderKnob =
        Theme.goldButton.Round().style with { rim = default, lip = Theme.goldButton.style.lip with { width = 6 } };

    /// <summary>A bar whose fill keeps its round end. Tint the fill, or shade it, to recolour it.</summary>
    public static Entity ProgressBar(out Slider progress, out Image fill) =>
        Box(barTrack, Area(Icon(Theme.pill).Named("Fill").Tint(Theme.lake).As(out fill)).Fill(10))
            .Named("ProgressBar").MinHeight(52).MinWidth(200)
            .With(progress = new Slider { interactable = false, fill = fill.ui }).Untouchable();

    public static Entity ProgressBar(out Slider progress) => ProgressBar(out progress, out _);

    /// <summary>A bar with moving stripes: set "_SpeedX" on their material. The fill's colours are its gradient.</summary>
    public static Entity StripedBar(out Slider progress, out Image fill, out Image stripes)
    {
        var bar = ProgressBar(out progress, out fill);
        (fill.color, fill.gradient) = (Color.white, Gradient.Across(Theme.lime, Color.Hex(0xCAF881)));
        fill.entity.With(Icon().Named("Stripes").Tint(Color.white.WithAlpha(0.35f)).As(out stripes));
        stripes.material = new StripesMaterial();
        stripes.material.SetFloat("_SpeedX", 1);
        return bar;
    }

    /// <summary>A ring that its image's fill amount fills clockwise from the bottom, around its children.</summary>
    public static Entity Ring(out Image fill, float diameter, float thickness, params ReadOnlySpan<Entity> children)
    {
        BoxSprite band = new BoxStyle(Corners.round, Color.clear) { border = new(thickness, Color.white) };
        var ring = Stack(Icon(band).Tint(Theme.oat).Fill(), Icon(band).Tint(Theme.lake).Fill().As(out fill));
        (fill.fillDirection, fill.fillStart) = (FillDirection.Clockwise, 180);
        fill.entity.With(Cap(out var start), Cap(out var end)).With(new RingCaps(fill, start, end));
        return ring.Named("Ring").Size(diameter).With(children);

        Entity Cap(out Image cap) => Icon(Theme.pill, thickness).As(out cap);
    }

    public static Entity Switch(out Toggle toggle, Action<bool>? changed = null)
    {
        var track =
            Box(Theme.pill, Icon(Theme.pill, 62).As(out UiTransform knob)).Named("Switch").Size(136, 76).As(out Image image);
        toggle = new Toggle { targetGraphic = image };
        toggle.changed += changed;

        // After the toggle, so that switching the sounds on is heard and switching them off is not.
        var click = new Button { transition = ControlTransition.None };
        click.clicked += Wiring.AnnounceClick;
        return track.With(toggle, click, new SwitchLook(toggle, image, knob));
    }

    /// <summary>A value from 0 to 1, set by dragging a marigold knob.</summary>
    public static Entity Slider(out Slider slider, Action<float>? changed = null)
    {
        const float knobSize = 80;
        var track = Area(
            Box(Theme.sand, Corners.round).With(Icon(Theme.pill).Tint(Theme.lake).As(out UiTransform fill)).Height(28),
            Icon(sliderKnob).Size(knobSize, knobSize + 4).As(out Image knob));
        slider = new Slider { fill = fill, handle = knob.ui, targetGraphic = knob };
        slider.changed += changed;
        return Area(track.Fill(Insets.Symmetric(knobSize / 2, 0))).Named("Slider").MinHeight(knobSize + 8).MinWidth(300)
            .With(new HitArea(), slider);
    }
}
