namespace Modules;

/// <summary>What the services ask of the device itself.</summary>
public interface IDevice
{
    /// <summary>Such as "en-GB". Throws when the device cannot tell.</summary>
    string GetDefaultLanguageCountryPair();

    /// <summary>False when the request is refused; otherwise the answer follows, on any thread.</summary>
    bool RequestAdvertisingId(AdvertisingIdHandler answer);
}

/// <summary>Hears the advertising identifier; the error is empty when there is one.</summary>
public delegate void AdvertisingIdHandler(string advertisingId, bool trackingEnabled, string? errorMsg);
