using Modules.Ads;

namespace Desktop;

/// <summary>No ad network serves the desktop, so every ad is a card that says so.</summary>
sealed class DesktopAds : IAdsSdk
{
    public void Start(Action<IReadOnlyDictionary<string, AdapterState>> started) =>
        started(new Dictionary<string, AdapterState>());

    public INetworkAd CreateAd(AdType type, string adUnitId, INetworkAdListener listener) => new CardAd(type, listener);

    public void StartPartner(MediationPartner partner) { }
    public void SetPartnerConsent(MediationPartner partner, bool personalizedAds) { }

    sealed class CardAd(AdType type, INetworkAdListener listener) : INetworkAd
    {
        public void Load(IReadOnlyDictionary<string, string> extras) => MainThread.Post(() => listener.OnLoaded(this));

        public void Show()
        {
            var card = AdCardTemplate.Build(rewarded: type == AdType.Rewarded);
            card.ended += OnEnded;
            card.entity.KeepAcrossScenes();
            listener.OnAdOpening(this);
        }

        public void Destroy() { }

        void OnEnded(bool watchedToEnd)
        {
            try
            {
                if (watchedToEnd && type == AdType.Rewarded)
                    listener.OnUserEarnedReward(this, type: "reward", amount: 1);
            }
            finally
            {
                // Whatever became of the reward, the game must hear that it has the screen again.
                listener.OnAdClosed(this);
            }
        }
    }
}
