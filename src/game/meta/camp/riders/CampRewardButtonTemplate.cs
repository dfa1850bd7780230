/*
 * Builds the bubble and its animations around a CampRewardButton. A root of fixed size holds a
 * wide tap area and the visible bubble, so that scaling or bobbing the bubble does not move the
 * point at which the rider places the root. The end of the claim clip calls back into the button,
 * which in turn frees the rider.
 */
using Engine.Animation;
using Engine.Ui;
using Shell;

namespace Meta;

/// <summary>A speech bubble whose tail points at the rider. A tap on the rider counts as well.</summary>
static class CampRewardButtonTemplate
{
    /// <summary>
    /// Three less than the height of the tail icon, so that the tail overlaps the body and leaves
    /// no seam.
    /// </summary>
    const float tailHeight = 25;

    /// <summary>
    /// Shared by the bubbles and holds eight faces, SadSmile1 to SadSmile4 and HappySmile1 to
    /// HappySmile4.
    /// </summary>
    static readonly NamedIconAtlas faces = new()
    {
        atlas =
        [
            .. from format in new[] { CampRewardButton.SPRITE_UNCLAIMED_FORMAT, CampRewardButton.SPRITE_CLAIMED_FORMAT }
               from number in Enumerable.Range(1, CampRewardButton.faceCount)
               let name = string.Format(format, number)
               select new NamedIconAtlas.NamedIcon(name, Sprite.Named(name)),
        ],
    };

    public static CampRewardButton Build()
    {
        var button = new CampRewardButton { iconAtlas = faces };
        // The icon also serves as the spot from which the payment animation starts.
        var body = Row(
                Icon(side: 76).As(out button.icon).As(out button.rewardAnimationOrigin),
                Strong().FontSize(36).Wrapping().MaxWidth(180).As(out button.rewardText))
            .On(Theme.bubble).Spacing(Theme.smallGap).Padding(new Insets(16, 12, 22, 12))
            .At(Anchor.bottom, 0, tailHeight).With(new KeptInView());
        var bubble = Area(body, Icon(Icons.bubbleTail).Size(48, 28).At(Anchor.bottom)).Pivot(Anchor.bottom).Bobbing();
        // Negative insets reach beyond the root: 80 by 125 grows to 200 by 245, most of it
        // downwards, over the rider.
        var reach = Area().With(new HitArea()).Fill(new Insets(-60, -20, -60, -100));
        // CampCyclist.SetButtonPosition measures from the bottom left corner, so the anchor must
        // stay there. The pivot at the bottom puts the tip of the tail on that point.
        var root = Area(reach, bubble).Named("Reward bubble").Size(80, 125).At(Anchor.bottomLeft).Pivot(Anchor.bottom);

        // Swells to 1.22, settles near 1.1 and shrinks to nothing by 0.9 seconds. Without the
        // callback at the end the rider would stay in Claiming. The trigger below finds the clip
        // by its name.
        var claimed = new Clip("Claimed", 0.9f)
            .Keys(Motions.Scale(bubble), (0, 1), (0.12f, 1.22f), (0.3f, 1.08f), (0.68f, 1.1f), (0.9f, 0))
            .AtEnd(button.OnDisappearAnimationFinished);
        button.buttonAnimator = new Animator { realTime = true }
            .State(Motions.PopIn(bubble, CampRewardButton.ACTIVATE_ANIMATION))
            .State(claimed)
            .OnTrigger(CampRewardButton.TRIGGER_CLAIMED, to: "Claimed");
        // The handler sits on the root so that taps on the wide area and on the bubble both reach
        // it.
        root.OnClick(button.OnClicked).With(button, button.buttonAnimator);
        return button;
    }
}
