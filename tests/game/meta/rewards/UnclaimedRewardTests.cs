using GraphQL;
using Meta;
using Shell;
using Teams;
using static Game.Tests.Backstage;

namespace Game.Tests;

public sealed class UnclaimedRewardTests
{
    // A flow that shows a reward can outlive its player's session; what it holds then belongs to nobody who plays now.
    [Fact]
    public Task A_reward_left_waiting_for_another_player_is_neither_paid_nor_put_on_the_board() => Run(async _ =>
    {
        await Enter();
        var reward = new AllReward([new(ResourceType.GOLD, 40)], [new MergeItem(ResourceType.GOLD)]);
        (await reward.SendToServer()).HandleResponse();
        using var booked = new UnclaimedReward(reward);

        var api = ServerApi.instance;
        var other = await api.RegisterDeviceAsync("Other");
        api.SetAuthorization(other!.access_token!);
        Assert.True(await api.CreatePlayerAuthorizedAsync());
        Assert.True(await Login.StartSession(new Account(other)));
        var (gold, items) = (state.gold, board.playersMergeItems.Count);

        // What the next player's log-out and the old flow's end do.
        UnclaimedReward.KeepMergeItems();
        booked.Claim();
        Assert.Equal((gold, items), (state.gold, board.playersMergeItems.Count));
    });
}
