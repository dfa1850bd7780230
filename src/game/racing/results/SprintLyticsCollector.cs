/*
 * Gathers figures while a race runs and appends them as one record to a file, then tells the
 * journal. Measuring begins when the player leaves the opening phase and ends when the finish
 * reports the game over or the component is destroyed, whichever comes first. OnUpdate adds up the
 * frames, and events bring in the result, the pauses, the stamina and the overflowing speed.
 * EndRace freezes the times and marks a record as pending, and SavePendingRecord clears that mark,
 * so the delayed save and the one in OnDestroy never write the same race twice.
 */
using Backend;
using Shell;

namespace Minigame;

/// <summary>Measures how a race was ridden and how smoothly it ran, and hands one record of it to the journal.</summary>
public sealed class SprintLyticsCollector : Component
{
    // A minute and a half at 144 frames a second, so that the list does not grow during a race.
    const int expectedFrames = 13_000;
    /// <summary>
    /// Any other number is the placement of a lost race. A race destroyed before either event keeps
    /// the field's 0 and so counts as quit.
    /// </summary>
    const short wonResult = 1, quitResult = 0;

    // The record waits a few frames after the line, whose own frame has the finish to see to.
    const int framesBeforeRecord = 4;

    readonly MinigameLytics minigameLytics = new();
    /// <summary>
    /// Runs from OnStart through the opening and the pauses, while the playing watch leaves both
    /// out.
    /// </summary>
    readonly SteadyWatch minigameWholeStopwatch = new();
    readonly SteadyWatch minigamePlayingStopwatch = new();
    readonly List<float> framerates = new(expectedFrames);
    AnalyticsJournal? journal;
    RacerPlayer racerPlayer = null!;
    Leeward leeward = null!;
    bool inGame;
    bool gamePaused;
    bool outOfStamina;
    bool recordPending;
    int framesCountFollowPhase;
    int framesInLeeward;
    int framesCountSprintPhase;
    float frameratesSum;
    float sprintSpeedSum;
    float sprintSpeedOverflowed;
    float minigameWholeTime;
    float minigamePlayingTime;
    short result;

    static SpeedManager speedManager => SprintManager.instance.speedManager;

    /// <summary>
    /// The mean of the frames' rates, not frames divided by time: frames of 10 and 40 ms give (100
    /// + 25) / 2 = 62.5, not 40.
    /// </summary>
    float averageFrameRate => framerates.Count > 0 ? frameratesSum / framerates.Count : 0;

    /// <summary>None for a player who was never in the leeward.</summary>
    float? framesInLeewardPercentage => framesInLeeward > 0 ? (float)framesInLeeward / framesCountFollowPhase : null;

    /// <summary>
    /// A share of the top speed, not a percentage: 12 and 16 with a top speed of 20 give 28 / 40 =
    /// 0.7. Null without a counted sprint frame.
    /// </summary>
    float? sprintSpeedAvgPercentage =>
        framesCountSprintPhase > 0 ? sprintSpeedSum / (racerPlayer.controller.maxSpeed * framesCountSprintPhase) : null;

    protected override void OnStart()
    {
        var race = SprintManager.instance;
        (journal, leeward, racerPlayer) = (AnalyticsJournal.instance, race.leeward, race.racerPlayer);
        racerPlayer.onStaminaRunOut += () => outOfStamina = true;
        speedManager.speedOverflowed += overflow => sprintSpeedOverflowed += overflow;
        race.mainCanvas.gamePaused += OnGamePaused;
        race.mainCanvas.gameUnpaused += OnGameUnpaused;
        Finish.won += OnWon;
        Finish.lost += OnLost;

        minigameLytics.startTime = Clock.utcNow;
        minigameLytics.playerLevel = AccountManager.player.level;
        minigameLytics.powerBalance = RuntimeStorage.GetInt(RuntimeStorageKeys.MINIGAME_TEAM_POWER, -1);
        minigameLytics.trackId = TrackDefinitionsLoader.storedTrack.id_track;
        minigameWholeStopwatch.Start();
        StartRoutine(AwaitSession());
        StartRoutine(AwaitStart());
    }

