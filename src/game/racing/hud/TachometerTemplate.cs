/*
 * Lays out the tachometer's panel and hands its labels, sprites and segments to the component,
 * which later lights the segments and switches the labels. The component is created first, because
 * the layout fills its fields and reads its red colour.
 */
using Engine.Animation;
using Engine.Ui;
using Shell;

namespace Minigame;

/// <summary>The look of <see cref="Tachometer"/>: an arc of segments around the speed, over the stage's clock.</summary>
static class TachometerTemplate
{
    public const float width = 520, height = 392;

    /// <summary>
    /// Counted from zero, so segments 0 to 6 are lime and 7 to 11 gold.
    /// </summary>
    const int steps = 12, firstGoldStep = 7;
    const float sweepDegrees = 220, radius = 176;

    public static Entity Build(out Tachometer tachometer)
    {
        tachometer = new Tachometer
        {
            activeStepSprite = Sprite.Named("race-step-lit"),
            inactiveStepSprite = Sprite.Named("race-step-dim"),
        };
        // Made into an array because it is used twice; a lazy sequence would build other segments
        // for the dial than those the tachometer lights.
        Entity[] segments = [.. Enumerable.Range(0, steps).Select(Segment)];
        tachometer.speedSteps = [.. segments.Select(segment => segment.Require<Image>())];

        // The unit and "MAX" share one spot, and Tachometer shows one of them at a time.
        var dial = Area(segments).Size(0).Over(Anchor.top, 0, -226).With(
            Hero().FontSize(108).Tint(Color.white).Size(270, 130).Over(Anchor.center, 0, 26).As(out tachometer.speedText),
            Caption("km/h").FontSize(Theme.bodySize).Over(Anchor.center, 0, -52).As(out tachometer.speedLabel),
            Strong("MAX").Tint(tachometer.redTextColor).Over(Anchor.center, 0, -52).As(out tachometer.maxLabel).Hidden());

        // Left-aligned in a box of its own, so that the running digits do not shake the line.
        var clock = Row(Icon(Icons.time, 46), Strong().FontSize(36).Left().Size(244, 48).As(out tachometer.stopwatchText))
            .Spacing(Theme.smallGap).At(Anchor.bottom, 0, Theme.padding);

        var panel = Box(Theme.panel, dial, clock).Named("Tachometer").Fill();
        return panel.With(tachometer, new ClipPlayer { clip = Motions.PopIn(panel), playOnStart = true });
    }

    static Entity Segment(int index)
    {
        // Measured clockwise from the top, hence sine for x and cosine for y. The half step
        // centres the arc: segment 0 lies at about -100.8 degrees, segment 11 at 100.8, with 18.3
        // between neighbours.
        var degrees = sweepDegrees * ((index + 0.5f) / steps - 0.5f);
        var (sin, cos) = MathF.SinCos(degrees * Maths.degreesToRadians);
        return Icon(side: 64).Tint(index < firstGoldStep ? Theme.lime : Theme.marigold)
            .Over(Anchor.center, radius * sin, radius * cos).Rotated(-degrees);
    }
}
