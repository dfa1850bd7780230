/*
 * Builds small animators in code, spawns them on an entity, and steps the inherited frame loop by
 * hand to check states, fades, events, root motion, arm IK and curves. Clips report through two
 * channels: Set stores the last shown number in value, and event callbacks append to events. A
 * test changes a trigger, bool or float, runs frames, then compares those two fields or asks the
 * animator for its state.
 */
using Engine.Animation;

namespace Engine.Tests;

public sealed class AnimatorTests : LoopTest
{
    readonly List<string> events = [];
    /// <summary>
    /// NaN equals none of the expected numbers, so a passing check on value proves that a clip has
    /// written it.
    /// </summary>
    float value = float.NaN;

    [Fact]
    public void A_dialog_opens_and_closes_while_the_game_is_paused()
    {
        // Game time stands still here, so the clips can advance only because the animator runs on
        // real time.
        Time.scale = 0;
        var animator = Spawn(new Animator { realTime = true }
            .State(new Clip("Open", 0.2f).Tween(Set, 0.9f, 1, Ease.OutBack))
            .State(new Clip("Close", 0.1f).Tween(Set, 1, 0).AtEnd(() => events.Add($"closed at {value}")))
            .OnTrigger("Close", to: "Close"));
        // No frame has run yet: spawning alone must show the first state's opening pose.
        Assert.Equal(0.9f, value);

        RunSeconds(0.3f);
        Assert.Equal(1, value);

        animator.SetTrigger("Close");
        RunSeconds(1);
        // The text holds the value at the time of the callback, so the final pose must be set
        // before AtEnd runs. One entry after a whole second means the end fired once.
        Assert.Equal(["closed at 0"], events);
    }

    [Fact]
    public void A_trigger_waits_for_its_state_and_reaches_every_layer()
    {
        var animator = Spawn(new Animator()
            .State(new Clip("Intro", 0.5f)).State(new Clip("Idle")).State(new Clip("Win"))
            .OnEnd("Intro", to: "Idle").OnTrigger("Win", to: "Win", from: ["Idle"]).OnTrigger("Rest", to: "Idle")
            .Layer().State(new Clip("Frown")).State(new Clip("Smile")).OnTrigger("Rest", to: "Smile"));

        // Win may start only from Idle, so the trigger must stay pending: at 0.3 s the 0.5 s Intro
        // still plays, and by 0.6 s the animator has gone through Idle into Win.
        animator.SetTrigger("Win");
        RunSeconds(0.3f);
        Assert.True(animator.IsIn("Intro"));
        RunSeconds(0.3f);
        Assert.True(animator.IsIn("Win"));

        animator.SetTrigger("Rest");
        RunFrames(3);
        Assert.True(animator.IsIn("Idle") && animator.IsIn("Smile", layer: 1));
    }

    [Fact]
    public void A_channel_fades_from_where_it_stood_and_back_to_rest()
    {
        var channel = new Channel(Set, rest: 2);
        var animator = Spawn(new Animator()
            .State(new Clip("Hidden")).State(new Clip("Shown").Hold(channel, 10))
            .OnBool("Show", true, to: "Shown", fade: 1).OnBool("Show", false, to: "Hidden", fade: 1));

        animator.SetBool("Show", true);
        RunFrames(30);
        // Half of the one-second fade has passed: 2 + (10 - 2) / 2 = 6.
        Assert.Equal(6, value, 0.01f);
        Assert.True(animator.IsInTransition());

        animator.SetBool("Show", false);
        RunFrames(30);
        // The way back starts at 6, where the fade was interrupted, so halfway to 2 is 4. Starting
        // from the held 10 would give 6.
        Assert.Equal(4, value, 0.01f);
        RunFrames(40);
        Assert.Equal(2, value);
        Assert.False(animator.IsInTransition());
    }

    [Fact]
    public void Playing_from_the_end_shows_the_last_pose_without_the_events_and_then_rests()
    {
        var animator = Spawn(new Animator().State(new Clip("Idle"))
            .State(new Clip("Slide", 1).Tween(Set, 0, 5).AtEnd(() => events.Add("slid"))));

        animator.Play("Slide", 1);
        Assert.Equal(5, value);

        // A marker that no pose contains: if the animator still wrote its finished pose, 5 would
        // replace it.
        value = 7;
        RunSeconds(2);
        Assert.Equal(7, value);
        Assert.Empty(events);
    }

