/*
 * Applies the chosen track's numbers and the team's power to the race scene once, as it loads.
 * OnCreate reads both from RuntimeStorage right after the registry wakes; OnStart then tunes the
 * rival, spawns the other riders, shapes the leeward and sets the player's stamina and its drains.
 * The order within OnStart matters: the follower ahead must be in the registry before the
 * domestique is placed, since the domestique takes the spot of whichever rider is then directly
 * ahead.
 */
using Backend;
using Engine.Physics;
using GraphQL.Data;
using Shell;

namespace Minigame;

/// <summary>Turns a race scene into the race of the chosen track and team.</summary>
public sealed class TrackDefinitionsLoader : Component
{
    /// <summary>
    /// Matches the arrow's fade of 0.225 per track: track 4 still shows it at an opacity of 0.1,
    /// track 5 would not.
    /// </summary>
    const int lastTrackWithArrow = 4;
    const float fallbackLeewardWidth = 2;
    const float leewardLength = 2;
    const float neverWornOut = -1;

    /// <summary>
    /// Numbers the spawned riders' names. Being static it outlives the scene, so OnStart sets it
    /// back to 0 for each race.
    /// </summary>
    static int id;

    public Func<Entity> followerTemplate = null!;
    public Func<Entity> domestiqueTemplate = null!;
    public Func<Entity> arrowTemplate = null!;
    public List<Entity> spawnPointsBehind = [];

    /// <summary>The share of full stamina with which even the weakest team starts.</summary>
    public float startingStaminaBase = 0.35f;

    /// <summary>The team's power, from 0 at the track's minimum to 1 at its full power.</summary>
    public float powerBalance;

    public TrackData trackData = null!;

    /// <summary>The track that was chosen for the race, or the default track when none was.</summary>
    public static TrackData storedTrack =>
        RuntimeStorage.GetValue(RuntimeStorageKeys.MINIGAME_TRACK_DATA, TrackData.DefaultValue());

    // The rival draws the time of its first swerve, when it starts, from a range that is set here.
    protected override int order => SprintManager.wakeOrder + 1;

    static SprintManager race => SprintManager.instance;
    static GameDefinitions? gameDefs => DataManager.instance.gameDefinitions;
    static RacerPlayer racerPlayer => race.racerPlayer;
    static RacerAIMain racerAIMain => race.racerAIMain;
    static RacerAI racerAIAhead => race.GetFirstCyclistAhead();
    static StaminaManager staminaManager => race.staminaManager;

    protected override void OnCreate()
    {
        trackData = storedTrack;
        powerBalance = Extensions.PowerBalance(
            RuntimeStorage.GetInt(RuntimeStorageKeys.MINIGAME_TEAM_POWER, -1),
            RuntimeStorage.GetInt(RuntimeStorageKeys.MINIGAME_TRACK_MINPOWER, 0),
            trackData.power);
    }

    protected override void OnStart()
    {
        id = 0;
        // Fetched while the leeward still hangs under the rival, because InstantiateEnemyAhead may
        // move it to the follower.
        var wedge = racerAIMain.GetInChildren<CuboidGenerator>()!;
        // The road runs along +z, so the foremost point comes first and goes to the first and
        // fastest chaser.
        spawnPointsBehind = [.. spawnPointsBehind.OrderByDescending(point => point.transform.position.Z)];
        if (trackData.id_track <= lastTrackWithArrow)
        {
            var arrow = arrowTemplate().Spawn(racerPlayer.controller.handles);
            arrow.Require<ArrowToLeeward>().Init(trackData.id_track, race.leeward, racerPlayer);
        }
        ConfigureFirstCyclist(trackData, powerBalance);
        InstantiateEnemyAhead(trackData);
        InstantiateDomestiqueAhead(trackData);
        InstantiateAIsBehind(trackData);
        SetLeewardWidth(wedge, powerBalance);
        SetStartingStamina(powerBalance);
        SetStaminasAffecters(trackData);
    }

    static void ConfigureFirstCyclist(TrackData track, float balance)
    {
        if (balance >= 1)
        {
            track.first_cyclist_turn_angle_minimum = MathF.Min(track.first_cyclist_turn_angle_minimum, 0.65f);
            track.first_cyclist_turn_angle_maximum = MathF.Min(track.first_cyclist_turn_angle_maximum, 0.8f);
        }
        // Against the weakest team the rival swerves twice as often as against one at full power.
        var patience = 0.5f + 0.5f * balance;
        racerAIMain.turnAnglePercentage = (track.first_cyclist_turn_angle_minimum, track.first_cyclist_turn_angle_maximum);
        racerAIMain.turnDuration = (track.first_cyclist_turn_duration_minimum, track.first_cyclist_turn_duration_maximum);
        // These frequencies are used as times between swerves, so a larger value means fewer of
        // them. At a balance of 0.5 patience is 0.75, and a range of 2 to 4 becomes 1.5 to 3.
        racerAIMain.changingDirTime =
            (patience * track.first_cyclist_turn_frequency_minimum, patience * track.first_cyclist_turn_frequency_maximum);
    }

