/*
 * Plays the gym through its screens: training, raising tiers, selling, upgrading the gym, and the
 * hints for a newcomer. Most tests begin with StartWith, which brings the player past the
 * beginner's limits, and then act through the Player helpers, which tap and wait as a person
 * would. At the end AssertServerAgrees compares the local state with the server's. Where timing or
 * failure matters, the test also takes the line, to cut, hold or count the calls. ReadGym turns
 * the screen into one string, so that two sessions can be compared.
 */
using Meta;
using Playtesting;
using Shell;
using Teams;
using static Game.Tests.Backstage;

namespace Game.Tests;

public sealed class GymTests
{
    /// <summary>
    /// Levels that divide by five describe a new place in the team, the others a discount. The
    /// discount at level 9 already names tier 1, while those at 1 and 4 name tier zero.
    /// </summary>
    [Theory]
    [InlineData(1, "tier zero cyclists"), InlineData(4, "tier zero cyclists"), InlineData(9, "tier 1 cyclists")]
    [InlineData(5, "max number of cyclists by 1"), InlineData(10, "max number of cyclists by 1")]
    public void Every_fifth_upgrade_adds_a_place_and_the_others_a_discount(int gymLevel, string ending) =>
        Assert.EndsWith(ending, Team.GetGymUpgradeDescription(gymLevel));

    [Fact]
    public async Task Training_tiers_a_sale_and_the_gyms_upgrade_are_all_there_after_a_restart()
    {
        using var installation = new Installation();
        var left = await installation.Play(async player =>
        {
            await StartWith(player, gold: 5000, upgraders: 1);
            var (first, second) = (player.team[0], player.team[1]);
            // Copied before the training, since the entry itself changes with each level.
            var (power, skill) = (second.power, second.skill1_power);

            await player.Train(second, levels: 9);
            await player.WaitFor("10/10");
            await player.RaiseTier(second);
            await player.WaitFor("1 / 20");
            // Nine levels give 3 power each and the new tier 25, so the gain is 52; the one tier
            // upgrader is used up.
            Assert.Equal((power + 9 * 3 + 25, 0), (second.power, state.tier_upgraders));
            Assert.True(second.skill1_power > skill);
            // The space at the end keeps a longer number that begins with the same digits from
            // passing.
            await player.WaitFor($"+{second.skill1_power} ");

            // The list sorts itself when it comes back into view.
            await player.OpenRecruitment();
            // The trained cyclist is now the stronger one and must have moved ahead of the first.
            Assert.Equal([second, first], (await player.OpenTeam()).gymCyclistEntries.Select(entry => entry.cyclist));

            await player.UpgradeGym();
            await player.WaitFor("Level 2");
            // The price is the third word of the text on the sell button. It is read before the
            // sale, because the entry disappears with its cyclist.
            var price = int.Parse((await player.Unfold(first)).sellPriceText.plainText.Split(' ')[2]);
            var gold = state.gold;
            await player.SellCyclist(first);
            Assert.Equal(gold + price, state.gold);
            Assert.True(player.Sees("Team  1 / 4") && !player.Sees(first.name!));

            // Only one cyclist is left, and the last one may not be sold.
            await player.Tap("Sell", within: (await player.Unfold(second)).entity);
            await player.WaitFor("Cannot sell all cyclists");
            await player.Answer("Close");
            await player.AssertServerAgrees();
            return await ReadGym(player);
        });

        await installation.Play(async player =>
        {
            await player.StartAtCamp();
            Assert.Equal(left, await ReadGym(player));
        });
    }

    [Fact]
    public Task A_tier_can_be_bought_with_gems_and_the_last_level_ends_the_training() => Playtest.Run(async player =>
    {
        await StartWith(player, gold: 5000);
        // With a maximum tier of 1, one raise and the levels of that tier bring this cyclist to
        // the very end.
        var cyclist = player.team.First(member => member.max_tier == 1);
        var entry = await player.EntryOf(cyclist);
        await player.Train(cyclist, levels: 9);

        await player.Tap(entry.upgradeButton);
        // StartWith has granted no upgraders, so this way of paying has to be refused before gems
        // are tried.
        await player.Answer("Tier upgraders");
        await player.WaitFor("Yikes");
        await player.Answer("Close");
        await player.RaiseTier(cyclist, forGems: true);
        // Tier 1 has 20 levels and starts at 1, so 19 trainings reach the last, where the upgrade
        // button must go.
        await player.Train(cyclist, levels: 19);

        Assert.False(entry.upgradeButton.entity.activeSelf);
        await player.Tap("Upgrade info", within: entry.entity);
        await player.WaitFor("Max Tier and Level already reached");
        await player.Answer("Close");
        await player.AssertServerAgrees();
    });

    [Fact]
    public Task A_cyclist_is_in_one_deal_at_a_time_and_a_failed_one_costs_nothing() => Playtest.Run(async (player, line) =>
    {
        const string levelUp = "upgrade_cyclist_level_authorized";
        await StartWith(player, gold: 1000);
        var cyclist = player.team[0];
        // Eight trainings from level 1 lead to level 9, which leaves room for just one more in
        // this tier.
        await player.Train(cyclist, levels: 8);
        var entry = await player.EntryOf(cyclist);

        player.log.Expect("The line is down");
        // The call fails on its way, so the level must stay at 9 and the entry must be free for
        // another try.
        line.Cut(levelUp);
        await player.Tap(entry.upgradeButton);
        await player.WaitForQuiet();
        line.Restore();
        Assert.Equal(9, cyclist.level);

        // The three clicks start in this order before any is answered. The first holds the
        // cyclist, and the second upgrade and the sale must be dropped.
        await Task.WhenAll(entry.OnClickUpgrade(), entry.OnClickUpgrade(), entry.OnClickSell());
        // Ten calls are the eight trainings, the one that was cut, which counts too, and a single
        // one from the three clicks.
        Assert.Equal((10, 10), (cyclist.level, line.Count(levelUp)));
        await player.AssertServerAgrees();
    });