    protected override void OnUpdate()
    {
        if (Time.scale == 0 || !inGame)
            return;
        // A frame of no length would give an infinite rate and spoil the sum.
        if (!gamePaused && Time.realDeltaTime > 0)
            CountFrame();
        if (SprintManager.instance.finish.gameOver)
        {
            // Clears inGame, so this branch is not entered again.
            EndRace();
            StartRoutine(SaveRecordSoon());
        }
    }

    // A race that is left early is recorded too.
    protected override void OnDestroy()
    {
        // These events are static and would otherwise hold on to the destroyed component.
        Finish.won -= OnWon;
        Finish.lost -= OnLost;
        // Does nothing if the race has ended already, or if it was left during the opening, which
        // therefore leaves no record.
        EndRace();
        SavePendingRecord();
    }

    IEnumerator<Wait> AwaitSession()
    {
        // The session's id may arrive after the race has begun, so it is filled in whenever it is
        // known.
        yield return Wait.While(() => SessionLytics.currentSessionId == SessionLytics.unknownSession);
        minigameLytics.sessionId = SessionLytics.currentSessionId;
    }

    IEnumerator<Wait> AwaitStart()
    {
        yield return Wait.While(() => racerPlayer.phase == Phase.Opening);
        minigamePlayingStopwatch.Start();
        inGame = true;
    }

    IEnumerator<Wait> SaveRecordSoon()
    {
        for (var frame = 0; frame < framesBeforeRecord; frame++)
            yield return Wait.nextFrame;
        SavePendingRecord();
    }

    void OnWon() => result = wonResult;

    void OnLost(bool forcedQuit, int placement) => result = forcedQuit ? quitResult : (short)placement;

    void OnGamePaused()
    {
        gamePaused = true;
        minigamePlayingStopwatch.Stop();
    }

    void OnGameUnpaused()
    {
        gamePaused = false;
        // A pause during the opening must not start the watch early; AwaitStart does that.
        if (inGame)
            minigamePlayingStopwatch.Start();
    }

    void CountFrame()
    {
        var rate = 1 / Time.realDeltaTime;
        framerates.Add(rate);
        frameratesSum += rate;
        // Sprint frames count only until the stamina runs out. The other phases add to the frame
        // rate alone.
        if (racerPlayer.phase == Phase.Sprint && !outOfStamina)
        {
            framesCountSprintPhase++;
            sprintSpeedSum += racerPlayer.currentSpeed;
        }
        else if (racerPlayer.phase == Phase.Follow)
        {
            framesCountFollowPhase++;
            framesInLeeward += leeward.inside ? 1 : 0;
        }
    }

    void EndRace()
    {
        if (!inGame)
            return;
        inGame = false;
        minigameWholeStopwatch.Stop();
        minigamePlayingStopwatch.Stop();
        minigameWholeTime = minigameWholeStopwatch.elapsedMilliseconds;
        minigamePlayingTime = minigamePlayingStopwatch.elapsedMilliseconds;
        recordPending = true;
    }

    void SavePendingRecord()
    {
        if (!recordPending)
            return;
        recordPending = false;
        SaveRecord();
    }

    void SaveRecord()
    {
        var (record, mean) = (minigameLytics, averageFrameRate);
        record.avgFramerate = mean;
        // The standard deviation: rates of 50 and 70 give 10. DefaultIfEmpty puts in a single 0
        // when no frame was counted, since Average throws on an empty sequence.
        record.stDev = MathF.Sqrt(framerates.Select(rate => (rate - mean) * (rate - mean)).DefaultIfEmpty().Average());
        record.leewardAcc = framesInLeewardPercentage;
        record.sprintSpeedAvgPercentage = sprintSpeedAvgPercentage;
        record.sprintSpeedOverflowed = framesCountSprintPhase > 0 ? sprintSpeedOverflowed : null;
        record.result = result;
        record.timeDuration = minigameWholeTime;
        record.timePlaying = minigamePlayingTime;

        // Written before the journal is told, so that the record is there to be found, and written
        // even when there is no journal.
        PersistentStorageAppend.Append(record, MinigameLytics.fileName, MinigameLytics.folderPath);
        journal?.NotifyMinigameLog();
    }
}
