/*
 * Poses the opening animation as a function of time. Build makes the curtain and the logo and
 * keeps the three moving parts, so it must run before Pose. Pose derives each position, angle and
 * scale from the given time alone and carries nothing over between calls.
 */
using Art;
using Engine.Animation;
using Engine.Audio;
using Engine.Ui;
using Engine.Video;

namespace Shell;

/// <summary>A curtain in the team's stripes sweeps off the village, the badge rolls in and the game's name unfolds.</summary>
sealed class IntroClip : VideoClip
{
    const float stripeWidth = 70, curtainLean = -8;

    Entity curtain = null!, badge = null!, plate = null!;

    /// <summary>
    /// The last movement ends at 1.35 s, so the finished logo stands still for the remaining 0.55
    /// s.
    /// </summary>
    public override float length => 1.9f;
    public override AudioClip soundTrack => Sounds.introJingle;

    public override Entity Build() => Area(
        Row(Stripe(Theme.marigold), Stripe(Theme.paper), Stripe(Theme.coral), Box(Theme.night).Flex())
            .Spacing(0).Aligned(Align.Stretch).Fill(new Insets(-420, -200, -220, -200)).Rotated(curtainLean).As(out curtain),
        Lakeside.Logo(out badge, out plate));

    public override void Pose(float time)
    {
        float Between(float start, float end, Ease ease) => ease.Apply(Maths.InverseLerp(start, end, time));

        var swept = Between(0, 0.7f, Ease.InOutCubic);
        curtain.SetActive(swept < 1);
        curtain.ui.shift = new Vector2(swept * 1750, 0);

        var wayToRoll = 760 * (1 - Between(0.25f, 1.1f, Ease.OutBack));
        badge.ui.shift = new Vector2(-wayToRoll, 0);
        // Rolling without slipping: the angle in radians is the distance left divided by the
        // radius. With a width of 360, 760 units make 760 / 180 = 4.2 radians, about 242 degrees,
        // and the badge is upright on arrival.
        badge.Rotated(wayToRoll / (badge.ui.width / 2) * Maths.radiansToDegrees);

        var unfolded = Between(0.9f, 1.35f, Ease.OutBack);
        plate.transform.localScale = new Vector3(unfolded, unfolded, 1);
    }

    static Entity Stripe(Color color) => Box(color).Width(stripeWidth);
}
