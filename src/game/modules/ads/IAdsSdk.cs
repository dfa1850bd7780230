namespace Modules.Ads;

/// <summary>What the game needs of an ad network. It may report on any thread.</summary>
public interface IAdsSdk
{
    /// <param name="started">Hears the state of each mediation adapter, by name.</param>
    void Start(Action<IReadOnlyDictionary<string, AdapterState>> started);

    void StartPartner(MediationPartner partner);
    void SetPartnerConsent(MediationPartner partner, bool personalizedAds);
    INetworkAd CreateAd(AdType type, string adUnitId, INetworkAdListener listener);
}

/// <summary>One ad of the network: loaded once, shown once.</summary>
public interface INetworkAd
{
    void Load(IReadOnlyDictionary<string, string> extras);
    void Show();
    void Destroy();
}

/// <summary>Hears what becomes of an ad.</summary>
public interface INetworkAdListener
{
    void OnLoaded(INetworkAd ad);
    void OnAdFailedToLoad(INetworkAd ad, string message);
    void OnAdOpening(INetworkAd ad);
    void OnAdClosed(INetworkAd ad);
    void OnUserEarnedReward(INetworkAd ad, string type, double amount);
}

/// <summary>Whether a mediation adapter came up with the SDK.</summary>
public enum AdapterState
{
    NotReady = 0,
    Ready = 1,
}

/// <summary>The other networks whose ads the SDK passes on, in the order in which they hear of consent.</summary>
public enum MediationPartner
{
    First,
    Second,
    Third,
}
