namespace Modules.Ads;

/// <summary>Loads and shows the rewarded ads of one unit. Every callback comes on the main thread.</summary>
public interface IRewardedAd
{
    bool isLoaded { get; }
    int loadedAdsCount { get; }
    string adUnitId { get; }

    /// <summary>Starts one more load. With automatic reloads on, a failure may be followed by a success.</summary>
    void Load(Action<IRewardedAd>? loaded = null, Action<AdError>? loadFailed = null);

    /// <summary>Shows the oldest loaded ad. The reward may arrive before or after the close.</summary>
    void Show(Action<IRewardedAd>? opened, Action<IRewardedAd>? closed, Action<AdReward>? rewardEarned);

    /// <summary>Forgets the pending and the loaded ads; one that is on screen plays on.</summary>
    void DestroyAllAds();
}
