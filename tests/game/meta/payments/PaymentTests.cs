/*
 * Checks how payments change the player's counts and what the server is told of them. A payment
 * that is booked goes through SendToServer, HandleResponse and ApplyPayment in that order, and
 * applying it again must change nothing. Rewards that are ready need no call and are applied
 * directly, which shows what happens when they do not fit.
 */
using Backend;
using Meta;
using Playtesting;
using Teams;
using static Game.Tests.Backstage;
using static Meta.ResourceType;

namespace Game.Tests;

public sealed class PaymentTests
{
    [Fact]
    public Task A_cost_is_taken_once_and_only_after_the_server_has_answered() => Run(async player =>
    {
        var line = await Enter();
        var gold = state.gold;
        var cost = SingleItemCost.GoldCost(gold);

        // Matches a request that takes gold, so the cost fails on its way and the ApplyPayment
        // that follows must leave the gold alone.
        line.Cut("gold: -");
        await Assert.ThrowsAsync<HttpRequestException>(cost.SendToServer);
        cost.ApplyPayment();
        Assert.Equal(gold, state.gold);

        line.Restore();
        (await cost.SendToServer()).HandleResponse().ApplyPayment().ApplyPayment();
        Assert.Equal((0, gold), (state.gold, state.spendResourceGold));
        await player.AssertServerAgrees();
    });

    [Fact]
    public Task What_does_not_fit_of_a_reward_is_dropped() => Run(async player =>
    {
        await Enter();
        // Opens room for 4 energy. A reward of 2 fits and leaves room for 2, so of the next 5 only
        // 2 land and 3 are dropped.
        await player.Spend(ENERGY, 4);
        Assert.Equal(PaymentState.Redeemed, new AllRewardReady(0, 0, 2, 0, 0).ApplyPayment().state);
        Assert.Equal(PaymentState.Overflowed, new AllRewardReady(0, 0, 5, 0, 0).ApplyPayment().state);
        Assert.Equal(balance.max_energy_base, state.energy);
        // One above the maximum leaves no room, and a level's reward drawn now holds no energy at
        // all.
        state.energy++;
        Assert.Equal(0, DataManager.instance.levelUpDefinitions[0].GetLevelUpReward().GetItemAmount(ENERGY));

        // Leaves a single free place, so only the first of the next three items lands and is
        // announced.
        Assert.Equal(PaymentState.Redeemed, new SingleRewardReady(Items(board.freePlaces - 1)).ApplyPayment().state);
        var announced = new List<MergeItem>();
        board.mergeItemsChanged += (_, items) => announced.AddRange(items);
        var three = Items(3);
        Assert.Equal(PaymentState.Overflowed, new SingleRewardReady(three).ApplyPayment().state);
        Assert.Equal([three[0]], announced);

        static List<MergeItem> Items(int count) => [.. Enumerable.Range(0, count).Select(_ => new MergeItem(GEMS))];
    });

    [Fact]
    public Task A_trade_reaches_the_server_as_its_net_amounts() => Run(async player =>
    {
        await Enter();
        var (gold, gems) = (state.gold, state.gems);
        var trade = new GemsTradePayment(20, [new Resource(GOLD, 700)]);

        trade.HandleResponse(await trade.SendToServer()).ApplyPayment().ApplyPayment();

        Assert.Equal((gold + 700, gems - 20), (state.gold, state.gems));
        Assert.Contains("Items { GOLD: 700; GEMS: -20; ENERGY: 0;", $"{trade}");
        await player.AssertServerAgrees();
    });
}
