/*
 * Decides how many rewards the camp should hold, puts them on free riders and books the claims.
 * SetActive(true) creates the riders once, reads the limits, catches up on the time away and
 * starts a timer; SetActive(false) stops the timer and hides the riders. Both the catching up and
 * the timer go through SpawnNecessaryRewards, which works out the count from the time saved in the
 * player data. A tap comes back through ClaimReward, which frees a place and restarts a timer that
 * had stopped because the camp was full.
 */
using Backend;
using Engine.Rendering;
using Engine.Ui;
using GraphQL;
using GraphQL.Data;
using Shell;

namespace Meta;

/// <summary>
/// Hands rewards to the camp's riders by the calendar, so that they also gather while the game is closed, and pays those
/// that the player claims.
/// </summary>
public sealed class CampCyclistsManager : Component
{
    /// <summary>
    /// The spare riders leave room for upgrades that raise the limit and for riders still busy with
    /// a claim. Each level of the daily upgrade is worth 2 claims, so a limit of 10 with 3 levels
    /// becomes 16.
    /// </summary>
    const int spareRiders = 5, claimsPerUpgrade = 2;

    public MeshRenderer _trackMesh = null!;
    public WaypointList _waypoints = null!;
    public Func<CampCyclist> riderTemplate = null!;
    public Transform cyclistContainer = null!;
    public float offsetFromRoadCenter = 1.35f;
    public UiTransform rewardButtonContainer = null!;
    public Camera campCamera = null!;

    readonly List<CampCyclist> campCyclists = [];
    bool initialized;
    float trackLength;
    /// <summary>
    /// A share of the lap, from 0 up to but not including 1, at which the latest rider began.
    /// </summary>
    float lastStart = Chance.looks.Value();
    Transform trackTransform = null!;
    GameDefinitions gameDefinitions = null!;
    PlayerData playerData = null!;
    /// <summary>
    /// The rewards that riders carry in the scene. It starts at 0 even when the player data has
    /// some saved, and SpawnNecessaryRewards makes up the difference.
    /// </summary>
    int rewardCount;
    Routine? spawnTimer;
    /// <summary>
    /// Below any real level, so that the first SetPlayerDataVariables does not return early.
    /// </summary>
    int campLevel = -1;
    int shortInterval, longInterval, dailyLimit, campCyclistsMaxAtOnce;

    public MeshRenderer trackMesh => _trackMesh;
    public WaypointList waypoints => _waypoints;

    /// <summary>
    /// Compares calendar days in UTC, not hours: a spawn at 23:59 is before today two minutes
    /// later.
    /// </summary>
    bool lastSpawnWasBeforeToday => playerData.timestamp_camp_item_spawned.Date < Clock.utcNow.Date;

    /// <summary>The riders and their rewards stay as they are while the camp is off.</summary>
    public void SetActive(bool value)
    {
        // Unsubscribing first in both cases keeps a repeated SetActive(true) from listening twice.
        // Before Initialize there is no player data to unsubscribe from.
        if (initialized)
            playerData.levelCampChanged -= OnCampLevelChanged;
        if (value)
        {
            if (!initialized)
                Initialize();
            // The limits have to be known before the rewards are counted, and the rewards handed
            // out before the timer checks whether the camp is full.
            SetPlayerDataVariables();
            playerData.levelCampChanged += OnCampLevelChanged;
            SpawnNecessaryRewards();
            StartSpawnTimer();
        }
        else
        {
            StopSpawnTimer();
        }

        // The containers come on last, so riders get their rewards while still hidden and take up
        // the right pace in OnEnable.
        rewardButtonContainer.entity.SetActive(value);
        cyclistContainer.entity.SetActive(value);
    }

    protected override void OnDestroy() => SetActive(false);

    void Initialize()
    {
        (gameDefinitions, playerData) = (DataManager.instance.gameDefinitions, AccountManager.player);
        (trackLength, trackTransform) = (waypoints.totalLength, trackMesh.transform);
        // Counts from the basic limit, as the upgraded one is not worked out until after this.
        // SpawnReward adds a rider if these ever run short.
        for (var i = 0; i < gameDefinitions.camp_items_max_at_once + spareRiders; i++)
            SpawnCampCyclist();
        initialized = true;
    }

