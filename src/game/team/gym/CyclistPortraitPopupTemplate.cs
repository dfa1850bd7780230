/*
 * Builds the window registered under the popup's template path, filling the popup's name and
 * portrait fields from the widgets as they are made.
 */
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
        return Window(
            WindowHeader().As(out popup.cyclistNameText),
            WindowBody(Portrait(out popup.portrait).Size(760).AlignSelf(Align.Center))).AsPopup(popup);
    }
}
