namespace Modules.Ads;

/// <summary>Why an ad could not be loaded.</summary>
public sealed class AdError(string adUnitId, string message)
{
    public string adUnitId = adUnitId;
    public string message = message;
}
