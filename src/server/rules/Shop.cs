using Server.Definitions;

namespace Server.Rules;

/// <summary>The shop's trades and their daily limits.</summary>
static class Shop
{
    public static Outcome Trade(Call call, int id_trade)
    {
        var offer = call.catalogue.trades.FirstOrDefault(trade => trade.id_trade == id_trade);
        Refusal.Unless(offer is { enabled: true }, "This offer is not on sale.");
        Refusal.Unless(offer.gain_refresh_recruits == 0, "New prospects are called in from the gym.");

        if (offer.limit_per_day > 0)
            Refusal.Unless(CountToday(call, id_trade) <= offer.limit_per_day, "You have reached today's limit for this offer.");

        call.wallet.Pay(Resource.GEMS, offer.cost_gems);
        call.wallet.Earn(Resource.GOLD, offer.gain_gold);
        call.wallet.Earn(Resource.GEMS, offer.gain_gems);
        call.wallet.Earn(Resource.ENERGY, offer.gain_energy);
        call.wallet.Earn(Resource.TIER_UPGRADERS, offer.gain_tier_upgraders);
        return new Outcome();
    }

    // As in the game, only a later day starts a new count: a clock that was put back does not.
    static int CountToday(Call call, int id_trade) => call.database.One<int>(
        """
        INSERT INTO trade_day (player, id_trade, day, count) VALUES (@id, @id_trade, @localDay, 1)
        ON CONFLICT DO UPDATE SET count = iif(day < @localDay, 1, count + 1), day = @localDay
        RETURNING count
        """,
        new { call.player.id, id_trade, call.localDay });
}
