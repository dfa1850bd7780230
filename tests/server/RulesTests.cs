using System.Text.Json.Nodes;
using static Server.Tests.Fields;
using static Server.Tests.TestServer;

namespace Server.Tests;

public sealed class RulesTests : ServerTest
{
    // The cyclists of the refusal table, by the ids that a new database gives them.
    const int novice = 1, fullyTrained = 2, atLastTier = 3, dearProspect = 4;

    public static TheoryData<string, string> refusedActions => new()
    {
        { Train(novice, 1_000_000), "enough coins" },
        { Train(novice, -1), "negative" },
        { Train(fullyTrained, 1), "highest level" },
        { Train(dearProspect, 1), "not on your team" },
        { Promote(novice, 1, forGems: true), "first" },
        { Promote(fullyTrained, 1, forGems: false), "enough tier upgraders" },
        { Promote(atLastTier, 1, forGems: true), "highest tier" },
        { Sell(novice, -1), "negative" },
        { Sell(novice, int.MaxValue), "more than you can hold" },
        { Sell(dearProspect, 1), "not on your team" },
        { Recruit(dearProspect), "enough gems" },
        { Recruit(novice), "no longer on offer" },
        { ClaimCampReward(0, gold: 5, energy: -1), "negative" },
        { ClaimCampReward(-1, gold: 5), "cannot hold" },
        { Trade(999), "not on sale" },
        { Trade(catalogue.trades.MaxBy(offer => offer.cost_gems)!.id_trade), "enough gems" },
        { Trade(catalogue.trades.First(offer => offer.gain_refresh_recruits > 0).id_trade), "gym" },
    };

    public static TheoryData<string, string> refusedWrites => new()
    {
        { Increment("gold: 5, gems: -1000000"), "enough gems" },
        { Increment($"gold: {int.MaxValue}"), "more than you can hold" },
        { Increment($"gold: {int.MinValue}"), "enough coins" },
        { Increment("level: 1, experience: -40"), "enough experience" },
        { Increment("level: 1000"), "highest level" },
        { Increment("races_win_level: 1000, gold: 50"), "already complete" },
        { Increment("merge_basic: -1"), "cannot go down" },
        { Increment("level_gym: 1"), "level_gym" },
        { Set("gold: 9999"), "gold" },
        { Set("gd_tester: true"), "gd_tester" },
        { Race(track: 2, place: 1), "previous track" },
        { Race(track: 0, place: 1), "no such track" },
        { Race(track: 1, place: 1, gold: -1), "negative" },
        { Board("{type: GEMS, level: 0, amount: 1}, {type: GOLD, level: 1, amount: -2}"), "negative" },
        { InsertCyclist(status: 1, level: 1, tier: 256, "cost_gold: 1"), "no such cyclist" },
        { InsertCyclist(status: 1, level: 1, tier: 0, "cost_gold: -1"), "negative" },
        { settleRecruits.Replace("_eq: 3", "_eq: 1"), "being recruited" },
        { dismissProspects.Replace("_eq: 1", "_eq: 2"), "Only prospects" },
        { SeatTeam(1, "1); DROP TABLE player; --"), "only numbers" },
        { $"{Increment("gold: 5")} {Sell(999, 1)}", "not on your team" },
        { $"{Sell(999, 1)} {Increment("gold: 5")}", "not on your team" },
    };

    [Theory, MemberData(nameof(refusedActions))]
    public async Task A_refused_action_says_why_in_its_answer_and_changes_nothing(string field, string reason)
    {
        var reply = await TryWithoutEffect(field);
        Assert.Contains(reason, reply.actionError);
        Assert.False((bool)reply.data!["result"]!);
    }

    [Theory, MemberData(nameof(refusedWrites))]
    public async Task A_refused_write_is_an_error_without_data_and_changes_nothing(string field, string reason)
    {
        var reply = await TryWithoutEffect(field);
        Assert.Contains(reason, reply.graphQLError);
        Assert.Null(reply.body["data"]);
    }

