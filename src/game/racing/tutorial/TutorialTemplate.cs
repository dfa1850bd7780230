/*
 * Builds the tutorial's entities and fills in the fields through which Tutorial later shows, hides
 * and fades them. Build creates the component, and SprintHint then needs it to store the sprint
 * overlay, which Tutorial's OnCreate already uses. Both hints loop in real time, because they are
 * also shown while the time scale is zero.
 */
using Engine.Animation;
using Engine.Rendering;
using Engine.Ui;
using Engine.Video;
using Shell;

namespace Minigame;

/// <summary>The look of <see cref="Tutorial"/>: the darkened screen with its film, and the hints to drag and to tap.</summary>
static class TutorialTemplate
{
    const float swaySeconds = 2.2f, tapSeconds = 0.3f;

    public static Entity Build(out Tutorial tutorial)
    {
        var camera = new Entity("Video camera").Add(new Camera { isOverlay = true, layers = RenderLayers.None });
        var film = new DraftingClip();
        var video = new VideoPlayer(film) { targetCamera = camera };
        // Player and tutorial share one film, so explainsRewind set by a lesson reaches the film
        // being played. The object has to exist before the calls below can fill its fields.
        tutorial = new Tutorial { videoCamera = camera, followVideo = video, film = film };
        var dusk = new Gradient(Theme.night.WithAlpha(0.72f), Theme.well.WithAlpha(0.86f));
        return Area(
                DragHint().Hidden().As(out tutorial.followHint),
                Box(Color.white).Named("Dusk").Shaded(dusk).As(out tutorial.followOverlay),
                Area().Named("Video").Untouchable().With(video),
                camera.entity)
            .Named("Tutorial").With(tutorial);
    }

    /// <summary>Lies over the sprint button.</summary>
    public static Entity SprintHint(Tutorial tutorial)
    {
        var hand = StickTemplate.Hand(x: 112, y: 4);
        // Half a sine wave per loop: the hand grows from 0.85 to 1.1 at 0.15 s and is back at 0.85
        // when the loop restarts, so nothing jumps.
        var tapping = new Clip("Tap", tapSeconds, loop: true)
            .Drive(Motions.Scale(hand), phase => 0.85f + 0.25f * float.SinPi(phase));
        return Icon().Named("SprintHint").As(out tutorial.sprintOverlay).Untouchable().Hidden()
            .With(Hint("<size=52>Tap to sprint!</size>\nEach tap costs stamina"), hand)
            .With(new ClipPlayer { clip = tapping, playOnStart = true, realTime = true });
    }

    static Entity DragHint()
    {
        var stick = StickTemplate.Demonstration(out var knob).Over(Anchor.center, 0, -815);
        // A whole sine wave per loop: the knob is at 0.6 of its travel at a quarter, at -0.6 at
        // three quarters, and central at both ends.
        var swaying = new Clip("Sway", swaySeconds, loop: true)
            .Drive(x => knob.shift = new Vector2(x, 0), phase => 0.6f * StickTemplate.travel * float.SinPi(2 * phase));
        var bubble = Hint("<size=52>Drag left or right</size>\nStay in the blue slipstream").Over(Anchor.center, 0, 200);
        return Area(bubble, stick).Named("DragHint").Untouchable().With(new Animator { realTime = true }.State(swaying));
    }
}
