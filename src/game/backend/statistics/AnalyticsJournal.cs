/*
 * Reads the session and race records stored on disk, sends each to the server and deletes the file
 * once the sends have completed. NotifySessionEnd and NotifyMinigameLog both go through SendAll
 * and differ in the file, the record type and the Send overload they pass. SendLeftovers calls
 * both after start, as soon as the server API is authorized. The sends use the API and account
 * held in fields, which NotifySessionStart renews.
 */
using GraphQL;
using Modules;
using Shell;

namespace Backend;

/// <summary>Sends the stored session and race statistics, and deletes each list once the server has all of it.</summary>
public class AnalyticsJournal : SessionKeeper<AnalyticsJournal>
{
    // Held, so that a journal dropped at log-out can still send the end of its session under the old token.
    ServerApi serverApi = ServerApi.instance;
    AccountManager accountManager = AccountManager.instance;

    public event Action<long>? sessionStart;

    public void NotifySessionStart(long id_session)
    {
        // Both are renewed before the event is raised, so a handler that sends at once already
        // uses the new login.
        serverApi = ServerApi.instance;
        accountManager = AccountManager.instance;
        sessionStart?.Invoke(id_session);
    }

    public void NotifySessionEnd() =>
        SendAll<SessionLytics>(SessionLytics.fileName, "session", session => session.sessionId, Send).Forget();

    public void NotifyMinigameLog() =>
        SendAll<MinigameLytics>(MinigameLytics.fileName, "minigame", race => race.sessionId, Send).Forget();

    public void NotifyNewRating() => throw new NotImplementedException("Sending Rating is not implemented yet");

    protected override void OnCreate() => BecomeInstance();

    protected override void OnStart() => StartRoutine(SendLeftovers());

    IEnumerator<Wait> SendLeftovers()
    {
        yield return Wait.Until(() => ServerApi.instance.authorized);
        NotifySessionEnd();
        NotifyMinigameLog();
    }

    static async Task SendAll<TRecord>(string fileName, string kind, Func<TRecord, long> sessionOf, Func<TRecord, Task> send)
    {
        if (PersistentStorage.Load<List<TRecord>>(fileName, SessionLytics.folderPath) is not { } records)
            return;

        var requests = new List<Task>();
        foreach (var record in records)
        {
            // Such a record is not sent but still goes with the file: of two records, one with id
            // -1, one request is made and both are deleted.
            if (sessionOf(record) == SessionLytics.unknownSession)
                Log.Warning($"There was a {kind} log with session id -1. Discarding this record.");
            else
                requests.Add(send(record));
        }
        // A failed send makes this throw, which skips the deletion, so a later call finds the
        // whole list again.
        await Task.WhenAll(requests);
        PersistentStorage.DeleteFile(fileName, SessionLytics.folderPath);
    }

    Task Send(SessionLytics session)
    {
        Log.Info($"Session update will be sent for {session}");
        return serverApi.SendUpdateSessionAuthorizedAsync(
            session.sessionId, session.leaderboardSeen, session.loadingTime, session.endTime);
    }

    Task Send(MinigameLytics race)
    {
        Log.Info($"Minigame log will be sent for userId {accountManager.localAccount?.id_user}, with data:\n{race}");
        return serverApi.SendMinigameLogAuthorizedAsync(
            race.sessionId, race.playerLevel, race.powerBalance, race.trackId, race.avgFramerate, race.stDev,
            race.result, race.timeDuration, race.timePlaying, race.startTime,
            race.leewardAcc, race.sprintSpeedAvgPercentage, race.sprintSpeedOverflowed);
    }
}
