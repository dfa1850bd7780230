/*
 * Keeps one record for the running session and writes it to disk when the session starts, when
 * loading ends and when the session ends. Init subscribes to the journal's event and then has the
 * journal raise it, which brings the id back to OnSessionStart, where the record is made. Until
 * then sessionLytics is null: StoreLoadingTime waits for it, and SessionEnd stores nothing. A
 * log-out, a pause or a quit ends the session, and the journal then sends what is stored.
 */
using Meta;
using Modules;
using Shell;

namespace Backend;

/// <summary>Measures the play session, and stores its record at every change.</summary>
public class SessionLyticsCollector : SessionKeeper<SessionLyticsCollector>
{
    AnalyticsJournal? journal;
    SessionLytics? sessionLytics;
    SteadyWatch loadingStopwatch = new();
    bool init;

    /// <summary>Ends the session for good: the next account gets a collector of its own.</summary>
    public static void SessionEndStatic()
    {
        if (instance is not { } collector)
            return;
        // SessionEnd clears instance, so the entity can only be reached through the local
        // afterwards.
        collector.SessionEnd();
        collector.entity.Destroy();
    }

    /// <summary>Starts measuring; only the first call counts.</summary>
    public void Init(long id_session)
    {
        if (init)
            return;
        init = true;
        journal = AnalyticsJournal.instance ?? throw new InvalidOperationException("There is no analytics journal.");
        sessionLytics = null;
        loadingStopwatch = SteadyWatch.StartNew();
        // Must come before NotifySessionStart, which raises the event during the call; subscribed
        // later, this collector would get no record.
        journal.sessionStart += OnSessionStart;
        journal.NotifySessionStart(id_session);
    }

    public void FirstLoadStart() => loadingStopwatch.Start();

    public void FirstLoadEnd()
    {
        var milliseconds = loadingStopwatch.DeltaMs(logDelta: false);
        loadingStopwatch.Stop();
        StoreLoadingTime(milliseconds).Forget();
    }

    public void SessionEnd()
    {
        if (instance == this)
            instance = null;
        if (sessionLytics is null)
            return;

        sessionLytics.endTime = Clock.utcNow;
        sessionLytics.leaderboardSeen = ShopScreen.screenSeenTimes;
        Save(sessionLytics);
        journal?.NotifySessionEnd();
    }

    protected override void OnCreate() => BecomeInstance();

    protected override void OnApplicationPause(bool paused)
    {
        // A paused game may never come back, so its session ends here. If it does, the log-out must still find this collector.
        if (!paused)
            instance ??= this;
        else if (sessionLytics is not null)
            SessionEnd();
    }

    protected override void OnApplicationQuit() => SessionEnd();

    protected override void OnDestroy() => journal?.sessionStart -= OnSessionStart;

    void OnSessionStart(long sessionId)
    {
        sessionLytics = new SessionLytics { version = Application.version, sessionId = sessionId };
        SessionLytics.currentSessionId = sessionId;
        Save(sessionLytics);
    }

    async Task StoreLoadingTime(long milliseconds)
    {
        while (sessionLytics is null)
            await Wait.nextFrame;
        sessionLytics.loadingTime = milliseconds;
        Save(sessionLytics);
    }

    static void Save(SessionLytics session)
    {
        var stored = PersistentStorage.Load<List<SessionLytics>>(SessionLytics.fileName, SessionLytics.folderPath) ?? [];
        // The session id is the key: the first save appends, and later ones replace that entry.
        // Once the journal has deleted the list, the index is -1 and the record is appended anew.
        var index = stored.FindIndex(other => other.sessionId == session.sessionId);
        if (index < 0)
        {
            PersistentStorageAppend.Append(session, SessionLytics.fileName, SessionLytics.folderPath);
            return;
        }
        stored[index] = session;
        PersistentStorage.Save(stored, SessionLytics.fileName, SessionLytics.folderPath);
    }
}
