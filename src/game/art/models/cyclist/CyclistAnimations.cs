/*
 * Builds two animators that write into one shared CyclistPose, through channels that each set a
 * single field. The bicycle's clips drive crank, rock and thrust, the rider's drive the body, and
 * CyclistModel turns the pose into joints. Both machines get the same pedalling and sprint values
 * and run at the same speed, so their clip lengths have to agree for body and pedals to keep time.
 */
using Engine.Animation;

namespace Art;

/// <summary>The state machines of a rider and a bicycle. Both take the same parameters.</summary>
public static class CyclistAnimations
{
    /// <summary>
    /// Transitions find their clips by these names. All but idle are parameters too: cycle is a
    /// bool, sprint a float from 0 to 1, and the others are triggers.
    /// </summary>
    public const string idle = "Idle";
    public const string cycle = "Cycle";
    public const string sprint = "Sprint";
    public const string lunge = "Lunge";
    public const string win = "Win";
    public const string lose = "Lose";
    public const string wornOut = "WornOut";
    public const string lookBackLeft = "LookBackLeft";
    public const string lookBackRight = "LookBackRight";

    /// <summary>
    /// Shared by both lunge clips, so that rider and bicycle finish together.
    /// </summary>
    const float lungeSeconds = 1.1f;
    const float ridingBack = 38;

    internal static Animator ForBicycle(CyclistPose pose)
    {
        // At 90 the cranks are level with the right pedal ahead, which is how they rest while
        // coasting.
        var crank = Channel.Angle(value => pose.crank = value, rest: 90);
        var rock = new Channel(value => pose.rock = value);
        var thrust = new Channel(value => pose.thrust = value);

        return new Animator()
            .State(new Clip(idle))
            .State(Pedalling(cycle, seconds: 0.62f, sway: 1.2f), blendTo: Pedalling(sprint, seconds: 0.42f, sway: 10), by: sprint)
            .State(new Clip(lunge, lungeSeconds).Keys(thrust, (0, -0.04f), (0.35f, 0.16f), (0.8f, 0.16f), (lungeSeconds, 0)))
            .OnTrigger(lunge, to: lunge, fade: 0.2f)
            .OnTrigger(win, to: idle, fade: 0.4f)
            .OnTrigger(lose, to: idle, fade: 0.4f)
            .OnTrigger(wornOut, to: idle, fade: 0.5f)
            .OnEnd(lunge, to: idle, fade: 0.1f)
            .OnBool(cycle, true, to: cycle, from: [idle], fade: 0.15f)
            .OnBool(cycle, false, to: idle, from: [cycle], fade: 0.3f);

        // One loop is one turn of the cranks, and 450 is the same position as 90, so it closes
        // without a jump. The rocking peaks when a pedal is halfway down: with a sway of 10 it is
        // 10 at the start, 0 after a quarter and -10 after half a turn.
        Clip Pedalling(string name, float seconds, float sway) => new Clip(name, seconds, loop: true)
            .Tween(crank, 90, 450)
            .Drive(rock, phase => sway * float.CosPi(2 * phase));
    }

    internal static Animator ForRider(CyclistPose pose)
    {
        var standing = new Channel(value => pose.standing = value);
        var back = new Channel(value => pose.uprightness = value, rest: ridingBack);
        var effort = new Channel(value => pose.effort = value);
        var bow = new Channel(value => pose.headBow = value);
        var shake = new Channel(value => pose.headShake = value);
        var cheer = new Channel(value => pose.cheer = value);
        var glance = new Channel(value => pose.glance = value);

        var coasting = new Clip(idle, 2.4f, loop: true).Drive(back, Swing(44, 1.2f));
        // The loop lasts half of the bicycle's 0.62 seconds, so the back dips once for each leg's
        // stroke. Sprinting keeps the same ratio, 0.21 to 0.42.
        var riding = new Clip(cycle, 0.31f, loop: true).Hold(effort, 3).Hold(bow, 4).Drive(back, Swing(ridingBack, 0.5f));
        var sprinting = new Clip(sprint, 0.21f, loop: true)
            .Hold(standing, 1).Hold(effort, 7).Hold(bow, 10).Drive(back, Swing(22, 1.2f));
        var lunging = new Clip(lunge, lungeSeconds).Hold(standing, -0.35f).Hold(back, 13).Hold(bow, 32);
        // The cheer stays between 0.86 and 1, so the hands wave just below their highest point.
        var winning = new Clip(win, 0.7f, loop: true).Hold(back, 88).Hold(bow, -16).Drive(cheer, Swing(0.93f, 0.07f));
        var losing = new Clip(lose, 1.3f, loop: true).Hold(back, 33).Hold(bow, 48).Drive(shake, Swing(0, 24));
        // The negative reach moves the head against the back: when the back rises to 28, the bow
        // eases to 34.
        var panting = new Clip(wornOut, 0.8f, loop: true).Drive(back, Swing(24, 4)).Drive(bow, Swing(42, -8));

        // The cycle bool acts only between idle and cycle. Panting has no way back of its own: a
        // win, a loss or a lunge ends it, the lunge by way of idle.
        return new Animator()
            .State(coasting)
            .State(riding, blendTo: sprinting, by: sprint)
            .State(lunging)
            .State(winning)
            .State(losing)
            .State(panting)
            .OnTrigger(win, to: win, fade: 0.5f)
            .OnTrigger(lose, to: lose, fade: 0.6f)
            .OnTrigger(wornOut, to: wornOut, from: [idle, cycle], fade: 0.6f)
            .OnTrigger(lunge, to: lunge, from: [idle, cycle, wornOut], fade: 0.3f)
            .OnEnd(lunge, to: idle, fade: 0.3f)
            .OnBool(cycle, true, to: cycle, from: [idle], fade: 0.3f)
            .OnBool(cycle, false, to: idle, from: [cycle], fade: 0.4f)
            .Layer()
            .State(new Clip("Ahead"))
            .State(Glancing(lookBackLeft, -1))
            .State(Glancing(lookBackRight, 1))
            .OnTrigger(lookBackLeft, to: lookBackLeft, fade: 0.15f)
            .OnTrigger(lookBackRight, to: lookBackRight, fade: 0.15f)
            .OnEnd(lookBackLeft, to: "Ahead")
            .OnEnd(lookBackRight, to: "Ahead");

        // Glances have a layer to themselves, as no clip of the first layer drives this channel.
        // The keys end at 0, so the return to "Ahead" needs no fade.
        Clip Glancing(string name, int side) => new Clip(name, 1).Keys(glance, (0, 0), (0.22f, side), (0.65f, side), (1, 0));
    }

    /// <summary>
    /// Starts and ends a loop at the middle, so it repeats smoothly: Swing(44, 1.2f) goes 44, 45.2,
    /// 44, 42.8 by quarters.
    /// </summary>
    static Func<float, float> Swing(float middle, float reach) => phase => middle + reach * float.SinPi(2 * phase);
}
