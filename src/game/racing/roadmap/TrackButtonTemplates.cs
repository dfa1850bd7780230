/*
 * Builds the entity for a track's button in its finished, ready or locked look. Each look passes
 * its face, diameter and marks to Build, which makes the RoadmapTrackButton, its number and its
 * selection animation; Ready then adds a pulsing halo. RoadmapScreen picks the template and calls
 * Initialize on the result, which fills in the number.
 */
using Engine.Animation;
using Engine.Ui;
using Shell;

namespace Racing;

/// <summary>The three looks of a track's button: a cream medal around a green, a golden or a grey face.</summary>
static class TrackButtonTemplates
{
    const float side = 148, readySide = 180, rim = 11, selectedScale = 1.12f, haloSeconds = 1.6f;

    static readonly BoxSprite medal = Theme.card.style with { radius = Corners.round };
    static readonly BoxSprite greenFace = Face(0x14843F, 0x0C6A34);
    static readonly BoxSprite goldFace = Theme.goldButton.Round().style with { rim = default, lip = default };
    static readonly BoxSprite greyFace = Face(0x5B6E84, 0x465970);

    public static Entity Finished() => Build(greenFace, side, Icon("glyph-flag", 76).Over(Anchor.topRight, 2, -6));

    public static Entity Locked() => Build(greyFace, side, Icon(Icons.padlock, 64).Over(Anchor.bottomRight, -14, 26));

    public static Entity Ready()
    {
        var halo = Icon(Theme.pill).Named("Halo").Fill();
        // The halo has faded to nothing when it is at its largest, so its jump back to full size
        // on each loop isn't seen.
        var ripple = new Clip("Ripple", haloSeconds, loop: true)
            .Tween(Motions.Scale(halo), 1, 1.65f, Ease.OutQuad)
            .Tween(Motions.Alpha(halo.Group()), 0.8f, 0);
        var button = Build(goldFace, readySide).With(halo.With(new ClipPlayer { clip = ripple, playOnStart = true }));
        // The halo was added last and would cover the medal. It is a sibling of the icon, not a
        // child, so selection doesn't scale it.
        halo.transform.SetAsFirstSibling();
        return button;
    }

    static Entity Build(BoxSprite face, float diameter, params ReadOnlySpan<Entity> marks)
    {
        var button = new RoadmapTrackButton();
        // The number grows with the button: 148 * 0.38 is about 56, and 180 * 0.38 about 68.
        var number = Stack(Title().FontSize(diameter * 0.38f).As(out button.trackNumberText))
            .On(face).Fill(new Insets(rim, rim, rim, rim + Theme.cardLip));
        var icon = Box(medal, [number, .. marks]).As(out button.iconImage);

        // Selection scales the icon and not the root, so a medal of 148 grows to about 166 while
        // the button's own rectangle, from which positions are measured, stays the same.
        var scale = new Channel(Motions.Scale(icon), rest: 1);
        button.animator = new Animator { realTime = true }
            .State(new Clip("Idle"))
            .State(new Clip("Selected", Theme.popSeconds).Tween(scale, 1, selectedScale, Ease.OutBack))
            .OnBool(RoadmapTrackButton.SELECTED_BOOL, true, to: "Selected", from: ["Idle"])
            .OnBool(RoadmapTrackButton.SELECTED_BOOL, false, to: "Idle", from: ["Selected"], fade: Theme.releaseSeconds);
        return Area(icon).Size(diameter, diameter + Theme.cardLip).Over(Anchor.bottom)
            .OnClick(button.OnClicked).With(button, button.animator);
    }

    static BoxSprite Face(uint top, uint bottom) =>
        new BoxStyle(Corners.round, Color.Hex(top)) { fillBottom = Color.Hex(bottom) };
}
