/*
 * Plays the recruitment office: drawing prospects for gems or after the wait, recruiting them,
 * their messages, and the badge that calls the player there. The screen, the local state and the
 * server each know the prospects, and most tests disturb one of them, by a cut call, a late answer
 * or a damaged file, and then check that the three agree again. A payment has two halves, which
 * several tests pull apart: SendToServer books it on the server, and ApplyPayment books it
 * locally. ReadCards and ShowsBadge read the screen for comparison.
 */
using Meta;
using Modules;
using Playtesting;
using Shell;
using Teams;
using static Game.Tests.Backstage;
using Player = Playtesting.Player;

namespace Game.Tests;

public sealed class RecruitmentTests
{
    [Fact]
    public async Task Draws_recruits_and_their_messages_are_all_there_after_a_restart()
    {
        using var installation = new Installation();
        var left = await installation.Play(async player =>
        {
            await GymTests.StartWith(player, gold: 5000, gems: 200);
            await player.UpgradeRecruitment();
            await player.UpgradeRecruitment();
            await player.WaitFor("New prospects will be ready in (0h 59m");

            await player.DrawProspects();
            // The upgraded office draws four prospects, and a draw before the wait is over costs
            // 10 gems.
            Assert.Equal((4, 10), (player.prospects.Count, state.spendResourceGems));
            await player.Recruit(player.prospects.First(prospect => prospect.isPremium));
            Assert.True(player.Sees("Team  3 / 4") && player.Sees("Recruited"));

            // Kept to show that the draw after an hour is free.
            var gemsSpent = state.spendResourceGems;
            player.clock.Jump(TimeSpan.FromHours(1));
            await player.WaitFor("New prospects are ready!");
            await player.DrawProspects();
            Assert.Equal(gemsSpent, state.spendResourceGems);
            // The new draw must clear the old ribbon and start the wait again, so neither may be
            // true.
            Assert.False(player.Sees("Recruited") || CyclistsManager.instance.AreNewProspectsAvailable());

            await player.Recruit(player.prospects[^1]);
            // The recruit before this one took the fourth and last place, so the next is turned
            // away.
            await player.Tap((await player.CardOf(player.prospects[^1])).recruitButton);
            await player.WaitFor("Not enough space in Gym");
            await player.Answer("Close");
            await player.AssertServerAgrees();
            return await ReadCards(player);
        });

        // Each card must have a message of its own, with the name already filled in.
        Assert.Equal(4, left.DistinctBy(card => card.Split("Message:")[1]).Count());
        Assert.DoesNotContain(left, card => card.Contains("{name}"));
        await installation.Play(async player =>
        {
            await player.StartAtCamp();
            // The other seed would choose other messages, so equal cards mean that the saved ones
            // were read.
            Assert.Equal(left, await ReadCards(player));
        }, new Setup { seed = 2 });
    }

    [Fact]
    public Task A_reward_that_has_yet_to_land_is_not_paid_twice() => Playtest.Run(async player =>
    {
        await GymTests.StartWith(player, gold: 1000);
        // From here the server already has the reward and the local state does not. The purchases
        // in between must not take over the server's totals, or ApplyPayment would add the reward
        // a second time.
        var flying = new AllReward(gold: 70, gems: 7, energy: 0, experience: 0, upgrader: 0, null);
        (await flying.SendToServer()).HandleResponse();

        await player.Tap("Gym sign");
        await player.Tap("Upgrade");
        await player.Answer("Upgrade");
        await player.WaitFor("Upgraded");
        await player.Tap("Visit");
        await player.WaitForScreen(ScreenType.Gym);
        await player.UpgradeRecruitment();
        await player.DrawProspects();
        flying.ApplyPayment();
        await player.AssertServerAgrees();
    });

    [Fact]
    public Task The_office_does_one_thing_at_a_time_and_recovers_from_a_failed_call() => Playtest.Run(async (player, line) =>
    {
        await GymTests.StartWith(player, gold: 5000, gems: 100);
        var office = await player.OpenRecruitment();

        player.log.Expect("The line is down");
        line.Cut("player_recruit_cyclist_authorized");
        // The recruiting fails, and the same card must work again once the line is back.
        await player.Tap((await player.CardOf(player.prospects[1])).recruitButton);
        await player.WaitForQuiet();
        line.Restore();
        await player.Recruit(player.prospects[1]);

        var leaving = await player.CardOf(player.prospects[1]);
        // All three start before any answer. Only the first draw may go out, and the recruiting
        // must be dropped, so the team stays at three: two from the start and the one recruited
        // above.
        await Task.WhenAll(
            office.GenerateProspects(gem: true), office.GenerateProspects(gem: true), leaving.OnClickRecruitProspect());
        Assert.Equal((1, 3), (line.Count("player_show_gem_recruits_authorized"), player.team.Count));
        await player.AssertServerAgrees();
    });

    [Fact]
    public Task A_draw_for_gems_that_an_earlier_purchase_has_left_unpaid_is_refused_as_the_game_would() =>
        Playtest.Run(async player =>
        {
            await GymTests.StartWith(player);
            var office = await player.OpenRecruitment();
            // The free draw is not due, so the button has to ask for gems.
            Assert.False(CyclistsManager.instance.AreNewProspectsAvailable());
            // ToList keeps the cards' cyclists as they are now; without it the comparison would
            // read the later ones twice.
            var before = office.recruitmentEntries.Select(card => card.cyclistEntry).ToList();

            // The server has taken the gems, and the answer has yet to come back.
            var earlier = new SingleItemCost(ResourceType.GEMS, state.gems);
            (await earlier.SendToServer()).HandleResponse();
            player.log.Expect("enough gems");
            // The local state still shows enough gems, so only the server can refuse. The player
            // must see the usual message about missing gems and keep the old prospects.
            await player.Tap(office.gemRecruitButton);
            await player.Answer("Yes");
            await player.WaitFor("Yikes");
            Assert.True(player.Sees("Not enough") && player.Sees("Get more"));
            Assert.Null(Scenes.Find<TimedPopup>());
            await player.Answer("Close");

            earlier.ApplyPayment();
            Assert.Equal(before, office.recruitmentEntries.Select(card => card.cyclistEntry));
            await player.AssertServerAgrees();
        });

