/*
 * Checks how a reward is cut into pieces that fly to their counters, and that each piece is paid
 * once whatever interrupts the flight. The first two tests look at the cutting alone; the others
 * book a reward through Booked, hand it to RewardAnimator.Pay and then spend, change the scene or
 * close the window while pieces are in the air.
 */
using Backend;
using Meta;
using Playtesting;
using Shell;
using Teams;
using static Game.Tests.Backstage;
using static Meta.ResourceType;

namespace Game.Tests;

public sealed class RewardFlightTests
{
    /// <summary>
    /// The last piece takes what the equal ones leave: 25 becomes six pieces of 3 and a last one of
    /// 7, and 20 becomes five of 3 and a last one of 5. An amount of 0 gives no piece.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0), InlineData(5, 5, 1, 1), InlineData(6, 6, 1, 1), InlineData(20, 6, 3, 5), InlineData(21, 7, 3, 3)]
    [InlineData(25, 7, 3, 7), InlineData(101, 10, 10, 11), InlineData(1000, 10, 100, 100)]
    public void An_amount_is_cut_into_equal_pieces_and_a_last_one(int amount, int count, int piece, int last) => Assert.Equal(
        Enumerable.Range(1, count).Select(number => number == count ? last : piece),
        RewardAnimator.CutIntoPieces(new SingleRewardReady(GOLD, amount)).Select(cut => cut.GetItemAmount(GOLD)));

    /// <summary>
    /// Seven items make six pieces, so the last piece carries the two from the front of the list.
    /// </summary>
    [Fact]
    public void Merge_items_leave_from_the_end_of_their_list()
    {
        var items = Enumerable.Range(0, 7).Select(level => new MergeItem(GOLD, level)).ToList();

        var pieces = RewardAnimator.CutIntoPieces(new SingleRewardReady(items));

        Assert.Equal(
            [[6], [5], [4], [3], [2], [0, 1]], pieces.Select(piece => piece.mergeItems!.Select(item => item.level).ToArray()));
    }

    [Fact]
    public Task Counters_tick_up_as_the_icons_land() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        var (gold, seen) = (state.gold, new List<int>());
        Payment.playerDataUpdated += () => seen.Add(state.gold - gold);

        RewardAnimator.Pay(await Booked(new AllReward(25, 0, 0, 0, upgrader: 1)));
        // The upgrader counts at once, while the gold waits for its pieces to land.
        Assert.Equal((gold, 1), (state.gold, state.tier_upgraders));

        await player.AssertServerAgrees();
        // The gold gained at each update: nothing at first, then six pieces of 3 up to 18, and the
        // last piece of 7 to reach 25.
        Assert.Equal([0, 3, 6, 9, 12, 15, 18, 25], seen);
    });

    [Fact]
    public Task Energy_that_overflowed_does_not_land_in_the_room_that_a_race_makes() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        // Leaves room for 2 of the 10 energy, so 8 overflow. The 5 spent in mid-flight must not
        // let any of those 8 in.
        await player.Spend(ENERGY, 2);

        RewardAnimator.Pay(await Booked(new AllReward(0, 0, energy: 10, 0, 0)));
        await player.Spend(ENERGY, 5);

        await player.AssertServerAgrees();
    });

    /// <summary>
    /// The moments differ in how many pieces have landed when the scene goes. Those still in the
    /// air must be paid by the time the new scene has loaded.
    /// </summary>
    [Theory, InlineData(0), InlineData(0.6f), InlineData(1.2f)]
    public Task A_scene_change_in_mid_flight_pays_each_piece_once(float secondsFlown) => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        var items = board.playersMergeItems.Count;
        Scenes.Register("Elsewhere", () => []);

        RewardAnimator.Pay(await Booked(new AllReward(1000, 7, 0, 0, 30, Gems(7))));
        await player.WaitSeconds(secondsFlown);
        await SceneLoader.Load("Elsewhere", SceneLoadMode.Single, showLoading: false);

        Assert.Equal(items + 7, board.playersMergeItems.Count);
        await player.AssertServerAgrees();
    });

    [Fact]
    public async Task Merge_items_and_levels_still_in_the_air_when_the_window_closes_come_at_the_next_start()
    {
        using var installation = new Installation();
        await installation.Play(async player =>
        {
            await player.StartAtCamp();
            // The session ends right after this call, with the pieces still flying.
            RewardAnimator.Pay(await Booked(new AllReward(0, 0, 0, experience: 500, 0, Gems(5))));
        });

        await installation.Play(async player =>
        {
            await player.StartAtCamp();
            Assert.Equal(5, board.playersMergeItems.Count(item => item.type == GEMS));
            await player.AssertServerAgrees();
            // The rows of the levels already passed: their req_xp and the experience left over
            // must add up to the 500 granted.
            var reached = DataManager.instance.levelUpDefinitions[..(state.level - 1)];
            Assert.NotEmpty(reached);
            Assert.Equal(500, reached.Sum(level => level.req_xp) + state.experience);
        });
    }

    static List<MergeItem> Gems(int count) => [.. Enumerable.Range(0, count).Select(_ => new MergeItem(GEMS))];

    /// <summary>
    /// Returns the same reward once the server has answered, so that it can be passed on to Pay in
    /// one expression.
    /// </summary>
    static async Task<Reward> Booked(Reward reward)
    {
        await reward.SendToServer();
        return reward;
    }
}
