using Backend;
using GraphQL.Data;
using Meta;

namespace Playtesting;

/// <summary>What each investment has cost and brought in over the sittings so far, valued in gold.</summary>
sealed class Ledger
{
    public Dictionary<Investment, double> costs = [];

    /// <summary>For the buildings that pay in resources.</summary>
    public Dictionary<Investment, double> returns = [];

    /// <summary>For the rest: how much of the latest winning team's power rests on each.</summary>
    public Dictionary<Investment, double> powerGains = [];

    public double trainingGold;

    /// <summary>At the rates of the shop's smallest offers. Experience is not on sale, and counts for nothing.</summary>
    public static double Worth(ResourceType type, int amount) => amount * type switch
    {
        ResourceType.GOLD => 1,
        ResourceType.GEMS => 1 / GemsFor(ResourceType.GOLD),
        ResourceType.EXPERIENCE => 0,
        _ => GemsFor(type) / GemsFor(ResourceType.GOLD),
    };

    public static double PriceOf(CyclistEntry prospect) => prospect.cost_gold + Worth(ResourceType.GEMS, prospect.cost_gems ?? 0);

    public void Pay(Investment investment, double gold) => costs[investment] = costs.GetValueOrDefault(investment) + gold;

    public void Earn(Investment investment, double gold) => returns[investment] = returns.GetValueOrDefault(investment) + gold;

    public void RecordWin(Lineup winners)
    {
        var firstOffice = RecruitmentPerks.At(1, DataManager.instance.gameDefinitions, DataManager.instance.recruitmentUpgrades);
        powerGains[Investment.Roadmap] = winners.power - winners.PowerAtRoadmapLevel(1);
        powerGains[Investment.Tiers] = winners.power - winners.PowerUpToTier(0);
        powerGains[Investment.Recruiting] = winners.power - winners.PowerUpToTier(firstOffice.maxTier);

        // Even the first office has premium prospects, who may go one tier further.
        powerGains[Investment.Recruitment] = winners.power - winners.PowerUpToTier(firstOffice.maxTier + 1);
    }

    public void Print()
    {
        Figure.Print("training_cost", Math.Round(trainingGold));
        foreach (var investment in Enum.GetValues<Investment>())
        {
            var name = investment.ToString().ToLowerInvariant();
            Figure.Print($"{name}_cost", Math.Round(costs.GetValueOrDefault(investment)));
            if (powerGains.TryGetValue(investment, out var power))
                Figure.Print($"{name}_power", power);
            else
                Figure.Print($"{name}_return", Math.Round(returns.GetValueOrDefault(investment)));
        }
    }

    static double GemsFor(ResourceType type)
    {
        var offer = DataManager.instance.trades.Values
            .Where(trade => trade.cost_gems > 0 && trade.GetGainResource()?.type == type)
            .MinBy(trade => trade.cost_gems)!;
        return offer.cost_gems / (double)offer.GetGainResource()!.amount;
    }
}
