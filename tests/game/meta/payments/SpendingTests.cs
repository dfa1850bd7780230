/*
 * Checks what spending does when the player can pay, cannot pay, or is refused by the server, and
 * that the drift check finds changes the server was not told of. The costs are sent directly or
 * through a building's upgrade offer, whose task completes only once the player has answered the
 * dialog.
 */
using Backend;
using GraphQL;
using Meta;
using Playtesting;
using static Game.Tests.Backstage;

namespace Game.Tests;

public sealed class SpendingTests
{
    [Fact]
    public Task A_cost_beyond_the_players_means_is_neither_sent_nor_taken() => Run(async player =>
    {
        var line = await Enter();
        var (gold, requests) = (state.gold, line.sent.Count);
        // The gold is affordable and the gems are one too many, so the cost must fail as a whole
        // and leave the gold untouched.
        var cost = new AllCost([new(ResourceType.GOLD, 10), new(ResourceType.GEMS, state.gems + 1)]);

        // Not awaited yet, as the send ends only after the player has closed the popup.
        var sending = cost.SendToServer();
        await player.WaitFor("Yikes");
        Assert.Contains(player.texts, text => text.StartsWith("Not enough") && text.EndsWith("Gems"));
        await player.Back();
        (await sending).HandleResponse().ApplyPayment();

        Assert.Equal((PaymentState.InsufficientResources, gold, requests), (cost.state, state.gold, line.sent.Count));
    });

    [Fact]
    public Task An_upgrade_costs_its_price_even_while_a_booked_reward_has_yet_to_land() => Run(async player =>
    {
        await Enter();
        await player.Grant(gold: 5000);
        var reward = new SingleItemReward(ResourceType.GOLD, 100);
        // The server now counts 100 gold that the game does not show until the reward is paid out
        // below, after the upgrade.
        await reward.SendToServer();

        var upgrading = GymUpgrade().Offer();
        // A second offer is turned down while the first is still open.
        Assert.False(await GymUpgrade().Offer());
        await player.Tap("Upgrade");
        Assert.True(await upgrading);
        RewardAnimator.Pay(reward);

        Assert.Equal(2, state.level_gym);
        await player.AssertServerAgrees();
    });

    [Fact]
    public Task A_refused_upgrade_changes_nothing_and_says_why() => Run(async player =>
    {
        player.log.Expect("not have enough coins");
        await Enter();
        await player.Spend(ResourceType.GOLD, state.gold);

        var upgrading = GymUpgrade().Offer();
        await player.Tap("Upgrade");

        Assert.False(await upgrading);
        await player.WaitFor("not have enough coins");
        await player.AssertServerAgrees();
    });

    [Fact]
    public Task Drift_names_what_the_server_was_never_told() => Run(async player =>
    {
        await Enter();

        // Takes the gold in the game without a request, which sets both the gold and the count of
        // gold spent apart from the server's.
        SingleItemCost.GoldCost(5).ApplyAsBooked();
        state.cyclists[0].level++;

        Assert.Equal(
            ["GOLD", "SPEND_RESOURCE_GOLD", $"cyclist {state.cyclists[0].id_cyclist}"],
            (await player.MeasureDrift()).Select(line => line[..line.IndexOf(':')]));
    });

    /// <summary>
    /// Takes its price from the row of the next level, so it must be built anew after each upgrade;
    /// First throws when there is no such row.
    /// </summary>
    static BuildingUpgrade GymUpgrade() => new()
    {
        header = "Gym",
        picture = "building-gym",
        description = "",
        cost = DataManager.instance.gymUpgrades.First(row => row.level == state.level_gym + 1).cost_gold,
        send = ServerApi.instance.UpgradeGymAuthorizedAsync,
        setLevel = level => state.level_gym = level,
    };
}
