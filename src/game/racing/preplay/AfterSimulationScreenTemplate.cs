using Shell;

namespace Racing;

/// <summary>The look of a simulated race's result: the same two panels as after a ridden one.</summary>
static class AfterSimulationScreenTemplate
{
    [Template("Screens/AfterSimulationScreen")]
    static Entity Build()
    {
        var screen = new AfterSimulationScreen();
        return Area(
                ResultPanelTemplates.Lose(out screen.losePanel, screen.OnClickClaim, fullBackgroundAnimation: false),
                ResultPanelTemplates.Win(out screen.winPanel, screen.OnClickClaim, fullBackgroundAnimation: false))
            .AsScreen(screen, ScreenType.AfterSimulation);
    }
}
