/*
 * Builds the balloon around one shared number, progress, which the animator's first layer holds at
 * 0 when idle and runs from 0 to 1 during a tour. The second layer loops the bob, and its Place
 * call turns progress and lift into a position. The bob must therefore keep running, or the tour
 * would not be seen.
 */
using Art;
using Engine.Animation;
using Engine.Physics;
using Engine.Rendering;

namespace Meta;

/// <summary>The balloon, its round over the camp, and its sandbag.</summary>
static class CampBalloonTemplate
{
    const string tourState = "Tour";
    const float tourSeconds = 14, bobSeconds = 4;

    public static Entity Build()
    {
        var root = new Entity("Balloon");
        var balloon = new CampBalloon { sandbagTemplate = Sandbag, audioSource = new() { clip = Sounds.balloonBurner } };
        var progress = 0f;
        var tour = new Clip(tourState, tourSeconds).Tween(value => progress = value, 0, 1, Ease.InOutSine)
            .AtEnd(balloon.ResetTrigger);
        // One sine wave per loop, at most 0.3 up or down, which ends where it began and so repeats
        // without a jump.
        var bob = new Clip("Bob", bobSeconds, loop: true).Drive(Place, phase => 0.3f * float.SinPi(2 * phase));
        balloon.animator = new Animator()
            .State(new Clip(CampBalloon.IDLE_STATE).Hold(value => progress = value, 0))
            .State(tour)
            .OnTrigger(CampBalloon.TOUR_TRIGGER, to: tourState, from: [CampBalloon.IDLE_STATE])
            .OnEnd(tourState, to: CampBalloon.IDLE_STATE)
            .Layer().State(bob);
        return root.With(balloon, balloon.animator, balloon.audioSource, new MeshRenderer(CampScenery.balloon),
            new CapsuleCollider { radius = 2, height = 5.6f, center = new(0, 2.6f, 0) });

        void Place(float lift)
        {
            // A closed loop: at progress 0 and 1 the balloon is at its mooring. At 0.25 it is
            // (-10.5, 1, -16) away, at 0.5 (-6, 2, -32) and at 0.75 (4.5, 1, -16), before lift is
            // added.
            var (sin, cos) = float.SinCosPi(2 * progress);
            var away = (1 - cos) / 2;
            root.transform.localPosition = CampPlan.mooring + new Vector3(-7.5f * sin - 6 * away, lift + 2 * away, -32 * away);
            root.transform.localEulerAngles = new Vector3(0, 360 * progress, 0);
        }
    }

    /// <summary>
    /// Makes a new one per call, since CampBalloon throws and destroys what it gets.
    /// </summary>
    static Entity Sandbag() => new Entity("Sandbag").With(
        new MeshRenderer(CampScenery.sandbag),
        new Body { isSolid = false, angularVelocity = new(140, 0, 90) },
        new BoxCollider { size = new(0.1f) });
}
