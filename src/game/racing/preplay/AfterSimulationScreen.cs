using GraphQL;
using GraphQL.Data;
using Meta;
using Modules.Ads;
using Shell;

namespace Racing;

/// <summary>Shows and reports the result of a simulated race, and pays its reward when the player claims it.</summary>
public sealed class AfterSimulationScreen : ScreenBase
{
    public LosePanel losePanel = null!;
    public WinPanel winPanel = null!;

    bool wasSimulated;
    bool isClaimed;
    TrackData trackData = null!;
    IResultPanel resultPanel = null!;

    /// <summary>-1 for a team that did not finish.</summary>
    public int place { get; private set; }

    public MinigameReward reward { get; private set; } = null!;

    /// <summary>The extra gold, once the offer has been taken.</summary>
    public DoubleGoldAdReward? adReward { get; private set; }

    static PlayerData playerData => AccountManager.player;
    static ServerApi serverApi => ServerApi.instance;

    public override void Initialize(Dictionary<string, object?>? payload)
    {
        base.Initialize(payload);
        ArgumentNullException.ThrowIfNull(payload);
        wasSimulated = (bool)payload[PayloadKeys.MINIGAME_SIMULATED]!;
        reward = (MinigameReward)payload[PayloadKeys.MINIGAME_REWARD]!;
        place = (int)payload[PayloadKeys.MINIGAME_PLACE]!;
        trackData = (TrackData)payload[PayloadKeys.TRACK_DATA]!;

        playerData.racesSimulate++;
        if (place == 1)
        {
            losePanel.entity.Destroy();
            resultPanel = winPanel;
            winPanel.adWatched += ad => RedeemDoubleGoldReward(ad).Forget();
            playerData.racesWin++;
        }
        else
        {
            winPanel.entity.Destroy();
            resultPanel = losePanel;
            playerData.racesLose++;
        }
        ApplyResults(reward, place, (int)payload[PayloadKeys.MINIGAME_TEAM_POWER]!);
    }

    public override void OnTransitionFinished()
    {
        base.OnTransitionFinished();
        resultPanel.Initialize(reward, place, wasSimulated);
    }

    public void OnClickClaim()
    {
        // During a slide the next screen would not open, and the player would be left here with nothing to claim.
        if (isClaimed || ScreenManager.instance is not { inTransition: false } screens)
            return;
        isClaimed = true;
        RewardAnimator.Pay(reward);
        if (nextScreen is { } next)
            screens.ActivateScreen(next, nextScreenPayload);
        else if (wasSimulated)
            PreplayScreen.Open(trackData, TrackState.Finished);
        else
            screens.ActivateScreen(ScreenType.Roadmap);
    }

    // A dialog that was opened while this screen slid in can lead away from it before the claim.
    public override void Dispose()
    {
        if (!isClaimed)
            RewardAnimator.Pay(reward);
        isClaimed = true;
    }

    protected override void OnApplicationQuit()
    {
        if (!isClaimed)
            reward.StoreUnclaimedMergeItems();
    }

    void ApplyResults(MinigameReward reward, int place, int power)
    {
        SendTrackCompleted(reward, place, power);
        if (place == 1)
            playerData.MarkTrackFinished(trackData.id_track);
    }

    // The result stands here whatever the line does, so a failure is only logged: the device keeps the result until the
    // server has it.
    void SendTrackCompleted(MinigameReward reward, int place, int power) =>
        OwedRaceResult.Report(reward, trackData.id_track, place, power, simulation: true);

    Task RedeemDoubleGoldReward(AdReward _) =>
        WinPanel.RedeemDoubleGold(adReward = new DoubleGoldAdReward(reward.GetItemAmount(ResourceType.GOLD)));
}
