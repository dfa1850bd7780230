/*
 * Plays the game through level-ups and checks that a level is raised once and its reward paid
 * once, both in the running game and in the server's books. The game asks the server for the level
 * and for its reward in two separate calls, and the stories cut, delay or refuse one of them, or
 * close the window at a chosen moment. RewardCall gives the text that picks the reward's call out
 * of the traffic. Stories about a restart play two or more sessions on one Installation, which
 * carries the saved state from one to the next, and some leave that last check to
 * AssertPaidOnceAtLevelTwo.
 */
using Backend;
using GraphQL.Data;
using Meta;
using Playtesting;
using Shell;
using Teams;
using static Game.Tests.Backstage;

namespace Game.Tests;

public sealed class LevelUpTests
{
    /// <summary>
    /// The row at index 0 is the step from level 1 to level 2, so a new player who is granted its
    /// req_xp lands on level 2 with no experience left. A story that sets a row's merge_count
    /// changes the loaded data itself, so it must do so before it grants the experience.
    /// </summary>
    static LevelUpDefinition[] levels => DataManager.instance.levelUpDefinitions;

    /// <summary>
    /// Builds the start of the reward's increment, such as "_inc: {gold: 100, gems: 5" for a row
    /// with 100 gold and 5 gems. The end is left open, so whatever fields follow do not matter. The
    /// level's own call starts with "_inc: {level: 1" instead, which lets a story hit one of the
    /// two and spare the other.
    /// </summary>
    internal static string RewardCall(LevelUpDefinition level) => $"_inc: {{gold: {level.gold}, gems: {level.gems}";

    // Once booked, the reward is not paid again, however often the game starts.
    internal static async Task AssertPaidOnceAtLevelTwo(Installation installation, int gold, int items)
    {
        // The first start may still have to settle what the last session left behind; the second
        // shows that it was then done with and is not paid again.
        for (var start = 0; start < 2; start++)
        {
            await installation.Play(async player =>
            {
                await player.StartAtCamp();
                await player.AssertServerAgrees();
                // The experience is 0 because the callers grant just the req_xp of the first
                // level. Gold and items are totals, not gains, so a reward paid twice fails here
                // as surely as one that was lost.
                Assert.Equal((2, 0, gold, items), (state.level, state.experience, state.gold, board.playersMergeItems.Count));
            });
        }
    }

    /// <summary>
    /// The experience is worth the first three levels and 7 more, so the player must end at level 4
    /// with 7 left over.
    /// </summary>
    [Fact]
    public Task One_reward_worth_three_levels_gives_three_popups_in_order() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        // Makes room in the energy store, so that the energy in the levels' rewards has somewhere
        // to land and the store can be seen full at the end.
        await player.Spend(ResourceType.ENERGY, 12);
        var gold = state.gold;
        var reward = new SingleItemReward(ResourceType.EXPERIENCE, levels[..3].Sum(level => level.req_xp) + 7);
        // Booked before it is shown: the animation only pays out what the server already knows of.
        await reward.SendToServer();

        RewardAnimator.Pay(reward);
        foreach (var level in levels[..3])
        {
            var popup = await player.WaitFor<AchievementPopup>();
            // The popup opens on the old level and then counts up to the new one, so for the first
            // row it reads 1 and then 2.
            Assert.Equal($"{level.level - 1}", popup.levelText.text);
            await player.WaitUntil(() => popup.levelText.text == $"{level.level}");
            Assert.True(player.Sees($"+{level.gold}"));
            Assert.Single(Scenes.FindAll<AchievementPopup>());
            // The second tap must not reach the next level's popup, which the next turn of the
            // loop still has to find unclaimed.
            await player.Tap("Claim", times: 2);
            await player.WaitUntil(() => popup.isDestroyed);
        }

