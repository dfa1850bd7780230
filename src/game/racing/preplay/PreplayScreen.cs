/*
 * Runs the preparation for a race on one track, linking the team's slots, the crew list and the
 * card animation. Initialize fills everything from the payload, and OnStart connects the events. A
 * tap on a crew card or the removal of a seated cyclist starts a flight, and only on landing is
 * the move completed and changed raised. Both ways to race pass through Depart, which lets one
 * race start at a time and takes the energy first. A simulated race draws its place here and hands
 * the result to the next screen, which reports it and pays the reward.
 */
using Art;
using Engine.Text;
using Engine.Ui;
using GraphQL.Data;
using Meta;
using Minigame;
using Shell;

namespace Racing;

/// <summary>Where the player seats a team for one track, and then rides the race or has it simulated.</summary>
public sealed class PreplayScreen : ScreenBase
{
    /// <summary>Up to this player level the screen keeps to what a beginner needs.</summary>
    const int lastBeginnerLevel = 3;

    const float resultVolume = 0.3f;

    /// <summary>Seconds, of which only the whole ones count.</summary>
    public float simulationDuration = 1;
    public Entity trackInfoPanel = null!;
    public Label trackNameText = null!;
    public Label trackCostText = null!;
    public Label trackPrizeText = null!;
    public LandscapeWindow landscape = null!;
    public PreplayTeam team = null!;
    public PreplayCrewList crew = null!;
    public PreplayCardAnimator cardAnimator = null!;
    public Button startButton = null!, startButtonLarge = null!;
    public Button simulateButton = null!, simulateButtonLarge = null!;

    /// <summary>Covers the screen and the top bar while a race is being paid for and set going.</summary>
    public Entity departureBlocker = null!;

    /// <summary>A card has arrived in a slot, or back in the crew list.</summary>
    public event Action? changed;

    public TrackData trackData { get; private set; } = null!;
    public TrackState trackState { get; private set; }

    public int teamPower => team.teamPower;
    public int minPower => team.minPower;
    public int optimalPower => trackData.power;
    /// <summary>
    /// Exactly the optimal power is enough.
    /// </summary>
    public bool hasOptimalPower => teamPower >= optimalPower;
    public bool canSimulate => trackState == TrackState.Finished || hasOptimalPower;

    /// <summary>
    /// The blocker's active state is also the flag, so showing it is what bars a second departure
    /// and the way back.
    /// </summary>
    bool isDeparting => departureBlocker.activeSelf;
    /// <summary>
    /// Empty positions are dropped, so the list can be shorter than the number of slots.
    /// </summary>
    List<CyclistEntry> starters => [.. team.GetTeam(removeEmptyPositions: true).OfType<CyclistEntry>()];

    public static void Open(TrackData track, TrackState state) => ScreenManager.instance?.ActivateScreen(
        ScreenType.Preplay, new() { [PayloadKeys.TRACK_DATA] = track, [PayloadKeys.TRACK_STATE] = state });

    public override void Initialize(Dictionary<string, object?>? payload)
    {
        base.Initialize(payload);
        ArgumentNullException.ThrowIfNull(payload);
        trackData = (TrackData)payload[PayloadKeys.TRACK_DATA]!;
        trackState = (TrackState)payload[PayloadKeys.TRACK_STATE]!;

        // The team comes before the crew, because HasCyclist decides which crew cards start
        // hidden.
        team.Initialize(trackData);
        var cyclists = AccountManager.instance.localAccount!.currentTeam;
        crew.Initialize(cyclists.OrderByDescending(cyclist => cyclist.power), team.HasCyclist);
        // The minimum power comes from the team, so the cards can only be graded once both are set
        // up.
        UpdatePowerState();

        trackNameText.text = $"Track : <color=white>{trackData.label}</color>";
        trackCostText.text = $"{trackData.energy_cost}{ResourceType.ENERGY.Glyph()}";
        trackPrizeText.text = $"Win {trackData.win_gold:N0} {TmpIcons.gold}  {trackData.win_xp:N0} {TmpIcons.experience}";
        trackInfoPanel.SetActive(AccountManager.player.level > lastBeginnerLevel);
        landscape.Show(Landscape.OfScene(trackData.unity_scene_name));
    }

    public Task OnClickStart() => Depart(Ride);

    public Task OnClickSimulate() => Depart(Simulate);

    public async Task ShowHintMustSimulate()
    {
        // The start button is disabled exactly when the team has optimal power, so an enabled one
        // means that riding is still open.
        if (startButton.interactable)
            return;
        if (await Dialog.Show("Info", "You have enough power to simulate and win the race", "Simulate").Confirmed())
            await OnClickSimulate();
    }

    public void ShowHintUnableToSimulate()
    {
        if (!canSimulate)
            Dialog.ShowAlert("Info", "You must finish the track first or get enough power!").Forget();
    }

    public void OnClickInfo() => Dialog.ShowFull(
        "Mechanics",
        "Track difficulty depends on your team power. Upgrade your cyclists or recruit new cyclists with better skills.",
        $"<color=\"grey\">Each track has its optimal power ({optimalPower} for this track).\n\n"
        + "Starting stamina, sprint speed, controls or leeward are some of the things that depend on your power.</color>")
        .Forget();