    [Fact]
    public void An_event_may_replay_its_own_state_or_hide_its_entity()
    {
        // At double speed a Jump lasts 0.1 s, so 0.4 s leaves room for a fourth if hiding the
        // entity on the third did not stop it.
        var animator = new Animator { speed = 2 };
        Spawn(animator.State(new Clip("Idle")).State(new Clip("Jump", 0.2f).Event(0.1f, () => events.Add("step")).AtEnd(() =>
        {
            if (events.Count < 3)
                animator.SetTrigger("Change");
            else
                animator.entity.SetActive(false);
        })).OnTrigger("Change", to: "Jump"));

        animator.SetTrigger("Change");
        RunSeconds(0.4f);
        Assert.Equal(3, events.Count);

        animator.entity.SetActive(true);
        // Reactivation starts again from the first state, not from the Jump that was cut short.
        Assert.True(animator.IsIn("Idle"));
    }

    [Fact]
    public void A_blended_loop_keeps_its_events_and_root_motion_over_the_seam_and_allocates_nothing()
    {
        var (laps, travelled, channel) = (0, Vector3.Zero, new Channel(Set));
        var ride = new Clip("Ride", 1, loop: true).Hold(channel, 10).Event(0, () => laps++)
            .MoveRoot(phase => new(0, 0, phase * 2));
        var animator = Spawn(new Animator().State(ride, blendTo: new Clip("Sprint", 0.4f).Hold(channel, 20), by: "Sprint"));
        animator.rootMoved += moved => travelled += moved;
        animator.SetFloat("Sprint", 0.5f);

        RunFrames(105);

        // Halfway between 1 s and 0.4 s a lap lasts 0.7 s, so 105 frames (1.75 s) make 2.5 laps.
        // The event at phase 0 fires at three lap starts, the channel blends to (10 + 20) / 2 =
        // 15, and the root covers 2.5 * 2 = 5.
        Assert.Equal((3, 15f), (laps, value));
        Assert.Equal(5, travelled.Z, 0.01f);
        Assert.Equal(0, BytesAllocatedBy(100));
    }

    [Theory]
    [InlineData(0.5f, 0.3f, 0.9f, 0.5f, 0.3f, 0.9f)]
    [InlineData(0, 1.5f, 0, 0, 1.5f, 0)]
    [InlineData(5, 0, 0, 2, 0, 0)]
    public void A_hand_goes_as_near_to_its_goal_as_it_can(float x, float y, float z, float handX, float handY, float handZ)
    {
        Entity upper = new(), lower = new(), hand = new();
        // Two bones of length 1 hang straight down, so the hand rests at (0, -2, 0) and reaches 2
        // at most. That is why a goal at x = 5 ends at x = 2.
        lower.transform.localPosition = hand.transform.localPosition = -Vector3.UnitY;
        var animator = Spawn(new Animator { leftArm = new(upper.transform, lower.transform, hand.transform, -Vector3.UnitZ) });
        animator.entity.With(upper.With(lower.With(hand)));
        void SetGoal() => animator.SetHandGoal(Hand.Left, new(x, y, z));

        animator.ikRequested += SetGoal;
        RunFrames(2);
        Assert.Equal(0, Vector3.Distance(new(handX, handY, handZ), hand.transform.position), 0.002f);

        // The goal has to be given anew at each request; one frame without it puts the hand back
        // exactly in its rest pose.
        animator.ikRequested -= SetGoal;
        RunFrames();
        Assert.Equal(new(0, -2, 0), hand.transform.position);
    }

    /// <summary>
    /// The keys end at time 2, so 2.5 clamps to the last value 4, loops to time 0.5, or turns back
    /// to time 1.5, midway between 1 and 4. Before the first key even Loop gives the first value,
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(CurveWrap.Clamp, 2.5f, 4), InlineData(CurveWrap.Loop, 2.5f, 0.5f), InlineData(CurveWrap.PingPong, 2.5f, 2.5f)]
    [InlineData(CurveWrap.Loop, -1, 0)]
    public void A_curve_goes_on_by_its_wrap_mode(CurveWrap wrap, float time, float expected)
    {
        var curve = Curve.Linear((0, 0), (1, 1), (2, 4));
        curve.wrap = wrap;
        Assert.Equal(expected, curve.Evaluate(time));
    }

    [Fact]
    public void A_smooth_curve_never_swings_beyond_its_keys()
    {
        // The steep rise to 0.9 followed by a nearly flat stretch is where a smooth curve would
        // tend to overshoot 1.
        var curve = new Curve((0, 0), (0.1f, 0.9f), (1, 1), (2, 0));
        Assert.All(Enumerable.Range(0, 200), i => Assert.InRange(curve.Evaluate(i / 100f), 0, 1));
    }

    static Animator Spawn(Animator animator) => new Entity().Spawn().Add(animator);

    void Set(float shown) => value = shown;
}
