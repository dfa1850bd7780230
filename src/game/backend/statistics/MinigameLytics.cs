using Modules;

namespace Backend;

/// <summary>The statistics of one ridden race, kept on disk until the server has them.</summary>
[Stored("MinigameLytics", nameof(sessionId), nameof(playerLevel), nameof(powerBalance), nameof(trackId), nameof(avgFramerate),
    nameof(stDev), nameof(leewardAcc), nameof(sprintSpeedAvgPercentage), nameof(sprintSpeedOverflowed), nameof(result),
    nameof(startTime), nameof(timeDuration), nameof(timePlaying))]
public class MinigameLytics
{
    public const string folderPath = SessionLytics.folderPath;
    public const string fileName = "SprintMinigameData";

    public long sessionId = SessionLytics.unknownSession;
    public int playerLevel;

    /// <summary>The team's power, or -1 when the race was started without one.</summary>
    public int powerBalance;
    public int trackId;
    public float avgFramerate;
    public float stDev;

    /// <summary>The share of the follow phase that the player spent in the leeward zone.</summary>
    public float? leewardAcc;

    /// <summary>The mean sprint speed as a share of the top speed, 0 to 1.</summary>
    public float? sprintSpeedAvgPercentage;
    public float? sprintSpeedOverflowed;

    /// <summary>The place; -1 for a race lost before the line, 0 for one that the player quit.</summary>
    public short result;
    public DateTime startTime;

    /// <summary>Milliseconds, the opening and pauses included.</summary>
    public float timeDuration;

    /// <summary>Milliseconds of riding.</summary>
    public float timePlaying;

    public override string ToString() =>
        $"sessionId {sessionId}, playerLevel {playerLevel}, powerBalance {powerBalance}, trackId {trackId}, "
        + $"avgFramerate {avgFramerate:0.0000}, stDev {stDev:0.0000}, leewardAcc {leewardAcc:0.0000}, "
        + $"sprintSpeedAvgPercentage {sprintSpeedAvgPercentage:0.0000}, sprintSpeedOverflowed {sprintSpeedOverflowed:0.0000}, "
        + $"result {result}, startTime {startTime}, timeDuration {timeDuration}, timePlaying {timePlaying}";
}
