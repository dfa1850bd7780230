/*
 * Opens and closes the camp together with its screen, and sells camp upgrades. OnCreate finds the
 * camera, then OnStart plays the sounds, decides whether the daily gift shows, and wakes the
 * riders and the camera; OnDestroy puts both back to sleep. SetHorizontalAnchors passes the slide
 * of the screen on to the camera. UpgradeCamp is static and needs no open screen: it looks up the
 * row of the next level and leaves the offer and the sending to BuildingUpgrade.
 */
using Backend;
using Engine.Ui;
using GraphQL;
using GraphQL.Data;
using Shell;

namespace Meta;

/// <summary>The home screen: a few buttons over the camp, which it wakes while it is open.</summary>
public sealed class CampScreen : ScreenBase
{
    /// <summary>
    /// Static, so that it outlives the screen: FirstLoadEnd is reported at the first opening of a
    /// run and not when the player comes back to the camp.
    /// </summary>
    static bool firstLoad = true;

    public Button dailyRewardButton = null!;

    CampCameraController? cameraController;
    CampCyclistsManager? campCyclistsManager;

    public static int campLevel => AppManager.playerData?.level_camp ?? 1;
    public static PlayerData playerData => AccountManager.player;

    public static string? GetCampUpgradeDescription(int level) => UpgradeTo(level)?.type_info?.description;

    /// <summary>True when the camp has gone up a level.</summary>
    public static async Task<bool> UpgradeCamp()
    {
        // At level 4 the row for level 5 is sought; having no such row is what marks the highest
        // level, so no separate maximum is kept.
        var next = campLevel + 1;
        if (UpgradeTo(next) is not { } row)
        {
            await Dialog.Show("Info", "Maximum level reached");
            return false;
        }

        var upgraded = await new BuildingUpgrade
        {
            header = "Camp Upgrade",
            picture = "building-camp",
            description = BuildingUpgrade.Preview(next, GetCampUpgradeDescription),
            cost = row.cost_gold,
            costFormat = "D",
            refusalHeader = "Info",
            send = ServerApi.instance.UpgradeCampAuthorizedAsync,
            setLevel = level => playerData.level_camp = level,
        }.Offer();
        if (upgraded)
            BuildingUpgrade.Celebrate("Upgraded");
        return upgraded;
    }

    public override void SetHorizontalAnchors(float min, float max)
    {
        base.SetHorizontalAnchors(min, max);
        // The camera follows the left anchor, so camp and screen move as one. Until OnCreate has
        // found a camera this does nothing.
        cameraController?.SetTransitionValue(min);
    }

    public async Task OnClickDailyReward()
    {
        // The gift goes away only on a true answer; otherwise the button stays for another try,
        // and OnStart asks ShouldShow afresh at the next opening.
        if (await DailyReward.OnClickDaiyReward())
            dailyRewardButton.entity.SetActive(false);
    }

    public Task OnClickSettings() => SettingsPopup.Show();

    public void OnClickLeaderboard() =>
        ScreenManager.instance?.ActivateScreen(ScreenType.Shop, new() { [PayloadKeys.SHOP_OPEN_LEADERBOARD] = null });

    protected override void OnCreate()
    {
        // Inactive objects are included because OnDestroy switches the camera off, and the next
        // screen has to find it in that state.
        cameraController = Scenes.Find<CampCameraController>(includeInactive: true);
        ResumeMainTheme();
    }

    protected override void OnStart()
    {
        AudioPlayer.PlayOneShotSfx2D(AudioPlayer.library.campScreen);
        AudioPlayer.PlayAmbient(AudioPlayer.library.campAmbient);
        if (firstLoad)
        {
            firstLoad = false;
            SessionLyticsCollector.instance?.FirstLoadEnd();
        }

        Reward.ResumeLevelUp();
        dailyRewardButton.entity.SetActive(DailyReward.ShouldShow());
        campCyclistsManager = Scenes.Find<CampCyclistsManager>(includeInactive: true);
        campCyclistsManager?.SetActive(true);
        cameraController?.SetActive(true);

        // The camera wakes in the middle, but the slide has already begun.
        cameraController?.SetTransitionValue(rectTransform.anchorMin.X);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        AudioPlayer.StopAmbient();
        // Camera and riders were found in the scene and are not owned by this screen, so either
        // may be gone before it is.
        if (cameraController.IsAlive())
            cameraController.SetActive(false);
        if (campCyclistsManager.IsAlive())
            campCyclistsManager.SetActive(false);
    }

    static UpgradeCampInfo? UpgradeTo(int level) => DataManager.instance.campUpgrades.Find(row => row.level == level);
}
