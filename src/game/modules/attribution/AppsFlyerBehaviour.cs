/*
 * Turns the SDK's conversion callbacks into events, which AppsFlyer subscribes to when it creates
 * the receiver; the app-open callbacks are only logged.
 */
namespace Modules;

/// <summary>Receives the attribution SDK's callbacks for as long as the SDK runs.</summary>
public sealed class AppsFlyerBehaviour : Component, IConversionDataReceiver
{
    public event Action<string>? conversionDataReceived;
    public event Action<string>? conversionDataFailed;

    public void onConversionDataSuccess(string conversionData)
    {
        Log.Info($"AppsFlyer.onConversionDataSuccess({conversionData})");
        conversionDataReceived?.Invoke(conversionData);
    }

    public void onConversionDataFail(string error)
    {
        Log.Info($"AppsFlyer.onConversionDataFail({error})");
        conversionDataFailed?.Invoke(error);
    }

    public void onAppOpenAttribution(string attributionData) => Log.Info($"AppsFlyer.onAppOpenAttribution({attributionData})");

    public void onAppOpenAttributionFailure(string error) => Log.Info($"AppsFlyer.onAppOpenAttributionFailure({error})");

    /// <summary>
    /// Stops the SDK along with its receiver, so that it does not run on with nobody to take its
    /// callbacks.
    /// </summary>
    protected override void OnDestroy() => PlatformServices.attribution.Stop(true);
}
