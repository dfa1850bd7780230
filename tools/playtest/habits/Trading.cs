using GraphQL.Data;
using Meta;
using Shell;

namespace Playtesting;

/// <summary>Dealing in the shop.</summary>
public static class Trading
{
    extension(Player player)
    {
        /// <summary>The cards of the open shop, in the order shown.</summary>
        public List<OfferButton> offers => Scenes.FindAll<OfferButton>();

        public async Task<ShopScreen> OpenShop()
        {
            if (ScreenManager.instance?.currentScreen is not ShopScreen)
                await player.GoTo(ScreenType.Shop);
            await player.WaitForQuiet();
            return await player.WaitFor<ShopScreen>();
        }

        /// <summary>Pays for an offer with gems or by watching its ad, and claims whatever follows.</summary>
        public async Task Trade(OfferButton offer)
        {
            await player.Tap(offer.button);
            await (offer.trade.cost_gems > 0 ? player.Answer("Buy") : player.WatchAd());
            await player.ClaimRewards();
        }

        /// <summary>Opens the shop and takes the first such offer that is affordable and not used up, if any.</summary>
        public async Task<bool> TryTrade(Predicate<TradeNew> wanted)
        {
            await player.OpenShop();
            var offer = player.offers.Find(offer =>
                offer.button.interactable && offer.trade.cost_gems <= AccountManager.player.gems && wanted(offer.trade));
            if (offer is not null)
                await player.Trade(offer);
            return offer is not null;
        }

        /// <summary>Watches every ad that the shop still offers today.</summary>
        public async Task TakeAdOffers()
        {
            await player.OpenShop();
            foreach (var offer in player.offers.Where(offer => offer.trade is { cost_gems: <= 0, limit_per_day: > 0 }))
            {
                for (var i = 0; i < offer.trade.limit_per_day && offer.button.interactable; i++)
                    await player.Trade(offer);
            }
        }
    }
}