    void SetPlayerDataVariables()
    {
        // Works the limits out again only when the level has risen, so reopening the camp at the
        // same level costs nothing.
        if (campLevel >= playerData.level_camp)
            return;
        campLevel = playerData.level_camp;
        // The upgrade is taken off in seconds, the same number from both intervals: 300 and 900
        // with 20 become 280 and 880.
        shortInterval = gameDefinitions.merge_camp_interval_seconds - Upgrades(UpgradeCampType.SPAWNING_INTERVAL_REDUCTION);
        longInterval = gameDefinitions.merge_camp_interval_seconds_2 - Upgrades(UpgradeCampType.SPAWNING_INTERVAL_REDUCTION);
        dailyLimit = gameDefinitions.merge_camp_slower_limit
            + claimsPerUpgrade * Upgrades(UpgradeCampType.MAX_CAMP_ITEMS_DAY_LIMIT);
        campCyclistsMaxAtOnce = gameDefinitions.camp_items_max_at_once + Upgrades(UpgradeCampType.MAX_CAMP_ITEMS_AT_ONCE);

        int Upgrades(UpgradeCampType type) =>
            UpgradeCampInfo.GetCampTypeUpgradeLevel(type, campLevel, DataManager.instance.campUpgrades);
    }

    void OnCampLevelChanged(int newLevel)
    {
        // Comes before the timer, whose loop ends at once if it still sees the old limit. A timer
        // already running finishes its present wait and reads the new interval after that.
        SetPlayerDataVariables();

        // The timer of a full camp has stopped, and the upgrade may have made room for one more.
        StartSpawnTimer();
    }

    CampCyclist SpawnCampCyclist()
    {
        // Golden steps from a chance beginning never put two riders on one spot, however many follow.
        lastStart = (lastStart + 0.618f) % 1;
        var rider = riderTemplate();
        // Initialize precedes Spawn because a spawned rider asks for its position in every update.
        // After a start at 0.7 the next is 0.318, which is 31.8 along a loop of 100.
        rider.Initialize(CalculatePositionWaypointTrack, trackLength, lastStart * trackLength, rewardButtonContainer, campCamera);
        rider.claimRewardClicked += ClaimReward;
        rider.entity.Spawn(cyclistContainer);
        campCyclists.Add(rider);
        return rider;
    }

    void CalculatePositionWaypointTrack(float distance, out Vector3 position, out Quaternion rotation)
    {
        waypoints.GetPositionAnRotationAlongTrack(distance, out position, out rotation);
        // The points are relative to the track's position. The offset is turned with the road, so
        // the riders stay on the same side of it through every bend.
        position += trackTransform.position + rotation.Rotate(Vector3.UnitX) * offsetFromRoadCenter;
    }

    /// <summary>
    /// With a daily limit of 16, the short interval holds while 0 to 15 rewards have been claimed,
    /// and the long one from the 16th claim on.
    /// </summary>
    int GetSpawnInterval() => playerData.camp_items_claimed < dailyLimit ? shortInterval : longInterval;

    /// <summary>Replays the time since the last spawn, each day at the pace that its own claims have set.</summary>
    int GetDesiredRewardCount(out int newSpawns)
    {
        newSpawns = 0;
        var (spawned, time, now) = (playerData.camp_items_now_spawned, playerData.timestamp_camp_item_spawned, Clock.utcNow);
        var dayChanged = lastSpawnWasBeforeToday;
        // With an interval of 300 seconds, 2 rewards, room for 5 and a last spawn 700 seconds ago,
        // the steps end 400 and 100 seconds ago and then 200 ahead. Two are new, so 4 are wanted.
        while (time < now && spawned + newSpawns < campCyclistsMaxAtOnce)
        {
            time = time.AddSeconds(GetSpawnInterval());
            // The step that reaches today was still taken at the old day's pace; from here the
            // claims start at 0 and the short interval can apply again. Clearing dayChanged makes
            // this happen once.
            if (dayChanged && time.Date == now.Date)
                (playerData.camp_items_claimed, dayChanged) = (0, false);
            if (time < now)
                newSpawns++;
        }
        // The saved count may itself exceed the limit, in which case the loop never ran.
        return Math.Min(spawned + newSpawns, campCyclistsMaxAtOnce);
    }

    void SpawnNecessaryRewards()
    {
        // Has to be read before the spawn time is overwritten below, after which the last spawn
        // would count as today's.
        var dayChanged = lastSpawnWasBeforeToday;
        var desired = GetDesiredRewardCount(out var newSpawns);
        while (rewardCount < desired)
            SpawnReward();
        // With nothing new the old time stands, so the part of an interval that has already passed
        // is not lost.
        if (newSpawns > 0)
            playerData.timestamp_camp_item_spawned = Clock.utcNow;
        // The replay resets the claims only if it gets as far as today; a camp that filled up
        // earlier needs it done here.
        if (dayChanged)
            playerData.camp_items_claimed = 0;
        playerData.camp_items_now_spawned = (short)desired;
        ReportNewSpawns(newSpawns).Forget();
    }

