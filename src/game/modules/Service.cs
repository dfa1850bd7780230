namespace Modules;

/// <summary>Hears how the start of a <see cref="Service"/> ended.</summary>
public delegate void InitDoneEventHandler(object sender, bool success, string? error);

/// <summary>A wrapper around an outside service, started once with the player's consent.</summary>
public abstract class Service
{
    public bool initialized { get; protected set; }

    public InitDoneEventHandler? initDone { get; set; }

    /// <summary>Starts the service. It never throws: the outcome, good or bad, comes through <see cref="initDone"/>.</summary>
    public abstract void Init(Consent? consent);

    protected void ReportSuccess()
    {
        initialized = true;
        initDone?.Invoke(this, true, null);
    }

    protected void ReportFailure(string? error) => initDone?.Invoke(this, false, error);

    /// <summary>Runs the calls that start an SDK. Start-up waits for every report, so a throw becomes a failure report.</summary>
    protected bool TryStart(Action start)
    {
        try
        {
            start();
            return true;
        }
        catch (Exception error)
        {
            Log.Error(error);
            ReportFailure(error.Message);
            return false;
        }
    }
}
