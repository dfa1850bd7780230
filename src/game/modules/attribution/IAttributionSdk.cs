namespace Modules;

/// <summary>What the game needs of a service that tells how an install came about.</summary>
public interface IAttributionSdk
{
    string version { get; }
    string installId { get; }

    void SetDebug(bool enabled);
    void StopSharingWithPartners();

    /// <param name="receiver">Called on the main thread; without one, no conversion data is fetched.</param>
    void Configure(string devKey, string? iOSAppId, IConversionDataReceiver? receiver);

    void Start();
    void Stop(bool stopped);
}

/// <summary>Hears the attribution SDK's findings, as JSON, or its errors.</summary>
public interface IConversionDataReceiver
{
    void onConversionDataSuccess(string conversionData);
    void onConversionDataFail(string error);
    void onAppOpenAttribution(string attributionData);
    void onAppOpenAttributionFailure(string error);
}
