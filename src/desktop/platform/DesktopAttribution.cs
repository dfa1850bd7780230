/*
 * Reports an organic install, as a small JSON text, to the receiver that Configure stored. Start
 * remembers in the preferences that the game has been launched, so only a first launch is reported
 * as one.
 */
using Modules;

namespace Desktop;

/// <summary>No campaign leads to the desktop game, so every install is organic.</summary>
sealed class DesktopAttribution : IAttributionSdk
{
    const string launchedBeforeKey = "attribution_launched_before";

    IConversionDataReceiver? receiver;

    public string version => Application.version;
    public string installId => Application.deviceIdentifier;

    public void Configure(string devKey, string? iOSAppId, IConversionDataReceiver? receiver) => this.receiver = receiver;

    public void Start()
    {
        var firstLaunch = Preferences.GetInt(launchedBeforeKey) == 0;
        if (firstLaunch)
            Preferences.SetInt(launchedBeforeKey, 1);
        var data = $$"""{"af_status":"Organic","is_first_launch":{{(firstLaunch ? "true" : "false")}}}""";
        // The receiver is looked up when the posted call runs, so a Stop before then silences the
        // report.
        MainThread.Post(() => receiver?.onConversionDataSuccess(data));
    }

    /// <summary>
    /// Stopping forgets the receiver; passing false later does not bring it back, only Configure
    /// does.
    /// </summary>
    public void Stop(bool stopped) => receiver = stopped ? null : receiver;
    public void SetDebug(bool enabled) { }
    public void StopSharingWithPartners() { }
}
