/*
 * Builds the overlay that LoadingBar spawns by name, filling the component's fields while
 * composing the tree.
 */
using Engine.Ui;

namespace Shell;

/// <summary>A card on which a cyclist pedals on the spot.</summary>
static class LoadingBarTemplate
{
    /// <summary>
    /// Serves as the label's width, its offset past the bar's right end and the padding that
    /// reserves that room, so the three stay equal.
    /// </summary>
    const float percentageWidth = 130;

    [Template("LoadingBar")]
    static Entity Build()
    {
        var bar = new LoadingBar();
        var percentage = Strong("0%").Tint(Theme.ink).Width(percentageWidth).At(Anchor.right, percentageWidth)
            .As(out bar.progressText);
        var root = Overlay(SortOrders.loading,
            Box(Theme.scrim).As(out bar.background),
            Card(
                Column(SideRider.Build(speed: 420), Box(Theme.slate, Corners.round).Size(420, 10))
                    .On(Theme.mist, 24).Padding(Theme.margin).Spacing(0),
                Title("Please wait").Height(104).As(out bar.barText),
                Stack(StripedBar(out bar.progressBar, out _, out _).Height(64).With(percentage))
                    .Padding(new Insets(right: percentageWidth)))
                .Spacing(0).Width(620).At(Anchor.center));
        bar.canvasGroup = root.Group();
        // On the root, so that the bar's entity.Destroy() removes the scrim and card too.
        return root.With(bar);
    }
}
