namespace Modules;

/// <summary>How the attribution SDK is started.</summary>
public sealed class AppsFlyerSettings
{
    public string? devKey;
    public string? iOSAppId;
    public bool isDebug;
    public bool getConversionData = true;
}