    void SpawnReward()
    {
        var free = campCyclists.FindAll(rider => rider.state == CampCyclist.State.Free);
        if (free.Count == 0)
        {
            Log.Error("There is no free camp cyclist to spawn reward onto! Spawning a new camp cyclist.");
            // A new rider is Free once Initialize has run, so the pick below has someone to
            // choose.
            free.Add(SpawnCampCyclist());
        }
        Chance.looks.Pick(free).SetReward(CampCyclistReward.Generate());
        rewardCount++;
    }

    void StartSpawnTimer()
    {
        // The pattern also matches null, so a timer starts when there is none or the last has
        // ended. One still running is kept, and there are never two.
        if (spawnTimer is not { isDone: false })
            spawnTimer = StartRoutine(SpawnTimer());
    }

    void StopSpawnTimer()
    {
        spawnTimer?.Stop();
        // Cleared so that the next StartSpawnTimer does not depend on what a stopped routine says
        // of isDone.
        spawnTimer = null;
    }

    IEnumerator<Wait> SpawnTimer()
    {
        // Ends when the camp is full; a claim or a camp upgrade starts it again.
        while (rewardCount < campCyclistsMaxAtOnce)
        {
            // The interval is asked for in each round, because claims in the meantime may have
            // passed the daily limit.
            yield return Wait.RealSeconds(GetSpawnInterval());

            // The calendar may be a hair behind the frame clock, and missing it by that would cost a whole interval.
            while ((playerData.timestamp_camp_item_spawned - Clock.utcNow).TotalSeconds + GetSpawnInterval() is >= 0 and < 1)
                yield return Wait.nextFrame;
            SpawnNecessaryRewards();
        }
    }

    void ClaimReward(CampCyclist rider)
    {
        // Read before the count goes down, or a full camp could not be told from one with a place
        // free.
        var wasFull = rewardCount >= campCyclistsMaxAtOnce;
        if (--rewardCount < 0)
        {
            Log.Error("Reward count is negative!");
            rewardCount = 0;
        }

        // A camp that stood full over midnight has had no spawn to begin the new day's count.
        if (lastSpawnWasBeforeToday)
            playerData.camp_items_claimed = 0;
        playerData.camp_items_now_spawned = (short)rewardCount;
        playerData.camp_items_claimed++;
        if (wasFull)
        {
            // No spawns fall due while the camp is full. If the old time stayed, the replay would
            // count all those hours and refill the camp at once.
            playerData.timestamp_camp_item_spawned = Clock.utcNow;
            StartSpawnTimer();
        }

        // Checked at the claim and not at the spawn, since energy may have filled up in between.
        // The bubble is then rewritten to show what is really paid.
        var reward = ValidateReward(rider.reward!);
        rider.UpdateRewardContent(reward);
        ReportClaim(reward).Forget();
        reward.SendToServerFake().HandleResponse();
        RewardAnimator.Pay(reward, RewardAnimator.GetScreenpointPosition(rider.rewardButton.rewardAnimationOrigin));
    }

    /// <summary>Energy would be wasted on a player who is full of it.</summary>
    CampCyclistReward ValidateReward(CampCyclistReward reward) =>
        playerData.energyRoom <= 0 && reward.GetItemAmount(ResourceType.ENERGY) > 0
            ? CampCyclistReward.GenerateGold()
            : reward;

    async Task ReportNewSpawns(int newSpawns)
    {
        if (newSpawns <= 0)
            return;
        // The player data is already updated when this is sent, and an error is logged without
        // undoing it.
        var answer = await ServerApi.instance.SendCampCyclistsSpawnedAuthorizedAsync(
            playerData.camp_items_now_spawned, playerData.timestamp_camp_item_spawned);
        if (answer is { HasError: true })
            Log.Error($"ReportNewSpawns returned with error: {answer.error}");
    }

    async Task ReportClaim(CampCyclistReward reward)
    {
        var player = playerData;
        var answer = await ServerApi.instance.ClaimCampCyclistAuthorizedAsync(player.camp_items_now_spawned, reward);
        // Goes up once the server has answered, even if the answer holds an error.
        player.campItemPicker++;
        if (answer is { HasError: true })
            Log.Error($"ReportClaim returned with error: {answer.error}");
    }
}
