namespace Modules.Tests;

/// <summary>Starts services and collects what they report.</summary>
static class Reports
{
    public static Consent Given(bool doNotSellData = false, bool marketing = false)
    {
        Consent.GiveConsent(doNotSellData, marketing);
        return Consent.consent!;
    }

    /// <summary>Everything that the service reports within some frames of being started.</summary>
    public static async Task<List<(bool success, string? error)>> Of(Service service, Consent? consent, float seconds = 0.2f)
    {
        List<(bool, string?)> reports = [];
        InitDoneEventHandler collect = (_, success, error) => reports.Add((success, error));
        service.initDone += collect;
        service.Init(consent);
        await Wait.RealSeconds(seconds);
        service.initDone -= collect;
        return reports;
    }

    /// <summary>Raises an SDK's callbacks on a thread of its own, then lets the game hear them.</summary>
    public static async Task FromAnotherThread(Action raise)
    {
        var thread = new Thread(() => raise());
        thread.Start();
        thread.Join();
        await Wait.RealSeconds(0.1f);
    }
}
