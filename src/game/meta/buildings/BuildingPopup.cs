/*
 * Show spawns the popup from its template, fills it in and waits for it to close. Its screenType
 * then steers both buttons: Visit opens that screen and removes the popup, while Upgrade runs that
 * building's own upgrade and leaves the popup open.
 */
using Engine.Text;
using Engine.Ui;
using Racing;
using Shell;
using Teams;

namespace Meta;

/// <summary>Tells what a building is for, and offers to visit or upgrade it.</summary>
public sealed class BuildingPopup : AnimatedPopup
{
    public const string templatePath = "Popups/BuildingPopup";

    public Image icon = null!;
    public Label headerText = null!;
    public Label descriptionText = null!;
    public Entity upgradeButton = null!;

    ScreenType screenType;

    /// <summary>
    /// Asked afresh on each read. Screens not listed count as never at the top, so for them only
    /// the upgradable flag can hide the button.
    /// </summary>
    bool isAtTopLevel => screenType switch
    {
        ScreenType.Merge => !MergeScreen.canUpgrade,
        ScreenType.Roadmap => !RoadmapScreen.canUpgrade,
        ScreenType.Gym => !Team.canUpgradeGym,
        _ => false,
    };

    /// <summary>Ends when the popup has closed.</summary>
    public static async Task<BuildingPopup> Show(
        ScreenType screenType, string headerText, string descriptionText, bool upgradable, Sprite? icon)
    {
        var popup = Templates.Spawn<BuildingPopup>(templatePath);
        popup.headerText.text = headerText;
        popup.descriptionText.text = descriptionText;
        popup.descriptionText.SetBestSize();
        popup.screenType = screenType;
        // Must come after screenType is set, because isAtTopLevel reads it.
        popup.upgradeButton.SetActive(upgradable && !popup.isAtTopLevel);
        popup.icon.sprite = icon;
        await popup.WaitUntilClosed();
        return popup;
    }

    public void OnClickVisit()
    {
        // Ignores taps while the popup is still opening or already closing, so a double tap visits
        // once.
        if (state != PopupState.Opened)
            return;
        state = PopupState.Closing;
        ScreenManager.instance?.ActivateScreen(screenType);
        entity.Destroy();
    }

    public async Task OnClickUpgrade()
    {
        var upgrade = screenType switch
        {
            ScreenType.Merge => MergeScreen.UpgradeMerge(),
            ScreenType.Roadmap => RoadmapScreen.UpgradeRoadmap(),
            ScreenType.Gym => Team.UpgradeGym(),
            _ => Task.FromResult(false),
        };
        if (await upgrade)
            BuildingUpgrade.CelebrateOn(transform);
        // Checked after the wait, since the upgrade just made may have been the last one.
        if (isAtTopLevel)
            upgradeButton.SetActive(false);
    }
}
