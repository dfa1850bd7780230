/*
 * Builds the screen that start-up ends on when the version is refused. The label is assigned to
 * the screen here, before ForcedUpdateScreen.OnCreate writes both version numbers into it.
 * AsScreen gives this type neither the top nor the bottom bar.
 */
using Engine.Ui;

namespace Shell;

/// <summary>The village behind a window whose only way on is the store.</summary>
static class ForcedUpdateScreenTemplate
{
    [Template("Screens/ForcedUpdateScreen")]
    static Entity Build()
    {
        var screen = new ForcedUpdateScreen();
        return Lakeside.Build(
            Lakeside.Logo(),
            Window(
                WindowHeader("Time for an update"),
                WindowBody(Icon("glyph-update", 160), Body().FontSize(32).As(out screen.forcedUpdateText)).Padding(Theme.gap, 44),
                WindowFooter(Button("Go to store", ButtonStyle.Green, screen.OnClickGoToStore))).At(Anchor.bottom, 0, 330))
            .AsScreen(screen, ScreenType.ForcedUpdate);
    }
}
