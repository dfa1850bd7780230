using GraphQL.Data;

namespace Teams;

/// <summary>What cyclists are worth and what their training costs, to a player of that level with that gym.</summary>
public readonly struct CyclistPrices(GameDefinitions gameDefs, int playerLevel, int gymLevel)
{
    const int lastDiscountedPlayerLevel = 9;
    const int gymLevelsPerBlock = 5;
    const int maxDiscountSteps = 4;

    /// <summary>Keeps two digits and a half: 1224 gives 1200, 1225 gives 1250.</summary>
    public static int RoundToFirstTwoDigitsHalfway(int number)
    {
        var unit = Math.Pow(10, number < 100 ? 0 : Math.Floor(Math.Log10(number)) - 1);
        return Round(unit * Math.Round(2.0 * number / unit, MidpointRounding.AwayFromZero) / 2);
    }

    /// <summary>
    /// The discount grows by a tenth with each gym level, falls back as a new block of five levels begins, though one step
    /// higher than the last began, and loses a step for each of the cyclist's tiers.
    /// </summary>
    public int LevelUp(int tier)
    {
        var upgrades = Math.Max(0, gymLevel - 1);
        var discountSteps = Math.Clamp(upgrades / gymLevelsPerBlock + upgrades % gymLevelsPerBlock - tier, 0, maxDiscountSteps);
        return Maths.RoundToInt((1 - discountSteps / 10f) * gameDefs.cyclist_upgrade_cost * (tier + 1));
    }

    /// <summary>The price of the cyclist's training so far, plus that of the power which no level explains.</summary>
    public int Reference(CyclistEntry cyclist)
    {
        var value = gameDefs.cyclist_base_cost;
        var trainedLevels = 0;
        for (var tier = 0; tier <= cyclist.tier; tier++)
        {
            var levels = tier < cyclist.tier ? (tier + 1) * CyclistEntry.levelsPerTier : cyclist.level;
            value += levels * LevelUp(tier);
            trainedLevels += levels;
        }
        value += gameDefs.cyclist_cost_per_power * (cyclist.power - trainedLevels * gameDefs.cyclist_power_per_level);

        value *= Round(gameDefs.skill1_cyclist_cost_multiplier);
        if (cyclist.skill2_power is not null)
            value *= Round(gameDefs.skill2_cyclist_cost_multiplier);
        value += gameDefs.cyclist_tier_base_costs[cyclist.max_tier];

        // Beginners pay 28% at level 1, and 8 points more with each level.
        return playerLevel <= lastDiscountedPlayerLevel
            ? Percent(8 * playerLevel + 20, value)
            : RoundToFirstTwoDigitsHalfway(value);
    }

    /// <summary>A new draw on every call.</summary>
    public int Prospect(CyclistEntry cyclist) =>
        Percent(Chance.play.Range(gameDefs.cyclist_cost_random_min, gameDefs.cyclist_cost_random_max), Reference(cyclist));

    /// <summary>A new draw on every call.</summary>
    public int PremiumProspectGems(CyclistEntry cyclist)
    {
        var fullPrice = gameDefs.recruit_premium_cyclist_base_cost
            + gameDefs.recruit_premium_cyclist_cost_per_maxtier * cyclist.max_tier
            + gameDefs.recruit_premium_cyclist_cost_per_actual_tier * cyclist.tier;
        return Round(fullPrice * Chance.play.Range(1 - gameDefs.recruit_premium_cyclist_cost_max_discount / 100f, 1f));
    }

    public int Minimum(CyclistEntry cyclist) => Percent(gameDefs.cyclist_cost_random_min, Reference(cyclist));

    /// <summary>A share of the lowest price, so that recruiting and selling never makes gold.</summary>
    public int Sale(CyclistEntry cyclist) => Percent(gameDefs.cyclist_sell_percent, Minimum(cyclist));

    static int Percent(int percent, int value) => RoundToFirstTwoDigitsHalfway(Round((double)value * percent / 100));

    static int Round(double value) => (int)Math.Round(value);
}