    [Fact]
    public async Task A_new_player_starts_whole_and_creating_it_again_resets_nothing()
    {
        await player.Do(Increment("gold: -30"));
        await player.Do($"player_create_player_authorized {Device.outcome}");

        var state = await player.State();
        Assert.Equal(
            [game.start_gold - 30, game.start_gems, game.max_energy_base, 1, 1], Read(state, "gold gems energy level level_gym"));
        Assert.Contains("Anonymous", state["user"].Text("name"));
        Assert.Equal("2030-05-01T12:00:00.0000000Z", state.Text("time_energy_produced"));
        Assert.DoesNotContain(null, state.AsObject().Select(member => member.Value));
    }

    [Fact]
    public async Task Races_pay_unlock_and_count_as_the_game_counts_them()
    {
        await player.Do(Race(track: 1, place: 1, power: 60));
        await player.Do(Race(track: 2, place: -1, power: 90));
        await player.Do(Race(track: 2, place: 1, power: 70, simulation: "true"));
        await player.Do(Race(track: 3, place: 2));
        await player.Do(Race(track: 1, place: 1));

        var state = await player.State();
        Assert.Equal("[1,2]", state["finished_track_ids"]!.ToJsonString());
        Assert.Equal([game.start_gold + 400, 100, 90], Read(state, "gold experience highest_power"));
        Assert.Equal([4, 1, 3, 2], Read(state, "races_play races_simulate races_win races_lose"));
    }

    [Fact]
    public async Task A_cyclist_is_recruited_trained_promoted_and_sold()
    {
        await player.Do(Increment("tier_upgraders: 3"));
        var id = await player.AddCyclist(status: 1, level: 9);
        var premium = await player.AddCyclist(status: 1, level: 10, price: "cost_gold: 0, cost_gems: 7");
        var passedOver = await player.AddCyclist(status: 1);

        Assert.Equal(3, (await player.Do(Recruit(id))).Int("value"));
        await player.Do(Recruit(premium));
        await player.Do(Train(id, 25));
        await player.Do(Promote(id, 1, forGems: false));
        await player.Do(Promote(premium, 10, forGems: true));
        Assert.Equal(2, (await player.Do(settleRecruits))["returning"]!.AsArray().Count);
        Assert.Equal(passedOver, Assert.Single((await player.Do(dismissProspects))["returning"]!.AsArray()).Int("id_cyclist"));
        await player.Do(Sell(premium, 60));

        var state = await player.State();
        var cyclist = Assert.Single(state["cyclists"]!.AsArray())!;
        var power = 40 + game.cyclist_power_per_level + game.cyclist_power_per_tier;
        Assert.Equal([2, 1, 1, power, 8, 6], Read(cyclist, "status tier level power skill1_power skill2_power"));
        Assert.Equal(("Zoë O'Dell", "[7]"), (cyclist.Text("name"), cyclist["face_composition"]!.ToJsonString()));
        Assert.Equal([game.start_gold - 65, game.start_gems - 17, 2], Read(state, "gold gems tier_upgraders"));
        Assert.Equal([125, 17], Read(state, "spend_resource_gold spend_resource_gems"));
        Assert.Equal([2, 1, 2], Read(state, "recruit_buyer cyclist_upgrade_level cyclist_upgrade_tier"));
        Assert.True(await player.AddCyclist(status: 1) > passedOver, "The id of a cyclist who has left was used again.");
    }

    [Fact]
    public async Task The_last_cyclist_of_a_team_is_not_for_sale()
    {
        var last = await player.AddCyclist(status: 2);
        await player.AddCyclist(status: 1);
        var before = await player.State();

        var reply = await player.Try(Sell(last, 70));
        Assert.Equal("You cannot sell your last cyclist.", reply.actionError);
        Assert.False((bool)reply.data!["result"]!);
        Assert.Equal(before.ToJsonString(), (await player.State()).ToJsonString());
    }

    [Fact]
    public async Task A_full_gym_takes_a_recruit_once_it_reaches_level_six()
    {
        await player.Do(Increment("gold: 100000"));
        for (var member = 0; member < game.max_cyclists_base + 1; member++)
            await player.AddCyclist(status: 2);
        var prospect = await player.AddCyclist(status: 1);

        for (var level = 1; level < 6; level++)
        {
            Assert.Contains("no room", (await player.Try(Recruit(prospect))).actionError);
            await player.Do(Upgrade("gym"));
        }

        await player.Do(Recruit(prospect));
    }

