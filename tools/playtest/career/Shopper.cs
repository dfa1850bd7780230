using GraphQL.Data;
using Shell;

namespace Playtesting;

/// <summary>Watches the shop's ads, and turns the gems that the team does not need into energy or gold.</summary>
sealed class Shopper(Career career)
{
    // Enough for a premium prospect, or for a tier or two.
    const int gemReserve = 100;

    /// <summary>All but the energy, which a full store would spill.</summary>
    public async Task WatchAds()
    {
        var watched = true;
        while (watched)
            watched = await Take(offer => offer is { cost_ad: > 0, gain_energy: 0 });
    }

    /// <summary>Returns whether it found anything to go on with.</summary>
    public async Task<bool> Restock() =>
        await Take(offer => offer is { cost_ad: > 0, gain_energy: > 0 })
        || await Take(offer => offer.gain_energy > 0 && CanSpare(offer))
        || await Take(offer => offer.gain_gold > 0 && CanSpare(offer));

    bool CanSpare(TradeNew offer) => offer.cost_gems > 0 && career.state.gems - offer.cost_gems >= gemReserve;

    async Task<bool> Take(Predicate<TradeNew> wanted)
    {
        await career.Visit(ScreenType.Shop);
        return await career.player.TryTrade(wanted);
    }
}