    [Fact]
    public Task A_draw_that_was_paid_for_survives_a_lost_connection() => Playtest.Run(async (player, line) =>
    {
        await player.StartAtCamp();
        player.log.Expect("The line is down");
        line.Cut("insert_player_cyclist");

        // As the shop's offer of new recruits does.
        ScreenManager.instance!.ActivateScreen(
            ScreenType.Gym, new() { [PayloadKeys.GYM_OPEN_RECRUITMENT] = null, [PayloadKeys.GYM_GENERATE_PROSPECTS] = null });
        // The draw is paid for before its cyclists are stored, and it is the storing that fails.
        // The retry must store them without paying again, hence the 10 gems below.
        await player.WaitFor<ConnectionLost>();
        line.Restore();
        await player.Tap("Ok");

        await player.AssertServerAgrees();
        Assert.Equal(player.prospects, Scenes.Find<Recruitment>()!.recruitmentEntries.Select(card => card.cyclistEntry));
        Assert.Equal(10, state.spendResourceGems);
    });

    [Fact]
    public Task Prospects_that_the_server_failed_to_take_can_still_be_recruited() => Playtest.Run(async (player, line) =>
    {
        await GymTests.StartWith(player, gold: 5000);
        player.log.Expect("Out of order");
        // Unlike a cut line, the server answers, but with an error, so the prospects exist only on
        // the player's side.
        line.Answer("insert_player_cyclist", """{ "errors": [{ "message": "Out of order" }] }""");
        await player.DrawProspects();
        line.Restore();

        // The server must learn of this cyclist by now at the latest, which the comparison below
        // confirms.
        await player.Recruit(player.prospects[^1]);
        Assert.True(player.Sees("Recruited"));
        await player.AssertServerAgrees();
    });

    [Fact]
    public Task A_recruit_who_arrives_late_takes_nobodys_entry() => Playtest.Run(async (player, line) =>
    {
        await GymTests.StartWith(player, gems: 500);
        var (star, veteran) = (player.prospects.First(prospect => prospect.isPremium), player.team[0]);
        // More power puts the newcomer ahead of the veteran in the sorted list, so the entries
        // have to move when the recruit arrives.
        star.power = veteran.power + 1;
        GymCyclistEntry entry = null!;
        await line.Holding("player_recruit_cyclist_authorized", async () =>
        {
            await player.Tap((await player.CardOf(star)).recruitButton);
            entry = await player.EntryOf(veteran);
        });

        await player.WaitFor(star.name!);
        // The entry was opened before the arrival and must still belong to the same cyclist.
        Assert.Same(veteran, entry.cyclist);
    });

    [Fact]
    public Task A_damaged_message_file_is_written_again() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        var file = Recruitment.MESSAGES_STORAGE + PersistentStorage.extension;
        // A file that cannot be read must lead only to a log entry and new messages, one for each
        // of the three prospects.
        File.WriteAllText(Path.Combine(PersistentStorage.dataPath, file), "?");
        player.log.Expect("occurred while loading data");
        await player.OpenRecruitment();
        Assert.Equal(3, PersistentStorage.Load<Dictionary<int, string>>(Recruitment.MESSAGES_STORAGE)!.Count);
    });

    [Fact]
    public async Task The_badge_stays_until_the_first_draw_and_from_then_on_until_the_player_has_looked()
    {
        using var installation = new Installation();
        await installation.Play(async player =>
        {
            await GymTests.StartWith(player);
            Assert.False(await ShowsBadge(player));
            player.clock.Jump(TimeSpan.FromHours(1));
            Assert.True(await ShowsBadge(player));
            await player.OpenRecruitment();
            // Before the first draw a look at the office is not enough; only drawing removes the
            // badge.
            Assert.True(await ShowsBadge(player));
            await player.DrawProspects();
            Assert.False(await ShowsBadge(player));

            await player.OpenTeam();
            player.clock.Jump(TimeSpan.FromHours(1));
            Assert.True(await ShowsBadge(player));
            await player.OpenRecruitment();
            // After that first draw, looking is enough, even though the new prospects have not
            // been drawn.
            Assert.False(await ShowsBadge(player));
        });

        await installation.Play(async player =>
        {
            await player.StartAtCamp();
            // That the player has looked must be remembered across the restart.
            Assert.False(await ShowsBadge(player));
        });
    }

    static async Task<bool> ShowsBadge(Player player)
    {
        // Longer than a second, so that a badge renewed once a second has caught up with the
        // clock.
        await player.WaitSeconds(1.5f);
        return Scenes.Find<GymButton>()!.Require<BottomPanelButton>().badgePanel.activeSelf;
    }

    /// <summary>
    /// Opens the office and makes one string for each card, with its name, cost, ribbon and
    /// message, so that a difference shows up in the card it belongs to.
    /// </summary>
    static async Task<string[]> ReadCards(Player player) =>
    [
        .. (await player.OpenRecruitment()).recruitmentEntries.Select(card =>
            $"{card.cyclistName.text} {card.costText.text} {card.recruitedRibbon.activeSelf} {card.recruitedMessage.plainText}"),
    ];
}
