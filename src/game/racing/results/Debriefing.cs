using Engine.Rendering;
using Engine.Ui;
using GraphQL;
using GraphQL.Data;
using Meta;
using Modules.Ads;
using Racing;
using Shell;
using static Racing.IResultPanel;

namespace Minigame;

/// <summary>
/// Sees a ridden race out: it reports the result and shows its panel, then loads the meta scene behind that panel and waits there
/// for the claim.
/// </summary>
public sealed class Debriefing : Component
{
    const PlayerData.TutorialState raceTutorial = PlayerData.TutorialState.MinigameTutorialFinished;
    const int framesBeforeResult = 2;

    /// <summary>Real seconds between the end of the race and the panel.</summary>
    public float finishToDebriefingDelay = 1;

    public Canvas canvas = null!;
    public Camera uiCamera = null!;
    public LosePanel losePanel = null!;
    public WinPanel winPanel = null!;

    Finish finish = null!;
    TrackData trackData = null!;
    IResultPanel resultPanel = null!;
    bool afterTutorial;
    Reward? unclaimed;

    /// <summary>-1 for a player who did not reach the line.</summary>
    public int place { get; private set; }

    public MinigameReward reward { get; private set; } = null!;

    /// <summary>The extra gold, once the offer has been taken.</summary>
    public DoubleGoldAdReward? adReward { get; private set; }

    static ServerApi serverApi => ServerApi.instance;
    static PlayerData playerData => AccountManager.player;

    public void OnClickClaim()
    {
        if (Scenes.active.name != SceneLoader.metaScene)
        {
            Log.Error("Can't claim, meta level is not loaded yet! "
                + "If this happens, consider putting some loading graphics there.");
            return;
        }
        if (resultPanel.visibility != Visibility.Shown)
            return;

        unclaimed = null;

        // The screen that follows the first race has no counters for the reward to fly to.
        if (afterTutorial)
            reward.ApplyAsBooked();
        else
            RewardAnimator.Pay(reward);
        resultPanel.Hide();
    }

    protected override void OnStart()
    {
        finish = SprintManager.instance.finish;
        Finish.finished += OnRaceFinished;
    }

    protected override void OnApplicationQuit() => unclaimed?.StoreUnclaimedMergeItems();

    protected override void OnDestroy()
    {
        Finish.finished -= OnRaceFinished;
        BackButtonController.instance.UnregisterBackButtonListener(this);
        ScreenManager.instance?.cameraManager.RemoveOverlayCamera(uiCamera);
    }

    void OnRaceFinished() => Show().Forget();

    async Task Show()
    {
        // The frames after the line have the finish and the first answers to see to; the result is worked out after them.
        for (var frame = 0; frame < framesBeforeResult; frame++)
            await Wait.nextFrame;
        if (isDestroyed)
            return;
        trackData = TrackDefinitionsLoader.storedTrack;
        place = finish.hasPlayerFinished ? finish.place : MinigameReward.didNotFinish;
        var teamPower = RuntimeStorage.GetInt(RuntimeStorageKeys.MINIGAME_TEAM_POWER, 0);
        var cyclists = RuntimeStorage.GetValue(RuntimeStorageKeys.MINIGAME_SELECTED_CYCLISTS, null) as List<CyclistEntry>;
        reward = MinigameReward.GetLevelReward(trackData, place, cyclists);
        resultPanel = ChoosePanel();

        await Wait.RealSeconds(finishToDebriefingDelay);
        if (isDestroyed)
            return;

        uiCamera.entity.SetActive(true);
        canvas.entity.SetActive(true);
        ApplyResults(reward, place, teamPower);
        resultPanel.visibilityChanged += VisibilityChangedEventHandler;
        resultPanel.Initialize(reward, place, simulated: false);
        await ReturnToMeta();
    }

    ResultPanel ChoosePanel()
    {
        if (place != 1)
        {
            winPanel.entity.Destroy();
            return losePanel;
        }
        losePanel.entity.Destroy();
        winPanel.adWatched += ad => RedeemDoubleGoldRewardAsync(ad).Forget();
        return winPanel;
    }

    void ApplyResults(MinigameReward reward, int place, int teamPower)
    {
        SendTrackCompleted(reward, place, teamPower);
        unclaimed = reward;
        if (place == 1)
            playerData.MarkTrackFinished(trackData.id_track);
    }

    // The win stands whatever the line does: the device keeps the result until the server has it.
    void SendTrackCompleted(MinigameReward reward, int place, int teamPower) =>
        OwedRaceResult.Report(reward, trackData.id_track, place, teamPower, simulation: false);

    async Task ReturnToMeta()
    {
        await Wait.Until(() => isDestroyed || resultPanel.visibility == Visibility.Shown);
        if (isDestroyed)
            return;
        entity.KeepAcrossScenes();

        afterTutorial = trackData.isTutorial && !playerData.IsTutorialComplete(raceTutorial);
        if (afterTutorial)
            await CompleteTutorial();
        RuntimeStorage.SetValue(RuntimeStorageKeys.START_SCREEN, afterTutorial ? ScreenType.Username : ScreenType.Roadmap);
        await SceneLoader.Load(SceneLoader.metaScene, SceneLoadMode.Single, showLoading: false);

        entity.MoveTo(Scenes.active);
        ScreenManager.instance?.cameraManager.AddOverlayCamera(uiCamera);

        // Or the key would move the screens that lie hidden behind the panel.
        BackButtonController.instance.RegisterBackButtonListener(this, OnClickClaim);
    }

    // Without the flag the player rides the first race once more, which beats being stuck at the end of this one.
    static async Task CompleteTutorial()
    {
        try
        {
            await playerData.SetTutorialComplete(raceTutorial);
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }

    Task RedeemDoubleGoldRewardAsync(AdReward _) =>
        WinPanel.RedeemDoubleGold(adReward = new DoubleGoldAdReward(reward.GetItemAmount(ResourceType.GOLD)));

    void VisibilityChangedEventHandler(IResultPanel sender, Visibility state)
    {
        if (state == Visibility.Hidden)
            entity.Destroy();
    }
}
