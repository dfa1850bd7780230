namespace Modules.Ads;

/// <summary>Loads and shows the interstitial ads of one unit. Every callback comes on the main thread.</summary>
public interface IInterstitialAd
{
    bool isLoaded { get; }
    int loadedAdsCount { get; }
    string adUnitId { get; }

    /// <summary>Starts one more load. With automatic reloads on, a failure may be followed by a success.</summary>
    void Load(Action<IInterstitialAd>? loaded = null, Action<AdError>? loadFailed = null);

    /// <summary>Shows the oldest loaded ad.</summary>
    void Show(Action<IInterstitialAd>? opened, Action<IInterstitialAd>? closed);

    /// <summary>Destroys the pending and the loaded ads; one that is on screen plays on.</summary>
    void DestroyLoadedAds();
}
