/*
 * Assembles the sprint button from a disc, a speed ring and a ripple, and gives SprintButton the
 * sprites, spawn points and animator it uses. SprintButton starts the entrance by trigger and the
 * tap by state name, both taken from its own constants. The ring works apart from the taps:
 * SprintBar sets a slider each frame, and the slider's change fills the ring.
 */
using Engine.Animation;
using Engine.Ui;
using Shell;

namespace Minigame;

/// <summary>The look of <see cref="SprintButton"/>: a sprinter on a gold disc, in a ring that fills with the speed.</summary>
static class SprintButtonTemplate
{
    /// <summary>The square that takes the taps.</summary>
    public const float size = 480;

    /// <summary>
    /// The ring's diameter leaves 36 units on either side of the disc, room for its thickness of
    /// 18.
    /// </summary>
    const float discSize = 364, ringSize = 436, ringThickness = 18;
    /// <summary>
    /// Lengths at normal speed. SprintButton plays taps at a speed of 2 by default, so a tap then
    /// takes 0.25 seconds.
    /// </summary>
    const float showSeconds = 0.35f, tapSeconds = 0.5f;

    // The texts that answer a tap are made large, and must not hide the road.
    const float textScale = 0.55f;

    static readonly BoxSprite face = Theme.goldButton.Round().style with
    {
        rim = Theme.goldButton.style.rim with { width = 7 },
        lip = Theme.goldButton.style.lip with { width = 16 },
    };

    static readonly BoxSprite rippleRing = new BoxStyle(Corners.round, Color.clear) { border = new(10, Color.white) };

    public static Entity Build(out SprintButton button)
    {
        // The array must not be empty, as each tap takes the next index modulo its length.
        var poses = Enumerable.Range(1, 3).Select(pose => Sprite.Named($"race-sprinter-{pose}"));
        button = new SprintButton { cyclistIconSprites = [.. poses] };
        var disc = Column(Icon(side: 210).As(out button.cyclistImage), Title("Sprint")).On(face).Spacing(0)
            .Aligned(Align.Center).Justified(Align.Center).Padding(new Insets(bottom: 28)).Size(discSize, discSize + 8);
        var ripple = Icon(rippleRing, ringSize);
        // Listed from back to front: the ripple spreads from beneath the disc.
        var whole = Area(Disc(Theme.well.WithAlpha(0.45f), ringSize), SpeedRing(), ripple, disc);

        button.sprintButtonAnimator = Animate(whole, disc, ripple);
        // The spawn points lie beside the animated part, not in it, so its scaling does not
        // distort the words.
        return Area(
                whole,
                SpawnPoint(x: 90, y: 100).As(out button.floatingTextSpawnPointSpeed),
                SpawnPoint(x: -70, y: 20).As(out button.floatingTextSpawnPointStamina))
            .Named("SprintButton").With(new HitArea(), button.sprintButtonAnimator, button);
    }

    /// <summary>
    /// The slider cannot be dragged; it only carries the value. Halfway between the low and high
    /// speed it holds 0.5, and half the ring is filled.
    /// </summary>
    static Entity SpeedRing()
    {
        var ring = Ring(out var fill, ringSize, ringThickness).Tint(Theme.paper.WithAlpha(0.3f));
        (fill.color, fill.fillAmount) = (Theme.lime, 0);
        var bar = new SprintBar { slider = new Slider { interactable = false } };
        bar.slider.changed += share => fill.fillAmount = share;
        return ring.With(bar.slider, bar);
    }

    /// <summary>
    /// At this scale a word of font size 105 looks about 58 units high.
    /// </summary>
    static Entity SpawnPoint(float x, float y) => Area().Named("TextSpawnPoint").Size(0).Over(Anchor.top, x, y)
        .Set<UiTransform>(point => point.localScale = new Vector3(textScale, textScale, 1));

    /// <summary>
    /// The entrance scales the whole button, but a tap dips only the disc to 0.88, so the ring
    /// stays steady under quick tapping. Meanwhile the ripple grows from about 392 to 523 units as
    /// it fades.
    /// </summary>
    static Animator Animate(Entity whole, Entity disc, Entity ripple)
    {
        var wholeScale = new Channel(Motions.Scale(whole), rest: 1);
        var discScale = new Channel(Motions.Scale(disc), rest: 1);
        var rippleAlpha = new Channel(Motions.Alpha(ripple.Group()));
        return new Animator()
            .State(new Clip("Hidden").Hold(wholeScale, 0))
            .State(new Clip("Show", showSeconds).Tween(wholeScale, 0, 1, Ease.OutBack))
            .State(new Clip(SprintButton.tapState, tapSeconds)
                .Tween(discScale, 0.88f, 1, Ease.OutBack)
                .Tween(rippleAlpha, 0.9f, 0)
                .Tween(Motions.Scale(ripple), 0.9f, 1.2f, Ease.OutQuad))
            .OnTrigger(SprintButton.showTrigger, to: "Show");
    }
}