    [Fact]
    public Task A_sale_that_outlives_its_screen_still_counts_on_the_next_visit() => Playtest.Run(async (player, line) =>
    {
        await StartWith(player);
        var leaver = player.team[1];
        await player.Tap("Sell", within: (await player.Unfold(leaver)).entity);
        // While the sale is held back, the player leaves the gym and returns. The leaver must
        // already count as gone, or the other cyclist could be sold as well and the team would be
        // empty.
        await line.Holding("player_sell_cyclist_authorized", async () =>
        {
            await player.Answer("Sell");
            await player.GoTo(ScreenType.Camp);
            await player.Tap("Sell", within: (await player.Unfold(player.team[0])).entity);
            await player.WaitFor("Cannot sell all cyclists");
            await player.Answer("Close");
        });

        await player.WaitUntilGone(leaver.name!);
        Assert.True(player.Sees("Team  1 / 4"));
        await player.AssertServerAgrees();
    });

    [Fact]
    public Task A_newcomer_is_pointed_at_training_has_it_explained_and_may_not_sell() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        var entry = await player.EntryOf(player.team[0]);
        await player.WaitFor("Train me");
        await player.Tap("Sell", within: entry.entity);
        await player.WaitFor("Cannot sell until Player level");
        await player.Answer("Close");

        // The first tap on the button only explains the training: the level is still 1 after the
        // dialog closes.
        await player.Tap(entry.upgradeButton);
        await player.WaitFor("Each upgrade: +3");
        await player.Answer("Close");
        Assert.Equal((1, false), (entry.cyclist.level, entry.isDisplayed));

        // Without gold no training can be paid for, so coming back to the list must not bring the
        // display up again.
        await player.Spend(ResourceType.GOLD, state.gold);
        await player.OpenRecruitment();
        await player.Back();
        await player.WaitFor<Team>();
        Assert.False(entry.isDisplayed);
        await player.Back();
        await player.WaitForScreen(ScreenType.Camp);
    });

    [Fact]
    public Task Another_screen_can_open_the_gym_on_a_cyclist_far_down_the_list() => Playtest.Run(async player =>
    {
        await StartWith(player, gold: 5000);
        // The two recruits fill the team to four, which puts the last entry well down the list.
        foreach (var prospect in player.prospects.Where(prospect => !prospect.isPremium))
            await player.Recruit(prospect);
        await player.GoTo(ScreenType.Camp);

        player.team[^1].OpenInGym();
        await player.WaitForScreen(ScreenType.Gym);
        var entries = (await player.OpenTeam()).gymCyclistEntries;
        Assert.Equal([false, false, false, true], entries.Select(entry => entry.expandToggle.isOn));
        // Being expanded is not enough: the list must also have scrolled, so that a tap can reach
        // the button.
        Assert.True(player.CanTap("Sell", within: entries[^1].entity));
        Assert.DoesNotContain(entries, entry => entry.isDisplayed);
    });

    [Fact]
    public Task An_idle_gym_allocates_nothing_while_the_countdown_runs() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        await player.OpenRecruitment();
        await player.WaitSeconds(3);
        // The array for the samples is made before the measuring, so that storing them allocates
        // nothing.
        var (start, frames, spent) = (GC.GetAllocatedBytesForCurrentThread(), 0, new long[120]);
        await Wait.Until(() =>
        {
            // The right side of the assignment is worked out first, so the difference still uses
            // the reading of the previous frame, and only then does this reading become the new
            // start.
            var now = GC.GetAllocatedBytesForCurrentThread();
            (spent[frames], start) = (now - start, now);
            return ++frames == spent.Length;
        });

        // The game's once-a-second timers may take a little.
        Assert.InRange(spent.Count(bytes => bytes > 0), 0, 12);
    });

    /// <summary>A player of level 3, who may sell and needs no explanations.</summary>
    internal static async Task StartWith(Player player, int gold = 0, int gems = 0, int upgraders = 0)
    {
        await player.StartAtCamp();
        await player.Grant(gold, gems, experience: 110, upgraders: upgraders);
        // The experience raises the level, and the rewards for that have to be claimed before the
        // screens are free to use.
        await player.ClaimRewards();
    }

    static async Task<string> ReadGym(Player player)
    {
        await player.Unfold(player.team[0]);
        // Floating texts are labels too. They must be gone before the reading, or the string would
        // depend on the moment it was taken.
        await player.WaitSeconds(FloatingText.lifetime);
        var labels = Scenes.Find<GymScreen>()!.entity.GetAllInChildren<Engine.Text.Label>();
        // Empty labels and the training hint are left out, since they say nothing about what was
        // saved.
        var texts = labels.Select(label => label.text).Where(text => text is not ("" or "Train me"));
        return $"{state.gold} {string.Join(" | ", texts)}";
    }
}
