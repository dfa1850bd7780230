using Modules;

namespace Backend;

/// <summary>The statistics of one play session, kept on disk until the server has them.</summary>
[Stored("SessionLytics", nameof(version), nameof(sessionId), nameof(loadingTime), nameof(endTime), nameof(leaderboardSeen))]
public class SessionLytics
{
    public const string folderPath = "Analytics";
    public const string fileName = "SessionData";
    public const long unknownSession = -1;

    public string? version;
    public long sessionId = unknownSession;

    /// <summary>Milliseconds from the session's start to the first sight of the camp.</summary>
    public float? loadingTime;
    public DateTime? endTime;

    /// <summary>Visits to the shop, where the leaderboard hangs.</summary>
    public int leaderboardSeen;

    public static long currentSessionId { get; set; } = unknownSession;

    public override string ToString() => $"sessionId {sessionId}, loadingTime {loadingTime}, endTime {endTime}, "
        + $"leaderboard seen {leaderboardSeen}, version {version}";
}