    [Theory]
    [InlineData("roadmap"), InlineData("camp"), InlineData("recruitment"), InlineData("gym"), InlineData("merge")]
    public async Task A_building_costs_what_its_table_says_up_to_its_last_level(string building)
    {
        var rows = (await player.Query($"upgrades_{building} (order_by: {{level: asc}}) {{ level cost_gold }}")).Skip(1).ToList();
        var total = rows.Sum(row => row.Int("cost_gold"));
        var gold = game.start_gold + total;
        await player.Do(Increment($"gold: {total}"));

        foreach (var row in rows)
            Assert.Equal(
                [gold -= row.Int("cost_gold"), row.Int("level")], Read(await player.Do(Upgrade(building)), "gold level"));

        Assert.Contains("highest level", (await player.Try(Upgrade(building))).actionError);
        Assert.Equal([rows.Count + 1, total], Read(await player.State(), $"level_{building} spend_resource_gold"));
    }

    [Fact]
    public async Task Energy_is_capped_and_production_restarts_when_a_full_store_is_first_drawn_on()
    {
        server.clock.Advance(TimeSpan.FromHours(9));
        var firstRace = server.now;
        await player.Do(Increment("energy: -4"));
        server.clock.Advance(TimeSpan.FromMinutes(1));
        await player.Do(Increment("energy: -4"));
        Assert.Equal(firstRace, (await player.State()).Time("time_energy_produced"));

        await player.Do(
            Action("player_energy_produced", "count_produced: 3, time_produced: \"2030-05-02T01:30:00.0000000+02:00\""));
        var state = await player.State();
        Assert.Equal(game.max_energy_base - 5, state.Int("energy"));
        Assert.Equal("2030-05-01T23:30:00.0000000Z", state.Text("time_energy_produced"));

        await player.Do(Increment("energy: 6"));
        Assert.Equal(game.max_energy_base, (await player.State()).Int("energy"));
    }

    [Fact]
    public async Task Levels_counters_and_the_board_are_kept_as_reported()
    {
        await player.Do(Increment("experience: 50, merge_basic: 2"));
        await player.Do(Increment("level: 1, experience: -40"));
        await player.Do(Increment("merge_basic_level: 1, gold: 50, energy: 0, gems: 2"));
        await player.Do(Set("play_time: 90"));
        await player.Do(Set("tutorial_state: 3"));
        await player.Do("update_player_player (where: {}, ) { affected_rows }");
        await player.Do(Board("{type: ENERGY, level: 0, amount: 9}"));
        await player.Do(Board("{type: GEMS, level: 2, amount: 1}, {type: GOLD, level: 1, amount: 2}"));
        await player.Do(SeatTeam(1, "4, 5"));
        await player.Do(SeatTeam(1, "12, -1, 7"));

        var state = await player.State();
        Assert.Equal(
            [2, 10, 2, 1, 90, 3], Read(state, "level experience merge_basic merge_basic_level play_time tutorial_state"));
        Assert.Equal(
            """[{"level":2,"type":"GEMS","amount":1},{"level":1,"type":"GOLD","amount":2}]""",
            state["merge_items"]!.ToJsonString());
        Assert.Equal("""[{"id_track":1,"team":[12,-1,7]}]""", (await player.Do(trackTeams)).ToJsonString());
    }

    [Fact]
    public async Task Prospects_are_free_once_a_period_and_asking_early_is_no_error()
    {
        var due = server.now.AddMinutes(game.recruit_refresh_minutes);
        Assert.Equal((false, due), await AskForProspects());
        Assert.Equal(game.start_gems - game.recruit_new_now_gems, (await player.Do(gemProspects)).Int("value"));

        server.clock.SetUtcNow(due);
        Assert.Equal((true, due.AddMinutes(game.recruit_refresh_minutes)), await AskForProspects());
        Assert.Equal((false, due.AddMinutes(game.recruit_refresh_minutes)), await AskForProspects());
        Assert.Equal([2, game.recruit_new_now_gems], Read(await player.State(), "recruit_refresher spend_resource_gems"));

        async Task<(bool, DateTime)> AskForProspects()
        {
            var timer = await player.Do(freeProspects);
            return ((bool)timer["result"]!, timer.Time("time"));
        }
    }

