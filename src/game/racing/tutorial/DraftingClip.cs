/*
 * Animates a six-second riding scene in which the player's rider loses the wedge behind the leader
 * and steers back into it. Build lays out the window and keeps the moving parts in fields, so it
 * has to run before Pose, which sets them from the time it is given. Tilt, knob and verdict are
 * derived from the two path curves. The stamina bar follows a curve of its own, which has to be
 * retimed by hand when the paths change.
 */
using Engine.Animation;
using Engine.Text;
using Engine.Ui;
using Engine.Video;
using Shell;

namespace Minigame;

/// <summary>The lesson's film: the rider ahead swerves, and a drag takes the player back into the wedge.</summary>
public sealed class DraftingClip : VideoClip
{
    const float sceneHeight = 1060, roadWidth = 740;
    const float leaderY = 360, playerY = 20, swerve = 170;
    const float wedgeHalfWidth = 95;
    const float dashPeriod = 220, roadSpeed = 520;
    /// <summary>
    /// Seconds by which the knob runs ahead of the rider, so that the drag is seen to cause the
    /// swerve.
    /// </summary>
    const float steeringLead = 0.12f;

    // The film's first second plays before it has faded in.
    static readonly Curve leaderX = new((0.9f, -swerve), (1.6f, swerve), (3.6f, swerve), (4.6f, -swerve));
    /// <summary>
    /// The player crosses 1.2 s after the leader at first but only 0.12 s after it on the way back,
    /// so the second swerve keeps the wedge.
    /// </summary>
    static readonly Curve playerX = new((2.1f, -swerve), (2.9f, swerve), (3.72f, swerve), (4.72f, -swerve));
    static readonly Curve stamina = Curve.Linear((1.2f, 0.75f), (2.65f, 0.25f), (5.2f, 1));

    static readonly Color grass = Color.Hex(0x8FD05A), verge = Color.Hex(0xF3E2B4), tarmac = Color.Hex(0x6B7590);

    Entity dashes = null!, leader = null!, player = null!, wedge = null!;
    UiTransform knob = null!;
    Slider bar = null!;
    Image fill = null!;
    Label verdict = null!, advice = null!;

    public override float length => 6;

    /// <summary>The film also tells a player who is taken back from the sprint line why.</summary>
    public bool explainsRewind { get; set; }

    public override Entity Build() => Window(
        WindowHeader("Stay in the slipstream"),
        Box(grass).Height(sceneHeight).Masked().With(
            Strip(verge, roadWidth + 56),
            Strip(tarmac, roadWidth),
            Area([.. Enumerable.Range(-3, 7).Select(Dash)]).As(out dashes),
            Icon("race-wedge").Size(300, 470).Over(Anchor.center, 0, leaderY - 95).Pivot(Anchor.top).As(out wedge),
            Rider(Theme.purple).Over(Anchor.center, 0, leaderY).As(out leader),
            Rider(Theme.coral).Over(Anchor.center, 0, playerY).As(out player),
            Column(Pill(Strong().As(out verdict)), ProgressBar(out bar, out fill).Size(400, 60))
                .Aligned(Align.Center).Spacing(8).Over(Anchor.center, 0, -220),
            StickTemplate.Demonstration(out knob).Over(Anchor.center, 0, -385)),
        WindowFooter(Title().As(out advice)).MinHeight(128).Padding(Theme.gap));

    public override void Pose(float time)
    {
        // Dashes lie one period apart, so the jump back by 220 does not show: at 0.5 s the road
        // has run 260 and the shift is -40.
        dashes.ui.shift = new Vector2(0, -Maths.Repeat(time * roadSpeed, dashPeriod));
        wedge.ui.shift = Ride(leader, leaderX, time);
        // Compares with the wedge's shift, so the leader has to be placed first. At 1.6 s the
        // riders are 340 apart and the verdict is red; at 2.9 s both are at 170 and it is green.
        var isSheltered = MathF.Abs(Ride(player, playerX, time).X - wedge.ui.shift.X) < wedgeHalfWidth;
        knob.shift = new Vector2(StickTemplate.travel * Lean(playerX, time + steeringLead), 0);

        bar.value = stamina.Evaluate(time);
        fill.color = verdict.color = isSheltered ? HudText.green : HudText.red;
        verdict.text = isSheltered ? "+stamina" : "-stamina";
        advice.text = explainsRewind ? "Too tired to sprint. Try again!" : "Drag left or right to steer";
    }

    static Vector2 Ride(Entity rider, Curve path, float time)
    {
        // A path that moves 55 units within Lean's window of 0.2 s gives 0.5, a tilt of -8
        // degrees.
        rider.Rotated(-16 * Lean(path, time));
        return rider.ui.shift = new Vector2(path.Evaluate(time), 0);
    }

    /// <summary>How hard the path turns aside, from -1 to 1.</summary>
    static float Lean(Curve path, float time) =>
        Maths.Clamp((path.Evaluate(time + 0.1f) - path.Evaluate(time - 0.1f)) / 110, -1, 1);

    static Entity Strip(Color color, float width) => Box(color).Size(width, sceneHeight);

    static Entity Dash(int row) => Box(Color.white.WithAlpha(0.45f)).Size(12, 90).Over(Anchor.center, 0, row * dashPeriod);

    static Entity Rider(Color jersey) =>
        Area(Icon("race-above-bicycle"), Icon("race-above-jersey").Tint(jersey), Icon("race-above-helmet")).Size(260);
}
