using GraphQL.Data;
using Meta;
using Shell;
using Teams;

namespace Playtesting;

/// <summary>Backs the cyclist or prospect who adds power most cheaply, and saves up for that if it must.</summary>
sealed class Coach(Career career)
{
    // Fewer levels are not worth the walk to the gym.
    const int shortestCourse = 5;

    Player player => career.player;
    PlayerData state => career.state;

    /// <summary>Whether nobody in the team or on offer could make the team any stronger.</summary>
    public bool isOutOfIdeas => BestBuy() is null;

    /// <summary>Takes the next step of the plan, and returns whether it could.</summary>
    public Task<bool> Invest() => BestBuy() switch
    {
        null => Task.FromResult(false),
        { isTeamMember: false } prospect => Recruit(prospect),
        var cyclist when cyclist.level < cyclist.maxLevel => Train(cyclist),
        var cyclist => RaiseTier(cyclist),
    };

    CyclistEntry? BestBuy()
    {
        var affordable = player.prospects.Where(prospect => (prospect.cost_gems ?? 0) <= state.gems);
        return player.team.Concat(career.Allows(Investment.Recruiting) ? affordable : [])
            .Select(cyclist => (cyclist, price: GoldPerPower(cyclist)))
            .Where(buy => double.IsFinite(buy.price))
            .OrderBy(buy => buy.price)
            .FirstOrDefault().cyclist;
    }

    // A newcomer adds nothing until well trained, so each is judged by the best point at which the training could stop.
    double GoldPerPower(CyclistEntry cyclist)
    {
        var others = player.team.FindAll(member => member != cyclist);
        var today = TeamPower(player.team);
        return Course(cyclist)
            .Select(stage => (stage.gold, gain: TeamPower([.. others, Lineup.Imagine(cyclist, stage.power)]) - today))
            .Where(stage => stage.gain > 0)
            .Select(stage => stage.gold / stage.gain)
            .DefaultIfEmpty(double.PositiveInfinity)
            .Min();
    }

    int TeamPower(List<CyclistEntry> team) => Lineup.Best(career.nextTrack, team, career.plannedRoadmapLevel).power;

    /// <summary>The cyclist's power after each further level and tier, with the gold spent by then.</summary>
    IEnumerable<(int power, double gold)> Course(CyclistEntry cyclist)
    {
        var (power, gold) = (cyclist.power, cyclist.isTeamMember ? 0 : Ledger.PriceOf(cyclist));
        var lastTier = career.Allows(Investment.Tiers) ? cyclist.max_tier : cyclist.tier;
        for (int tier = cyclist.tier, level = cyclist.level; tier <= lastTier; tier++, level = 1)
        {
            yield return (power, gold);
            for (; level < (tier + 1) * CyclistEntry.levelsPerTier; level++)
                yield return (power += career.rules.cyclist_power_per_level, gold += CyclistsManager.GetUpgradeLevelCost(tier));
            power += career.rules.cyclist_power_per_tier;
            gold += Ledger.Worth(ResourceType.TIER_UPGRADERS, CyclistsManager.GetUpgradeTierCost(tier));
        }
    }

    async Task<bool> Train(CyclistEntry cyclist)
    {
        var (price, levelsLeft) = (CyclistsManager.GetUpgradeLevelCost(cyclist.tier), cyclist.maxLevel - cyclist.level);
        var levels = Math.Min(state.gold / price, levelsLeft);
        if (levels < Math.Min(shortestCourse, levelsLeft))
            return false;

        await career.Visit(ScreenType.Gym);
        await player.Train(cyclist, levels);
        var fullPrice = new CyclistPrices(career.rules, state.level, gymLevel: 1).LevelUp(cyclist.tier);
        career.ledger.trainingGold += levels * price;
        career.ledger.Earn(Investment.Gym, levels * (fullPrice - price));
        return true;
    }

    async Task<bool> RaiseTier(CyclistEntry cyclist)
    {
        var upgraders = CyclistsManager.GetUpgradeTierCost(cyclist.tier);
        var gems = career.rules.gem_cost_tier_upgrade_base + career.rules.gem_cost_tier_upgrade_per_tier * cyclist.tier;
        var (currency, price) = state.tier_upgraders >= upgraders
            ? (ResourceType.TIER_UPGRADERS, upgraders)
            : (ResourceType.GEMS, gems);
        if (state.GetByType(currency) < price)
            return false;

        await career.Visit(ScreenType.Gym);
        await player.RaiseTier(cyclist, forGems: currency == ResourceType.GEMS);
        career.ledger.Pay(Investment.Tiers, Ledger.Worth(currency, price));
        return true;
    }

    async Task<bool> Recruit(CyclistEntry prospect)
    {
        if (state.gold < prospect.cost_gold)
            return false;

        await career.Visit(ScreenType.Gym);
        if (player.team.Count >= state.maxCyclistCount)
            await player.SellCyclist(player.team.MinBy(member => (member.max_tier, member.power))!);
        await player.Recruit(prospect);
        career.ledger.Pay(Investment.Recruiting, Ledger.PriceOf(prospect));
        return true;
    }
}