    [Fact]
    public async Task Offers_renew_at_local_midnight_and_the_daily_reward_at_midnight_UTC()
    {
        var offer = catalogue.trades.First(trade => trade is { cost_ad: > 0, gain_gold: > 0, limit_per_day: > 0 });
        await player.Do(dailyReward);
        for (var taken = 0; taken < offer.limit_per_day; taken++)
            await player.Do(Trade(offer.id_trade));

        Assert.Equal((false, false), await TryBothAt(hours: 6.99));
        Assert.Equal((true, false), await TryBothAt(hours: 7));
        server.clock.Advance(TimeSpan.FromHours(5));
        await player.Do(dailyReward);

        var gold = game.start_gold + 2 * game.daily_gold + (offer.limit_per_day + 1) * offer.gain_gold;
        Assert.Equal(
            [gold, game.start_gems + 2 * game.daily_gems, 2 * game.daily_upgraders, 2],
            Read(await player.State(), "gold gems tier_upgraders pick_daily_rewards"));

        async Task<(bool, bool)> TryBothAt(double hours)
        {
            server.clock.SetUtcNow(server.clock.Start.AddHours(hours));
            return ((await player.Try(Trade(offer.id_trade))).succeeded, (await player.Try(dailyReward)).succeeded);
        }
    }

    [Fact]
    public async Task The_camp_counts_claims_by_the_day_and_restarts_when_a_full_camp_is_drawn_on()
    {
        var full = game.camp_items_max_at_once;
        await player.Do(Action("player_camp_item_spawned", $"now_spawned: {full}, time_spawned: \"{server.now:o}\""));
        server.clock.Advance(TimeSpan.FromHours(1));
        var freed = server.now;
        await player.Do(ClaimCampReward(full - 1, gold: 15));
        server.clock.Advance(TimeSpan.FromSeconds(5));
        await player.Do(ClaimCampReward(full - 2, gold: 0, energy: 1));

        var state = await player.State();
        Assert.Equal([2, full - 2, game.start_gold + 15], Read(state, "camp_items_claimed camp_items_now_spawned gold"));
        Assert.Equal(freed, state.Time("timestamp_camp_item_spawned"));

        server.clock.Advance(TimeSpan.FromHours(12));
        await player.Do(Action("player_camp_item_spawned", $"now_spawned: {full}, time_spawned: \"{server.now:o}\""));
        Assert.Equal([0, 2], Read(await player.State(), "camp_items_claimed camp_item_picker"));
    }

    [Fact]
    public async Task The_leaderboard_is_the_top_ten_and_the_caller()
    {
        await player.Do(Race(track: 1, place: 2, power: 500));
        var tied = await server.NewPlayer();
        await tied.Do(Race(track: 1, place: 2, power: 500));
        var winners = new List<Device>();
        for (var power = 1; power <= 11; power++)
        {
            winners.Add(await server.NewPlayer());
            await winners[^1].Do(Race(track: 1, place: 1, power));
        }

        await winners[0].Do(Race(track: 2, place: 1, power: 1));

        const string leaderboard = "player_get_leaderboard_authorized2 { id_user name last_finished_track highest_power order }";
        var rows = await tied.Query(leaderboard);
        Assert.Equal([1, 11, 10, 9, 8, 7, 6, 5, 4, 3, 500], rows.Select(row => row.Int("highest_power")));
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 13], rows.Select(row => row.Int("order")));
        Assert.Equal((tied.id_user, null), (rows[^1].Text("id_user"), (int?)rows[^1]!["last_finished_track"]));
        Assert.Equal(11, (await winners[1].Query(leaderboard))[^1].Int("order"));
        Assert.Equal(10, (await winners[0].Query(leaderboard)).Count);
    }

    static IEnumerable<int> Read(JsonNode answer, string members) => members.Split(' ').Select(answer.Int);

    async Task<Reply> TryWithoutEffect(string field)
    {
        await player.AddCyclist(status: 2);
        await player.AddCyclist(status: 2, level: 10);
        await player.AddCyclist(status: 2, level: 30, tier: 2);
        await player.AddCyclist(status: 1, price: "cost_gold: 0, cost_gems: 1000000");
        await player.Do(Board("{type: GOLD, level: 3, amount: 1}"));

        var before = await player.State();
        var reply = await player.Try(field);
        Assert.Equal(before.ToJsonString(), (await player.State()).ToJsonString());
        return reply;
    }
}