        await player.AssertServerAgrees();
        Assert.Equal((4, 7, balance.max_energy_base), (state.level, state.experience, state.energy));
        Assert.Equal(gold + levels[..3].Sum(level => level.gold), state.gold);
    });

    /// <summary>
    /// The grant of 6 energy comes while the level's reward waits behind its popup, and the 3 spent
    /// afterwards open new room. If the game then paid energy that had already overflowed, it would
    /// hold more than the server does.
    /// </summary>
    [Fact]
    public Task Energy_that_overflows_behind_the_popup_is_not_paid_into_room_made_later() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        await player.Spend(ResourceType.ENERGY, 6);
        await player.Grant(experience: levels[0].req_xp);
        await player.WaitFor<AchievementPopup>();

        await player.Grant(energy: 6);
        await player.Spend(ResourceType.ENERGY, 3);

        await player.AssertServerAgrees();
    });

    [Fact]
    public Task Taps_that_were_meant_for_the_screen_below_do_not_claim_a_level() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        // A place on the screen, half across and 7% along its height, because these taps are aimed
        // at where a button is and not at a label that is ready for them.
        var claimButton = Display.size * new Vector2(0.5f, 0.07f);
        var closed = AchievementPopup.ShowLevelUp(2, new SingleItemReward(ResourceType.GOLD, 1));
        await player.WaitSeconds(0.3f);
        await player.TapAt(claimButton, times: 2);
        // Gives a claim that was wrongly accepted time to close the popup, as the task completes
        // only when it has closed.
        await player.WaitSeconds(1);
        Assert.False(closed.IsCompleted);

        await player.TapAt(claimButton);
        await player.WaitUntil(() => closed.IsCompleted);
    });

    [Fact]
    public Task Where_nothing_can_fly_a_level_is_paid_at_once_and_a_full_board_is_pointed_out() => Run(async player =>
    {
        await Enter();
        levels[0].merge_count = 3;
        // Leaves two free places for the three items of the reward, so two cards show an item, the
        // third shows none, and the popup says that the board is full.
        await player.Grant(mergeItems: MergeItem.RandomMergeItems(board.freePlaces - 2, 1));

        await player.Grant(experience: levels[0].req_xp);
        var popup = await player.WaitFor<AchievementPopup>();
        Assert.Equal([true, true, false], Scenes.FindAll<MergeItemRewardCard>().Select(card => card.itemImage.IsAlive()));
        Assert.True(player.Sees("board is full"));
        await player.Back();
        await player.WaitUntil(() => popup.isDestroyed);

        Assert.Equal((2, 0, true), (state.level, state.experience, board.fullMerge));
        await player.AssertServerAgrees();
    });

    [Fact]
    public async Task Closing_the_window_at_the_popup_keeps_the_level_and_its_reward()
    {
        using var installation = new Installation();
        var (gold, items) = await installation.Play(async player =>
        {
            await Enter();
            levels[0].merge_count = 2;
            await player.Grant(experience: levels[0].req_xp);
            await player.WaitFor<AchievementPopup>();
            // Neither the gold nor the items have landed while the popup is open, so what the next
            // start must show is the present count plus the reward.
            return (state.gold + levels[0].gold, board.playersMergeItems.Count + 2);
        }, setup);

        await installation.Play(async _ =>
        {
            await Enter();
            Assert.Equal((2, 0, gold, items), (state.level, state.experience, state.gold, board.playersMergeItems.Count));
        }, setup);
    }

    [Fact]
    public async Task A_level_reward_that_cannot_be_sent_is_tried_again_and_sent_at_the_next_start()
    {
        using var installation = new Installation();
        var (gold, items) = await installation.Play(async player =>
        {
            player.log.Expect("The line is down.");
            await player.StartAtCamp();
            var line = player.host.line!;
            // Only the reward's call is cut. The level's call still gets through, so the server
            // has the level but not its reward.
            line.Cut(RewardCall(levels[0]));
            await player.Grant(experience: levels[0].req_xp);
            var lost = await player.WaitFor<ConnectionLost>();
            // The line is still cut, so this new try fails as well and brings up a second dialog.
            await player.Tap("Ok");
            await player.WaitUntil(() => lost.isDestroyed);

            // The window closes with the second dialog open.
            await player.WaitFor<ConnectionLost>();
            // Trying the reward again must not ask for the level again.
            Assert.Equal(1, line.Count("_inc: {level: 1"));
            return (state.gold + levels[0].gold, board.playersMergeItems.Count + levels[0].merge_count);
        }, new Setup { tapsLine = true });

        await AssertPaidOnceAtLevelTwo(installation, gold, items);
    }

    // Delays of the level's answer and of its reward's; the quit waits 3 s for answers. The level's answer comes after that, or
    // the reward's while it waits, or the level's while it waits and then its reward must not be sent, as its answer would be
    // too late.
    [Theory]
    [InlineData(5, 0)]
    [InlineData(0, 1)]
    [InlineData(1, 5)]
    public async Task A_level_whose_answers_come_back_while_the_game_quits_is_paid_once_in_full(int levelSeconds, int rewardSeconds)
    {
        using var installation = new Installation();
        var (gold, items) = await installation.Play(async player =>
        {
            await player.StartAtCamp();
            var (line, levelCall, rewardCall) = (player.host.line!, "_inc: {level: 1", RewardCall(levels[0]));
            line.Delay(levelCall, TimeSpan.FromSeconds(levelSeconds));
            line.Delay(rewardCall, TimeSpan.FromSeconds(rewardSeconds));
            // With no merge items in the reward, the item count checked later would prove nothing.
            Assert.True(levels[0].merge_count > 0);
            // The window closes before the first late answer is in.
            _ = player.Grant(experience: levels[0].req_xp);
            // The session ends as soon as the call with the first late answer is on its way: the
            // level's call for delays of 5 and 0 or 1 and 5, but the reward's for 0 and 1, where
            // the level's answer comes at once.
            var closesAfter = levelSeconds > 0 ? levelCall : rewardCall;
            await player.WaitUntil(() => line.Count(closesAfter) == 1);
            return (state.gold + levels[0].gold, board.playersMergeItems.Count + levels[0].merge_count);
        }, new Setup { tapsLine = true });

        await AssertPaidOnceAtLevelTwo(installation, gold, items);
    }

    [Fact]
    public async Task A_refused_level_reward_is_kept_for_the_next_start_while_later_levels_are_paid()
    {
        using var installation = new Installation();
        var gold = await installation.Play(async player =>
        {
            player.log.Expect("Not now");
            await player.StartAtCamp();
            player.host.line!.Answer(RewardCall(levels[0]), """{ "errors": [{ "message": "Not now" }] }""");
            // Counts the refused reward of the first level too, since the next start must still
            // bring it.
            var gold = state.gold + levels[0].gold + levels[1].gold;
            // The first level's reward is refused, and the second level is raised and paid all the same.
            await player.Grant(experience: levels[0].req_xp + levels[1].req_xp);
            var popup = await player.WaitFor<AchievementPopup>();
            await player.WaitUntil(() => popup.levelText.text == "3");
            await player.Tap("Claim", times: 2);
            await player.WaitUntil(() => popup.isDestroyed && state.level == 3);
            return gold;
        }, new Setup { tapsLine = true });

        await installation.Play(async player =>
        {
            await player.StartAtCamp();
            await player.AssertServerAgrees();
            Assert.Equal((3, gold), (state.level, state.gold));
        });
    }

    /// <summary>
    /// The first level's experience must outlast the failed call: only both grants together reach
    /// level 3 with 0 left.
    /// </summary>
    [Fact]
    public Task A_failed_level_call_does_not_block_the_next_level() => Run(async player =>
    {
        player.log.Expect("The line is down.");
        var line = await Enter();
        line.Cut("_inc: {level: 1");
        await player.Grant(experience: levels[0].req_xp);
        Assert.Equal(1, state.level);

        line.Restore();
        await player.Grant(experience: levels[1].req_xp);
        await player.AssertServerAgrees();
        Assert.Equal((3, 0), (state.level, state.experience));
    });
}
