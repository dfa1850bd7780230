/*
 * Checks the arithmetic of cyclist prices without starting the game. The rounding is called
 * directly, and the other tests build CyclistPrices from a handmade GameDefinitions, so the
 * expected figures depend on the numbers given here and not on the game's real balance.
 */
using GraphQL.Data;
using Teams;

namespace Game.Tests;

public sealed class CyclistPricesTests
{
    /// <summary>
    /// The step is half a unit of the second digit: 50 for 1225, which lies at 24.5 steps and goes
    /// up to 25, or 1250. Below 100 the step is less than 1, so whole prices stay as they are.
    /// </summary>
    [Theory]
    [InlineData(0, 0), InlineData(12, 12), InlineData(99, 99), InlineData(101, 100), InlineData(987, 985), InlineData(1000, 1000)]
    [InlineData(1224, 1200), InlineData(1225, 1250), InlineData(1234, 1250), InlineData(12345, 12500), InlineData(99999, 100000)]
    public void Prices_round_to_half_their_second_digit(int price, int rounded) =>
        Assert.Equal(rounded, CyclistsManager.RoundToFirstTwoDigitsHalfway(price));

    /// <summary>
    /// Without a discount a level costs 100 times tier + 1. Gym level 5 takes 40, 30 and 20 percent
    /// off the three tiers, but level 6 only 10 percent off the first, so the discount does not
    /// simply grow with the gym.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 200, 300), InlineData(5, 60, 140, 240), InlineData(6, 90, 200, 300)]
    [InlineData(8, 70, 160, 270), InlineData(11, 80, 180, 300)]
    public void The_gym_makes_training_cheaper(int gymLevel, int tier0, int tier1, int tier2)
    {
        var prices = new CyclistPrices(new GameDefinitions { cyclist_upgrade_cost = 100 }, playerLevel: 1, gymLevel);

        Assert.Equal((tier0, tier1, tier2), (prices.LevelUp(0), prices.LevelUp(1), prices.LevelUp(2)));
    }

    /// <summary>
    /// The minimum is 80 percent of the reference, rounded, and the sale half of that: 1300 gives
    /// 1040, rounded to 1050, and then 525. Levels 10 and 12 agree because the reduction for
    /// beginners ends at 10.
    /// </summary>
    [Theory]
    [InlineData(12, 1400, 1100, 550), InlineData(10, 1400, 1100, 550)]
    [InlineData(9, 1300, 1050, 525), InlineData(1, 390, 310, 155)]
    public void A_cyclist_is_worth_their_training_and_less_to_a_beginner(int playerLevel, int reference, int minimum, int sale)
    {
        var balance = new GameDefinitions
        {
            cyclist_base_cost = 100,
            cyclist_upgrade_cost = 10,
            cyclist_power_per_level = 2,
            cyclist_cost_per_power = 3,
            skill1_cyclist_cost_multiplier = 1.4f,
            skill2_cyclist_cost_multiplier = 2,
            cyclist_tier_base_costs = [0, 50, 100, 200],
            cyclist_cost_random_min = 80,
            cyclist_sell_percent = 50,
        };
        var cyclist = new CyclistEntry { tier = 1, level = 5, power = 130, max_tier = 3, skill2_power = 4 };
        var prices = new CyclistPrices(balance, playerLevel, gymLevel: 1);

        Assert.Equal((reference, minimum, sale), (prices.Reference(cyclist), prices.Minimum(cyclist), prices.Sale(cyclist)));
    }
}
