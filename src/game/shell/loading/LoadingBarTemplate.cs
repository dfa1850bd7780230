using Engine.Ui;

namespace Shell;

/// <summary>A card on which a cyclist pedals on the spot.</summary>
static class LoadingBarTemplate
{
    [Template("LoadingBar")]
    static Entity Build()
    {
        var bar = new LoadingBar();
        var root = Overlay(SortOrders.loading,
            Box(Theme.scrim).As(out bar.background),
            Card(
                Column(SideRider.Build(speed: 420), Box(Theme.slate, Corners.round).Size(420, 10))
                    .On(Theme.mist, 24).Padding(Theme.margin).Spacing(0),
                Title("Please wait").As(out bar.barText),
                StripedBar(out bar.progressBar, out _, out _).Height(64)
                    .With(Strong("0%").FontSize(Theme.captionSize).Tint(Color.white).Outlined(4).As(out bar.progressText)))
                .Spacing(Theme.padding).Width(620).At(Anchor.center));
        bar.canvasGroup = root.Group();
        return root.With(bar);
    }
}