    public void OnClickBackFromPreplay()
    {
        // Leaving now could lose a race that is already paid for.
        if (!isDeparting)
            ScreenManager.instance?.ActivateScreen(ScreenType.Roadmap);
    }

    public override void OnAndroidBackButton() => OnClickBackFromPreplay();

    protected override void OnStart()
    {
        team.cyclistRemoved += HandleCyclistRemovedFromTeam;
        team.powersUpdated += UpdatePowerState;
        crew.cyclistClicked += HandleCrewCardClick;
    }

    static void PlayResultSounds(bool won)
    {
        var library = AudioPlayer.library;
        AudioPlayer.PlaySpecial(won ? library.winSound : library.loseSound, volume: resultVolume, spatialBlend: 0);
        if (won)
            AudioPlayer.PlayOneShotSfx2D(library.winCrowd);
    }

    void UpdatePowerState()
    {
        // Buttons and crew availability both follow from the team's powers and have to change
        // together.
        UpdateBottomPanelButtons();
        crew.SetMinPower(minPower);
    }

    void UpdateBottomPanelButtons()
    {
        // Below optimal power the large start button is paired with the small simulate button;
        // from optimal power on it is the reverse. With an optimum of 500 on an unfinished track,
        // a power of 480 gives a large, enabled start and a disabled simulate, while 500 gives a
        // disabled start and a large, enabled simulate.
        startButtonLarge.entity.SetActive(!hasOptimalPower);
        simulateButton.entity.SetActive(!hasOptimalPower);
        startButton.entity.SetActive(hasOptimalPower);
        simulateButtonLarge.entity.SetActive(hasOptimalPower);
        startButton.interactable = startButtonLarge.interactable = !hasOptimalPower;
        simulateButton.interactable = simulateButtonLarge.interactable = canSimulate;
    }

    void HandleCrewCardClick(PreplayCrewCard card, CyclistEntry cyclist)
    {
        // Checked before the card is hidden, or a full team would make the cyclist vanish from the
        // list.
        if (team.GetFreeSlot() is not { } slot)
            return;
        // The crew card is hidden at once, since the flying card takes its place, but the slot is
        // filled only on landing. Team power and hints therefore change when the card arrives.
        crew.SetCyclistSelected(cyclist, true);
        cardAnimator.AnimateCardToTeam(card, slot, cyclist, () =>
        {
            team.AssignToSlot(slot, cyclist);
            changed?.Invoke();
        });
    }

    void HandleCyclistRemovedFromTeam(PreplayTeamSlot slot, CyclistEntry cyclist, int index) =>
        cardAnimator.AnimateCardToCrew(slot, crew.GetCard(cyclist)!, cyclist, () =>
        {
            // The crew card stays hidden until the flying one has landed, or the cyclist would be
            // seen twice.
            crew.SetCyclistSelected(cyclist, false);
            changed?.Invoke();
        });

    /// <summary>Checks the team, pays the energy and races. All else waits, or a paid race could be lost.</summary>
    async Task Depart(Func<Task> race)
    {
        // The team is validated last, only when nothing else stands in the way of a departure.
        if (isDeparting || isDestroyed || ScreenManager.instance is { inTransition: true } || !team.ValidateTeamForRace())
            return;
        departureBlocker.SetActive(true);
        try
        {
            // The race starts only after the payment has gone through; too little energy ends the
            // departure here.
            if (await HandleEnergyCost())
                await race();
        }
        finally
        {
            // Also reached when the payment is refused or something throws, so that the player can
            // try again.
            departureBlocker.SetActive(false);
        }
    }

    async Task<bool> HandleEnergyCost()
    {
        var response = await SingleItemCost.EnergyCost(trackData.energy_cost).SendToServer();
        // Every state other than InsufficientResources lets the race go ahead.
        return response.HandleResponse().ApplyPayment().state != PaymentState.InsufficientResources;
    }

    Task Ride() => new RaceStart(trackData, starters, teamPower, minPower).Load();

    async Task Simulate()
    {
        var balance = Extensions.PowerBalance(teamPower, minPower, optimalPower);
        // The place is settled before the loading bar appears; the wait changes nothing about the
        // outcome.
        var place = RaceSimulation.DrawPlace(balance, trackData.CyclistsCount(), Chance.play.Value);
        // AfterSimulationScreen reads and casts each of these entries without a fallback, so keys
        // and types must match on both sides.
        var result = new Dictionary<string, object?>
        {
            [PayloadKeys.MINIGAME_SIMULATED] = true,
            [PayloadKeys.MINIGAME_REWARD] = MinigameReward.GetLevelReward(trackData, place, starters),
            [PayloadKeys.MINIGAME_PLACE] = place,
            [PayloadKeys.MINIGAME_TEAM_POWER] = teamPower,
            [PayloadKeys.TRACK_DATA] = trackData,
        };

        if (simulationDuration > 0)
            await LoadingBar.Delay((int)simulationDuration * 1000, "Simulating", delay: 0, fadeInDuration: 0.2f);
        PlayResultSounds(won: place == 1);
        ScreenManager.instance?.ActivateScreen(ScreenType.AfterSimulation, result);
    }
}
