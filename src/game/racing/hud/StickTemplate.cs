using Engine.Ui;
using Shell;

namespace Minigame;

/// <summary>The look of the steering stick, in the race and in the lessons about it.</summary>
static class StickTemplate
{
    /// <summary>Canvas units of a full deflection: a mouse needs more travel than a thumb.</summary>
    public const float travel = 170;

    const float knobSize = 124;

    static readonly BoxSprite groove =
        new BoxStyle(Corners.round, Theme.well.WithAlpha(0.4f)) { border = new(5, Theme.paper.WithAlpha(0.85f)) };

    static readonly BoxSprite knobFace = Theme.paperButton.Round().style with { shadow = Theme.shadow };

    /// <summary>The whole screen, with the stick beneath the children, so that it hides nothing of them.</summary>
    public static Entity SteeringArea(out VirtualJoystick stick, params ReadOnlySpan<Entity> children)
    {
        stick = new VirtualJoystick { minJoystickDistance = 4, maxJoystickDistance = travel };
        return Area([Groove().As(out stick.joystickBackground), Knob().As(out stick.joystick), .. children])
            .Named("Steering").With(new HitArea(), stick);
    }

    /// <summary>A stick for show, with a hand on the knob. Both move with the knob's shift.</summary>
    public static Entity Demonstration(out UiTransform knob) =>
        Area(Groove(), Knob().With(Hand()).As(out knob)).Named("Demonstration").Size(0);

    /// <summary>A hand whose fingertip is that far from its parent's centre.</summary>
    public static Entity Hand(float x = 0, float y = 0) =>
        Icon("race-hand", 150).Named("Hand").Over(Anchor.center, x, y).Pivot(new Vector2(0.41f, 0.9f)).Rotated(24);

    static Entity Groove() => Box(groove, Arrow(Anchor.left, 60, -90), Arrow(Anchor.right, -60, 90))
        .Named("Groove").Size(2 * travel + knobSize + 24, knobSize + 24).Over(Anchor.center).Untouchable();

    static Entity Arrow(Vector2 side, float inset, float degrees) =>
        Icon(Icons.chevron, 60).Tint(Theme.paper).Over(side, inset).Rotated(degrees);

    static Entity Knob() => Box(knobFace, Disc(Theme.coral, 48).Over(Anchor.center, 0, Theme.buttonLip / 2))
        .Named("Knob").Size(knobSize, knobSize + 4).Over(Anchor.center).Untouchable();
}
