using Engine.Ui;

namespace Shell;

/// <summary>A drawn cyclist, seen from the side, whose wheels and legs turn with the distance ridden.</summary>
sealed class SideRider : Component
{
    const float wheelRadius = 64, crankLength = 24, thighLength = 76, shinLength = 81;
    const float wheelTurnsPerStroke = 0.8f;

    // From the lower left corner of the drawing.
    static readonly Vector2 rearHub = new(64, 64), frontHub = new(256, 64), crankAxle = new(146, 60), hip = new(110, 180);

    /// <summary>Canvas units a second that it rides on the spot; at 0 its owner poses it.</summary>
    public float speed;

    Entity rearWheel = null!, frontWheel = null!;
    (Entity thigh, Entity shin) nearLeg, farLeg;

    public static Entity Build(float speed = 0)
    {
        var shade = Color.white.Shade(0.8f);
        var rider = new SideRider { speed = speed, nearLeg = Leg(Color.white), farLeg = Leg(shade) };
        return Area(
            rider.farLeg.shin, rider.farLeg.thigh,
            Wheel(rearHub).As(out rider.rearWheel), Wheel(frontHub).As(out rider.frontWheel),
            Icon("splash-bike"), Icon("splash-rider"),
            rider.nearLeg.shin, rider.nearLeg.thigh).Named("Rider").Size(320, 300).With(rider);
    }

    public void Pose(double distance)
    {
        var wheelTurns = distance / (Math.Tau * wheelRadius);
        rearWheel.Rotated((float)(wheelTurns % 1) * -360);
        frontWheel.Rotated((float)(wheelTurns % 1) * -360);

        var (sin, cos) = float.SinCosPi((float)(wheelTurns / wheelTurnsPerStroke % 1) * -2);
        var crank = new Vector2(cos, sin) * crankLength;
        Reach(nearLeg, crankAxle + crank);
        Reach(farLeg, crankAxle - crank);
    }

    protected override void OnLateUpdate()
    {
        if (speed > 0)
            Pose(Time.preciseRealTime * speed);
    }

    static Entity Wheel(Vector2 hub) => Icon("splash-wheel", 2 * wheelRadius).Over(Anchor.bottomLeft, hub.X, hub.Y);

    // Both limbs are drawn pointing right, from a joint 20 units in from their left and lower edges.
    static (Entity thigh, Entity shin) Leg(Color tint) => (
        Icon("splash-thigh").Tint(tint).Size(116, 40).At(Anchor.bottomLeft, hip.X, hip.Y).Pivot(new Vector2(20 / 116f, 20 / 40f)),
        Icon("splash-shin").Tint(tint).Size(116, 60).At(Anchor.bottomLeft).Pivot(new Vector2(20 / 116f, 20 / 60f)));

    static void Reach((Entity thigh, Entity shin) leg, Vector2 pedal)
    {
        var span = Vector2.Distance(hip, pedal);
        var bend = MathF.Acos((thighLength * thighLength + span * span - shinLength * shinLength) / (2 * thighLength * span));
        var thighAngle = AngleOf(pedal - hip) + bend;
        var knee = hip + new Vector2(MathF.Cos(thighAngle), MathF.Sin(thighAngle)) * thighLength;
        leg.thigh.Rotated(thighAngle * Maths.radiansToDegrees);
        leg.shin.Rotated(AngleOf(pedal - knee) * Maths.radiansToDegrees).ui.anchoredPosition = knee;
    }

    static float AngleOf(Vector2 direction) => MathF.Atan2(direction.Y, direction.X);
}
