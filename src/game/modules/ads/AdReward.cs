namespace Modules.Ads;

/// <summary>The reward for a watched ad, as the ad network reports it.</summary>
public sealed class AdReward(string adUnitId, string type, double amount) : EventArgs
{
    public string adUnitId { get; set; } = adUnitId;
    public string type { get; set; } = type;
    public double amount { get; set; } = amount;
}
