/*
 * Builds the loading screen and hands its bar, labels and toggle to LoadingScreen, which drives
 * them. The error caption starts hidden and appears only when LoadingScreen reports a failure to
 * someone testing definitions; the tester switch is likewise shown only to them.
 */
using Engine.Ui;

namespace Shell;

/// <summary>The village again, with the download's progress on the meadow.</summary>
static class LoadingScreenTemplate
{
    [Template("Screens/LoadingScreen")]
    static Entity Build()
    {
        var screen = new LoadingScreen();
        return Lakeside.Build(
            Lakeside.Logo(),
            Panel(
                Row(Heading("Loading"), Spacer(), Heading("0%").Tint(Theme.marigold).As(out screen.progressText)),
                StripedBar(out screen.progressBar, out _, out _).Height(60),
                Caption().Left().As(out screen.loadErrorsText).Hidden(),
                Widgets.TesterSwitch(out screen.gdTestToggle, screen.OnCheckGDTest))
                .Padding(new Insets(40, 28, 40, 40)).Spacing(Theme.tileGap).DockBottom(80, sides: 90))
            .AsScreen(screen, ScreenType.Loading);
    }
}