    void InstantiateEnemyAhead(TrackData track)
    {
        if (!track.enemy_ahead_exists)
            return;
        // Read before the rival moves forward, so that the follower gets the place it leaves.
        var position = racerAIMain.transform.position;
        MakeRoomBehind(racerAIMain);

        var defaults = TrackData.DefaultValue();
        var follower = SpawnRider<RacerAIFollower>(followerTemplate, position, " Ahead");
        follower.entity.tag = nameof(Tags.Untagged);
        follower.target = racerAIMain.transform;
        // A null in the track data falls back to the default track, whose own values must
        // therefore be set.
        follower.sprintSpeedFactor = track.enemy_ahead_sprint_speed ?? defaults.enemy_ahead_sprint_speed!.Value;
        follower.playerSprintDelay = track.enemy_ahead_start_time ?? defaults.enemy_ahead_start_time!.Value;
        follower.wornOutAfterSprint = track.enemy_ahead_wornout_time ?? neverWornOut;
        follower.followingManeuverSpeed = 8;
        follower.followingManeuverSlowDownFactorMin = 0.0001f;
        follower.slowDownWhenClose = 1.3f;
        follower.FollowTarget();

        racerPlayer.SetRacerAhead(follower);
        race.racerAIAhead = follower;
        // Leeward sets its position from groundTouch in every step, so that reference has to
        // change along with the parent, or the wedge would go on trailing the rival.
        race.leeward.transform.SetParent(follower.controller.rollParent, keepWorldPose: true);
        race.leeward.groundTouch = follower.controller.rearWheelGroundTouch;
    }

    /// <summary>
    /// Adds a domestique if at least two cyclists were chosen; a missing list counts as none. With
    /// a follower ahead and equal colliders, the rival ends up 2.2 collider heights and the
    /// follower 1.1 in front of it.
    /// </summary>
    void InstantiateDomestiqueAhead(TrackData track)
    {
        var seated = RuntimeStorage.GetValue(RuntimeStorageKeys.MINIGAME_SELECTED_CYCLISTS, null);
        if (seated is not List<CyclistEntry> { Count: >= 2 })
            return;
        var position = racerAIAhead.transform.position;
        MakeRoomBehind(racerAIMain);
        if (track.enemy_ahead_exists)
            MakeRoomBehind(racerAIAhead);
        SpawnRider<RacerDomestique>(domestiqueTemplate, position, " Domestique").entity.tag = nameof(Tags.Untagged);
    }

    /// <summary>
    /// Spawns the chasers from front to back, each a little slower than the one before. The third,
    /// for example, sprints with a factor 0.06 to 0.12 below the first's.
    /// </summary>
    void InstantiateAIsBehind(TrackData track)
    {
        var sprintSpeed = track.enemy_behind_sprint_speed;
        var maneuverHandicap = 0f;
        for (var i = 0; i < track.cyclists_behind_amount; i++)
        {
            if (i == spawnPointsBehind.Count)
            {
                Log.Warning("There are not enough spawnPoints for the cyclist behind the player and the remaining cyclist "
                    + "will not be instantiated. Consider adding more spawn points.");
                return;
            }
            var follower = SpawnRider<RacerAIFollower>(followerTemplate, spawnPointsBehind[i].transform.position);
            follower.target = racerPlayer.transform;
            follower.playerSprintDelay = track.enemy_behind_start_time ?? TrackData.DefaultValue().enemy_behind_start_time!.Value;
            follower.followingManeuverSpeed -= maneuverHandicap;
            follower.sprintSpeedFactor = sprintSpeed;
            if (i == 0)
                follower.wornOutAfterSprint = track.enemy_behind_wornout_time ?? neverWornOut;
            sprintSpeed -= Chance.play.Range(0.03f, 0.06f);
            maneuverHandicap += Chance.play.Range(0.02f, 0.05f);
        }
    }

    static void SetLeewardWidth(CuboidGenerator wedge, float balance)
    {
        var width = gameDefs is { } defs
            ? Maths.Lerp(defs.min_leeward_width, defs.max_leeward_width, balance)
            : fallbackLeewardWidth;
        if (balance == 1)
            width += width / 10;
        var tip = wedge.vertices[0].X;
        // Both front corners share the tip, which makes the footprint a triangle: with the tip at
        // 0 and a width of 2, the rear corners lie at (1, -2) and (-1, -2).
        wedge.vertices = [new(tip, 0), new(tip, 0), new(tip + width / 2, -leewardLength), new(tip - width / 2, -leewardLength)];
        wedge.RegenerateLeeward();
    }

    void SetStartingStamina(float balance) =>
        racerPlayer.AddStamina(Maths.Lerp(startingStaminaBase, 1, balance) * racerPlayer.maxStamina);

    void SetStaminasAffecters(TrackData track)
    {
        staminaManager.followDiminishPerSecond = track.stamina_drain_follow_per_sec;
        staminaManager.sprintDiminishPerSecond = track.stamina_drain_sprint_per_sec;
        // Without a speed manager only the two drains above are set, and the recharge rate keeps
        // its value.
        if (race is not { mainCanvas.staminaManager: not null, speedManager: { } speedManager })
            return;

        speedManager.convergeDownPerSecond = track.sprint_speed_converge_down_per_sec;
        speedManager.staminaPercentageCostForLift = track.stamina_drain_sprint_per_click;
        speedManager.speedAddPerLift = track.sprint_speed_boost_per_click;
        // Multiplies the component's own rate, so it must run only once per race: 0.015 becomes
        // 0.045 on track 1 and 0.0255 on track 2.
        staminaManager.followRechargePerSecond *= track.id_track switch { 1 => 3, 2 => 1.7f, _ => 1 };
        if (powerBalance >= 1)
        {
            speedManager.staminaPercentageCostForLift *= 0.8f;
            speedManager.speedAddPerLift *= 1.2f;
            staminaManager.followDiminishPerSecond *= 0.85f;
        }
    }

    static void MakeRoomBehind(Racer rider) =>
        rider.transform.position += Vector3.UnitZ * 1.1f * rider.Require<CapsuleCollider>().height;

    static T SpawnRider<T>(Func<Entity> template, Vector3 position, string role = "") where T : Racer
    {
        // Name and position are set before Spawn, so the rider enters the scene already in its
        // place.
        var rider = template();
        rider.name += $"{role} ({id++})";
        rider.transform.position = position;
        return rider.Spawn().Require<T>();
    }
}
