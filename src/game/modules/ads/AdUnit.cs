namespace Modules.Ads;

/// <summary>The two kinds of ad: one that pays the player for watching, and one that does not.</summary>
public enum AdType
{
    Rewarded = 0,
    Interstitial = 1,
}

/// <summary>One place in the game where ads are shown, and its identifiers at the ad network.</summary>
public sealed class AdUnit
{
    public string adPlacementName = "";
    public AdType adType;
    public string adUnitIdAndroid = "";
    public string adUnitIdIos = "";
    public int preloadedCount;

    public string GetAdId() => adUnitIdAndroid;
}
