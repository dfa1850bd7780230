using Modules.Ads;

namespace Desktop;

/// <summary>No ad network serves the desktop, so every ad is a card that says so.</summary>
sealed class DesktopAds : IAdsSdk
{
    public void Start(Action<IReadOnlyDictionary<string, AdapterState>> started) =>
        started(new Dictionary<string, AdapterState>());

    public INetworkAd CreateAd(AdType type, string adUnitId, INetworkAdListener listener) => new CardAd(listener);

    public void StartPartner(MediationPartner partner) { }
    public void SetPartnerConsent(MediationPartner partner, bool personalizedAds) { }

    sealed class CardAd(INetworkAdListener listener) : INetworkAd
    {
        public void Load(IReadOnlyDictionary<string, string> extras) => MainThread.Post(() => listener.OnLoaded(this));

        public void Show()
        {
            listener.OnAdOpening(this);
            MainThread.Post(() => listener.OnAdClosed(this));
        }

        public void Destroy() { }
    }
}
