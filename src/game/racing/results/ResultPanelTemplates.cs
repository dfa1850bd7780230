/*
 * Builds the win and lose panels in code, together with the animator that brings them in and out.
 * Win and Lose create the panel component and pass what differs between them to Build, which lays
 * out the tree and writes the labels and bands into the panel's fields. Animate then makes four
 * states: the bands close, the result shows, it stands shown, it hides. ResultPanel moves between
 * them with its two triggers, and the ends of the last two states call back into the panel, which
 * changes its visibility there.
 */
using Engine.Animation;
using Engine.Text;
using Engine.Ui;
using Meta;
using Shell;
using static Meta.Celebrations;

namespace Racing;

/// <summary>The looks of the result panels. Each fills its parent: two bands close over it, then the result springs up.</summary>
static class ResultPanelTemplates
{
    const float closeSeconds = 0.4f, showSeconds = 0.8f, hideSeconds = 0.4f;
    const float firstItemAt = 0.15f, itemStagger = 0.09f;
    const string offerText = $"{TmpIcons.video} Watch ad  <color=#FFE45C>2x</color> ";

    // Far enough to take either band off the tallest screen.
    const float bandTravel = 1700;

    /// <param name="claim">Called on every tap of the claim button.</param>
    /// <param name="fullBackgroundAnimation">False for a screen that slides in with the bands already closed.</param>
    public static Entity Win(out WinPanel panel, Action claim, bool fullBackgroundAnimation = true)
    {
        panel = new WinPanel { fullBackgroundAnimation = fullBackgroundAnimation };
        var offer = Button(offerText + ResourceType.GOLD.Glyph(), ButtonStyle.Purple)
            .OnClick(panel.OnClickDoubleGoldAdReward).FontSize(Theme.nameSize).Size(buttonWidth, 120);
        // The offer is built for every win, and WinPanel.ShowOutcome decides whether it is seen.
        // Hidden or not, it keeps its turn in the entrance, so the claim button springs up at the
        // same moment.
        return Build(panel, claim,
            sky: new Gradient(Color.Hex(0xFFDC70), Color.Hex(0xFFB02E)),
            picture: Icon(Icons.trophy, 340),
            title: Hero("Congratulations"),
            simulationTip: "Simulated race. Claim takes you back to this track.",
            extras: [MergeCards(out panel.mergeCards)],
            offers: [offer.As(out panel.doubleGoldAdButton)]).Named("WinPanel");
    }

    /// <inheritdoc cref="Win"/>
    public static Entity Lose(out LosePanel panel, Action claim, bool fullBackgroundAnimation = true)
    {
        panel = new LosePanel { fullBackgroundAnimation = fullBackgroundAnimation };
        return Build(panel, claim,
            sky: new Gradient(Color.Hex(0xD9F2F4), Color.Hex(0x7CC8E4)),
            picture: Icon("race-flags", 350),
            title: Figure().As(out panel.finishedText),
            simulationTip: "Simulated race. Ride it yourself to decide the result!",
            extras: [Body().FontSize(Theme.buttonSize).Tint(Theme.mist).Height(160).As(out panel.adviceText)],
            offers: []).Named("LosePanel");
    }

