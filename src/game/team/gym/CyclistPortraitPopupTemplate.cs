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
            WindowBody(Portrait(out popup.portrait).Size(760).AlignSelf(Align.Center)),
            CloseButton(popup.OnClickClose)).As(out Entity window));
        return root.With(popup, popup.animator = Motions.Popup(window, root.Group(), popup.OnAnimEventFinishClosing));
    }
}
