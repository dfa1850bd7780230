using Engine.Rendering;
using Racing;
using Shell;

namespace Minigame;

/// <summary>Both result panels on a canvas of their own, which stays off until the race is over.</summary>
static class DebriefingTemplate
{
    public static Entity Build()
    {
        var debriefing = new Debriefing();
        return new Entity("Debriefing").With(debriefing).With(
            new Entity("Result camera").With(new Camera { isOverlay = true, layers = RenderLayers.None })
                .As(out debriefing.uiCamera).Hidden(),
            Overlay(SortOrders.raceResult,
                    ResultPanelTemplates.Win(out debriefing.winPanel, debriefing.OnClickClaim),
                    ResultPanelTemplates.Lose(out debriefing.losePanel, debriefing.OnClickClaim))
                .As(out debriefing.canvas).Hidden());
    }
}
