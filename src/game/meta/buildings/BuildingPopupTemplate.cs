/*
 * Lays out the window that BuildingPopup.Show spawns by its template path. The out and As calls
 * fill the popup's public fields, which Show writes to straight after spawning, so each one must
 * stay bound.
 */
using Shell;

namespace Meta;

/// <summary>A window with the building's picture above its description.</summary>
static class BuildingPopupTemplate
{
    [Template(BuildingPopup.templatePath)]
    static Entity Build()
    {
        var popup = new BuildingPopup();
        return Window(
            WindowHeader().As(out popup.headerText),
            WindowBody(
                Medallion(out popup.icon, 340),
                Body().FontSize(38).Height(150).As(out popup.descriptionText)),
            WindowFooter(
                Button("Upgrade", Theme.goldButton).OnClick(popup.OnClickUpgrade).As(out popup.upgradeButton),
                Button("Visit", ButtonStyle.Green, popup.OnClickVisit))).AsPopup(popup);
    }
}