    static Entity Build(
        ResultPanel panel, Action claim, Gradient sky, Entity picture, Entity title, string simulationTip,
        Entity[] extras, Entity[] offers)
    {
        // The out arguments below write into the array's slots, so it has to have both of them
        // first.
        panel.rewardTexts = new Label[2];
        Entity[] lines = [RewardLine(out panel.rewardTexts[0]), RewardLine(out panel.rewardTexts[1])];
        var claimButton = ClaimButton(claim);
        // An invisible button over the whole panel, listed before the lower half. While that half
        // does not catch the pointer, a tap lands here and hurries the entrance.
        var hurry = new Button { transition = ControlTransition.None };
        hurry.clicked += panel.OnClickContinue;

        var root = Area(
            SlantedSky(sky).As(out panel.backgroundTop),
            Above(
                    Spotlight(picture, confetti: panel is WinPanel),
                    title.Tint(Theme.ink).MaxWidth(980),
                    Caption(simulationTip).FontSize(Theme.bodySize).Tint(Theme.ink).As(out panel.tipText).Hidden())
                .As(out Entity upper),
            Slant().As(out panel.backgroundBottom),
            Area().Named("Continue").With(new HitArea(), hurry),
            Ground([Spacer(), Column(lines).Spacing(Theme.tileGap), .. extras, Spacer(), .. offers, claimButton])
                .As(out Entity lower));

        // The order here is the order of springing up. A win has six items and a loss five, having
        // no offer.
        Entity[] items = [title, .. lines, .. extras, .. offers, claimButton];
        // The panel's OnCreate may play this animator, so it is assigned before the panel is
        // attached below.
        panel.animator = Animate(panel, upper.Group(), lower.Group(), picture, items);
        return root.Masked().With(panel, panel.animator);
    }

    static Animator Animate(ResultPanel panel, CanvasGroup upper, CanvasGroup lower, Entity picture, Entity[] items)
    {
        // At 1 the bands are off the screen, at 0 they are closed.
        var parting = new Channel(share =>
        {
            panel.backgroundTop.shift = new Vector2(0, share * bandTravel);
            panel.backgroundBottom.shift = new Vector2(0, -share * bandTravel);
        });
        var content = new Channel(alpha => upper.alpha = lower.alpha = alpha, rest: 1);

        // The last taps of a sprint must not land on a button that the player has not seen yet.
        var touch = new Channel(share => lower.catchesPointer = share >= 1, rest: 1);

        var close = new Clip(ResultPanel.BACKGROUND_ANIMATION, closeSeconds)
            .Tween(parting, 1, 0, Ease.OutCubic).Hold(content, 0).Hold(touch, 0);
        var show = new Clip("Show", showSeconds).Hold(touch, 0)
            .Tween(content, 0, 1, Ease.OutCubic, end: Theme.openSeconds)
            .Tween(new Channel(Motions.Scale(picture), rest: 1), 0.3f, 1, Ease.OutBack, end: 0.45f);
        foreach (var (index, item) in items.Index())
        {
            var start = firstItemAt + index * itemStagger;
            // The sixth item starts at 0.15 + 5 * 0.09 = 0.6 seconds, and its end is cut to the
            // clip's 0.8. A ninth would start at 0.87, after its own end, so more items need a
            // longer clip or a smaller stagger.
            var end = MathF.Min(start + Theme.popSeconds, showSeconds);
            show.Tween(new Channel(Motions.Scale(item), rest: 1), 0, 1, Ease.OutBack, start, end);
        }
        // The content is gone before the bands have parted far, and OnPanelHidden is called only
        // when the clip is over.
        var hide = new Clip("Hide", hideSeconds).Hold(touch, 0)
            .Tween(content, 1, 0, end: Theme.closeSeconds / 2).Tween(parting, 0, 1, Ease.InQuad).AtEnd(panel.OnPanelHidden);

        // The first continue, from Initialize, waits for the bands to close. One during the
        // entrance jumps to the end, which the entrance also reaches by itself, so OnPanelShown is
        // called either way.
        return new Animator { realTime = true }
            .State(close).State(show).State(new Clip("Shown").AtEnd(panel.OnPanelShown)).State(hide)
            .OnTrigger(ResultPanel.HIDE_TRIGGER, to: "Hide")
            .OnTrigger(ResultPanel.CONTINUE_TRIGGER, to: "Show", from: [ResultPanel.BACKGROUND_ANIMATION], afterEnd: true)
            .OnTrigger(ResultPanel.CONTINUE_TRIGGER, to: "Shown", from: ["Show"])
            .OnEnd("Show", to: "Shown");
    }
}
