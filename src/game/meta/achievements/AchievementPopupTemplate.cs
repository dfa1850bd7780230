/*
 * Builds the entities and the animator of both popups, each under its template name. The two build
 * methods make their own picture, level badge and titles, then share Build, which lays out the
 * rest and puts the parts into the popup's fields. Animate adds three layers: opening and closing,
 * the turn of the level number, and the merge cards. The popup steers them with its close trigger
 * and merge flag, and clips that end call back into it.
 */
using Engine.Animation;
using Engine.Text;
using Engine.Ui;
using Shell;
using static Meta.Celebrations;

namespace Meta;

/// <summary>The two looks of <see cref="AchievementPopup"/>: a level badge on green, an achievement's icon on lilac.</summary>
static class AchievementPopupTemplate
{
    /// <summary>
    /// Also how long the claim button ignores touches, since the touch tween has no end of its own
    /// and reaches 1 with the clip.
    /// </summary>
    const float openSeconds = 0.9f;
    /// <summary>
    /// Later than the end of the picture's pop at 0.45 s, because in the level-up look the pop and
    /// the pulse scale the same badge.
    /// </summary>
    const float levelTurnsAt = 0.7f;
    const float lineStagger = 0.08f;

    [Template(AchievementPopup.levelUpTemplate)]
    static Entity BuildLevelUp()
    {
        var popup = new AchievementPopup();
        var badge = Stack(Icon("level-badge"), Hero().FontSize(150).Tint(Theme.ink).As(out popup.levelText)).Size(330);
        return Build(popup, Color.Hex(0xD4F58C), Color.Hex(0x86D651), picture: badge, levelBadge: badge,
            Headline("Level up!", out popup.nameText));
    }

    [Template(AchievementPopup.achievementTemplate)]
    static Entity BuildAchievement()
    {
        // Fill looks up an icon only when it is given a type, so the level-up look does without an
        // atlas.
        var popup = new AchievementPopup { iconAtlas = AchievementIcons.atlas };
        var badge = Disc(Theme.ink, 140, Disc(Theme.paper, 124, Figure().As(out popup.levelText)));
        var picture = Area(Icon().As(out popup.icon).Fill(), badge.Over(Anchor.bottomRight, -10, 10)).Size(290);
        return Build(popup, Color.Hex(0xE9DDFF), Color.Hex(0xB79BFF), picture, badge,
            Headline("", out popup.nameText), Strong("Achievement earned").Tint(Theme.ink));
    }

    static Entity Headline(string text, out Label label) => Hero(text).Tint(Theme.ink).MaxWidth(980).As(out label);

    static Entity Build(
        AchievementPopup popup, Color skyTop, Color skyBottom, Entity picture, Entity levelBadge, params Entity[] titles)
    {
        // Popup and local share this one array, so the labels that the next line puts in are the
        // ones Fill writes to.
        var amounts = popup.rewardTexts = new Label[3];
        Entity[] lines = [RewardLine(out amounts[0]), RewardLine(out amounts[1]), RewardLine(out amounts[2])];
        var root = Overlay(SortOrders.celebration,
            Sky(skyTop, skyBottom, [Spotlight(picture, confetti: true), .. titles]),
            Slant().As(out popup.backgroundBottom),
            Ground(
                Spacer(),
                Column(lines).Spacing(Theme.tileGap),
                MergeCards(out popup.mergeCards),
                Spacer(),
                ClaimButton(popup.OnClickClaim)).As(out Entity ground));

        // Comes after the layout, which sets the backgroundBottom and mergeCards that Animate
        // reads from the popup.
        popup.animator = Animate(popup, root.Group(), ground.Group(), picture, levelBadge, lines);
        return root.With(popup, popup.animator);
    }

    static Animator Animate(
        AchievementPopup popup, CanvasGroup whole, CanvasGroup ground, Entity picture, Entity levelBadge, Entity[] lines)
    {
        // It may open in the middle of a run of taps, at a sprint's end or in the gym, which must not claim it unseen.
        var touch = new Channel(share => ground.catchesPointer = share >= 1, rest: 1);

        var open = new Clip("Open", openSeconds)
            .Tween(touch, 0, 1)
            .Tween(Motions.Alpha(whole), 0, 1, Ease.OutCubic, end: Theme.openSeconds)
            .Tween(Motions.Lift(popup.backgroundBottom.entity), -260, 0, Ease.OutCubic, end: Theme.slideSeconds)
            .Tween(Motions.Scale(picture), 0.3f, 1, Ease.OutBack, end: 0.45f);
        foreach (var (index, line) in lines.Index())
        {
            // Each line starts 0.08 s after the one before, so the third starts 0.16 s after the
            // first.
            var start = Theme.openSeconds + index * lineStagger;
            open.Tween(Motions.Scale(line), 0, 1, Ease.OutBack, start, start + Theme.popSeconds);
        }

        // Its end sets the state to Closed, which Initialize awaits before it destroys the entity.
        var close = new Clip("Close", Theme.openSeconds).Tween(Motions.Alpha(whole), 1, 0, Ease.InQuad);
        var cards = popup.mergeCards.itemCardContainer.entity;
        return new Animator { realTime = true }
            .State(open)
            .State(close.AtEnd(popup.OnAnimEventFinishClosing))
            .OnTrigger(AbstractPopup.closeTrigger, to: "Close")
            .Layer()
            .State(new Clip("OldLevel", levelTurnsAt).AtEnd(popup.ChangeLevelText))
            .State(Motions.Pulse(levelBadge, "NewLevel", peak: 1.3f))
            .OnEnd("OldLevel", to: "NewLevel")
            .Layer()
            .State(new Clip("EmptySlots", levelTurnsAt).Hold(Motions.Scale(cards), 0))
            .State(Motions.PopIn(cards, "Cards"))
            .OnBool(AchievementPopup.hasMergeAnimationParameter, true, to: "Cards", from: ["EmptySlots"], afterEnd: true);
    }
}
