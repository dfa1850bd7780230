using Engine.Animation;
using Engine.Ui;
using Shell;

namespace Teams;

/// <summary>A window that frames a portrait.</summary>
static class CyclistPortraitPopupTemplate
{
    [Template(CyclistPortraitPopup.templatePath)]
    static Entity Build()
    {
        var popup = new CyclistPortraitPopup();
        var root = Overlay(SortOrders.popups, Scrim(popup.OnClickClose), Window(
            WindowHeader().As(out popup.cyclistNameText),
            WindowBody(Portrait(out popup.portrait).Size(620).AlignSelf(Align.Center)),
            WindowFooter(Button("Randomize", Theme.goldButton, popup.OnClickRandomize)
                .Set<Button>(button => button.interactable = false)),
            CloseButton(popup.OnClickClose)).As(out Entity window));
        var opening = Motions.Open(window, root.Group());
        return root.With(popup, new ClipPlayer { clip = opening, playOnStart = true, realTime = true });
    }
}
