/*
 * Calls ServerApi directly, below the game's own logic, against the Backstage server and then
 * reads back what was stored. The tests sign in first and mostly use Give to provide resources and
 * Stored to fetch the server's record, since direct calls are checked there and not in the
 * client's state. Time moves through player.clock. Two tests also dispose of the ServerApi
 * singleton midway to stand in for another device or a new session.
 */
using GraphQL;
using GraphQL.Data;
using Meta;
using Racing;
using Shell;
using Teams;

namespace Game.Tests;

/// <summary>Every operation, from the game's own client over HTTP to the real server and back into its record.</summary>
public sealed class ServerApiTests
{
    /// <summary>
    /// A property and not a field, because DisposeSingleton replaces the instance: the next use has
    /// to reach the new one.
    /// </summary>
    static ServerApi api => ServerApi.instance;

    [Fact]
    public Task An_account_moves_to_another_device_by_its_name_and_password() => Backstage.Run(async player =>
    {
        var line = await Backstage.SignIn();
        var account = AccountManager.instance.localAccount!;
        // A quote, a backslash and a letter outside ASCII have to get through the escaping of both
        // the GraphQL string and the JSON body.
        const string password = "p\"a\\ss/wörd";
        Assert.Contains("Anonymous", Backstage.state.user!.name);
        // Signing in starts with a request that has no token yet, on the path for authentication.
        Assert.Equal(("/auth/graphql", null), (line.sent[0].path, line.sent[0].authorization));
        Assert.True((await api.UpdateUserNameAuthorizedAsync("Zoë"))!.result);
        Assert.True((await api.UpdateUserNamePasswordAuthorizedAsync(account.id_user, "Zoë \"Z\"", password))!.result);
        Assert.True(await api.SetTutorialStateAuthorizedAsync(3));

        // The token goes with the instance, so from here on the test acts as a device that has
        // never signed in.
        ServerApi.DisposeSingleton();
        Assert.False(api.authorized);
        var device = (await api.RegisterDeviceAsync("Another"))!;
        api.SetAuthorization(device.access_token!);
        // The name differs from the first account's only in case and still counts as taken.
        var taken = (await api.UpdateUserNamePasswordAuthorizedAsync(device.user_id!, "ZOË \"Z\"", password))!;
        Assert.Equal((false, true), (taken.result, taken.HasError));
        // A wrong password brings an answer with an error text, not an exception.
        var wrong = (await api.SetUserForSecretAuthorizedAsync(device.device_secret!, "Zoë \"Z\"", "guess"))!;
        Assert.False(wrong.isValid);
        Assert.NotEmpty(wrong.error!);

        player.clock.Jump(TimeSpan.FromMinutes(1));
        var moved = (await api.SetUserForSecretAuthorizedAsync(device.device_secret!, "Zoë \"Z\"", password))!;
        // The login uses the secret from the answer and not the one the device registered with; it
        // leads to the first account's user id.
        var login = (await api.LoginDeviceAsync(moved.device_secret!))!;
        api.SetAuthorization(login.access_token!);
        var session = (await api.StartSessionAuthorizedAsync())!;
        Assert.Equal(account.id_user, login.user_id);
        // The tutorial state was set to 3 on the first device, so finding it here shows that the
        // progress moved along with the name.
        Assert.Equal(("Zoë \"Z\" [PWD]", 3), ($"{session.player!.user}", session.player.tutorial_state));

        Assert.Equal(1, (await api.SendUpdateSessionAuthorizedAsync(session.id_session, 2, 3.25f, Clock.utcNow)).affected_rows);
        // Optional values may be missing altogether, and the session's row still counts as
        // updated.
        Assert.Equal(1, (await api.SendUpdateSessionAuthorizedAsync(session.id_session, 0, null, null)).affected_rows);
        // .NET writes 0.00001f as 1E-05 by default, so this checks that a very small number
        // arrives in a form the server accepts.
        Assert.True(await api.SendMinigameLogAuthorizedAsync(
            session.id_session, 1, 50, 1, 59.9f, 0.00001f, -1, 41250, 38000, Clock.utcNow, 0.5f, null, null));
    });

    [Fact]
    public Task Every_table_of_definitions_reads_into_its_records() => Backstage.Run(async _ =>
    {
        await Backstage.SignIn();
        var version = (await api.GetGameVersionsAsync())!;
        var balance = (await api.GetGameDefinitionAsync(version.id_def_game))!;

        // The balance on offer must not ask for a newer game than this one.
        Assert.True(version.id_version <= Version.Parse(Application.version));
        Assert.Equal(version.id_def_game, balance.version);
        Assert.NotEmpty(balance.cyclist_tier_base_costs);
        Assert.Equal(Enumerable.Range(1, 30), TrackData.Sort((await api.GetTrackDataAsync())!).Select(track => track.id_track));
        Assert.Equal(11, Assert.Single((await api.GetTrackDataAsync(12))!).required_track_id);
        Assert.Contains((await api.GetTradesAsync())!, trade => trade.enabled && trade.GetCostResource() is not null);
        // The first skill type has no definition, so the range skips it. Sorting both here and
        // below makes the order of the rows irrelevant, and a type added without its row fails the
        // test.
        Assert.Equal(
            Enum.GetValues<SkillType>()[1..], (await api.GetSkillDefinitionsAsync())!.Select(row => row.skill_type).Order());
        Assert.Equal(
            Enum.GetValues<AchievementType>(), (await api.GetAchievementDefinitionsAsync())!.Select(row => row.type).Order());
        Assert.Equal(2, (await api.GetLevelUpDefinitionsAsync())![0].level);
        Assert.Equal(
            Enum.GetValues<ResourceType>(), (await api.GetMergeItemsInfoAsync())!.Select(row => row.reward_type).Order());
        Assert.Equal(2, Assert.Single((await api.GetRoadmapUpgradeInfoAsync(2))!).level);
        // Rows come in ascending order of level, so the last one is the highest upgrade.
        Assert.True((await api.GetGymUpgradeInfoAsync())![^1].cost_gold > 0);
        Assert.Contains((await api.GetCampUpgradeInfoAsync())!, row => row.type == UpgradeCampType.EXTRA_GOLD_IN_CAMP_ITEMS);
        Assert.Contains((await api.GetMergeUpgradeInfoAsync())!, row => row.type == UpgradeMergeType.EXTRA_MERGE_SLOT);
        Assert.All((await api.GetRecruitmentUpgradeInfosAsync())!, row => Assert.NotEmpty(row.type_info.description));
    });

    [Fact]
    public Task A_cyclist_is_drawn_recruited_trained_seated_and_sold() => Backstage.Run(async player =>
    {
        await Backstage.SignIn();
        await Give(gold: 10_000, gems: 100, upgraders: 5);
        var id = Assert.Single(await api.AddCyclistsAsync([Prospect("Ann")])).id_cyclist;

        Assert.Equal(3, (await api.RecruitProspectAuthorizedAsync(id))!.value);
        Assert.True((await api.UpgradeCyclistLevelAuthorizedAsync(id, 25))!.result);
        Assert.True((await api.UpgradeCyclistTierAuthorizedAsync(id, 1, forGems: false, 2, 0))!.result);
        // The refused upgrade must leave the tier alone: Ann is still at tier 1 in the list below.
        Assert.True((await api.UpgradeCyclistTierAuthorizedAsync(id, 20, forGems: true, 2, 0))!.HasError);
        Assert.Equal(1, (await api.UpdateTrackTeamAuthorizedAsync([id, -1], 1)).affected_rows);
        // A second team for the same track replaces the first, so a single row comes back, with
        // the seats in their new order.
        Assert.Equal(1, (await api.UpdateTrackTeamAuthorizedAsync([-1, id], 1)).affected_rows);
        Assert.Equal([-1, id], Assert.Single((await api.GetTrackTeamAuthorizedAsync(forceDownload: true))!).team!);

        var early = (await api.GetRecruitmentTimerAuthorizedAsync())!;
        Assert.False(early.result);
        // An early request answers with the time at which the next one is due. Jumping by exactly
        // the difference has to be enough.
        player.clock.Jump(early.time - Clock.utcNow);
        Assert.True((await api.GetRecruitmentTimerAuthorizedAsync())!.result);
        await api.UpdateProspectsListAsync([Prospect("Ben")]);
        Assert.True((await api.ShowGemProspectsAuthorizedAsync())!.result);
        // The new list takes the place of the old one, so Ben is gone from the record while Ann,
        // already recruited, stays.
        await api.UpdateProspectsListAsync([Prospect("Cat")]);
        Assert.Equal([("Ann", 2, 1), ("Cat", 1, 0)], (await Stored()).cyclists.Select(c => (c.name, (int)c.status, (int)c.tier)));

        // Ann is not sold as the last of the team.
        await api.RecruitProspectAuthorizedAsync((await Stored()).cyclists.Single(c => c.name == "Cat").id_cyclist);
        // Read right before the sale, because the steps above have cost gold; the difference is
        // then the sale price alone.
        var gold = (await Stored()).gold;
        Assert.True((await api.SellCyclistAuthorizedAsync(id, 450))!.result);
        Assert.Equal(gold + 450, (await Stored()).gold);

        static CyclistEntry Prospect(string name) => new()
        {
            name = name,
            status = 1,
            power = 40,
            level = 9,
            max_tier = 2,
            cost_gold = 500,
            skill1_type = SkillType.EXPERT,
            skill1_power = 5,
            face_composition = [4],
        };
    });

    [Fact]
    public Task Each_building_goes_up_a_level_for_gold() => Backstage.Run(async _ =>
    {
        await Backstage.SignIn();
        await Give(gold: 100_000);
        // The order has to match that of the levels read below, since the position decides which
        // level should have risen.
        Func<Task<UpgradeResponse?>>[] upgrades =
        [
            api.UpgradeRoadmapAuthorizedAsync, api.UpgradeCampAuthorizedAsync, api.UpgradeRecruitmentAuthorizedAsync,
            api.UpgradeGymAuthorizedAsync, api.UpgradeMergeAuthorizedAsync,
        ];

        foreach (var (done, upgrade) in upgrades.Index())
        {
            var answer = (await upgrade())!;
            var stored = await Stored();
            int[] levels =
                [stored.level_roadmap, stored.level_camp, stored.level_recruitment, stored.level_gym, stored.level_merge];
            Assert.Equal(((short)2, stored.gold), (answer.level, answer.gold));
            // After the third upgrade, done is 2 and the levels have to be 2, 2, 2, 1, 1: each
            // call raises its own building and no other.
            Assert.Equal(Enumerable.Range(0, 5).Select(building => building <= done ? 2 : 1), levels);
        }
    });

    [Fact]
    public Task A_day_of_play_is_booked() => Backstage.Run(async _ =>
    {
        await Backstage.SignIn();
        // The calls below go straight to the server, so start keeps the values to count from. The
        // morning time differs from the clock's, which shows that the explicit update is what was
        // stored.
        var (start, morning) = (Backstage.state, Clock.utcNow.Date.AddHours(8));

        await api.UpdatePlayerResourcesAuthorizedAsync(SingleItemCost.EnergyCost(10));
        Assert.NotNull(await api.TrackCompletedAuthorizedAsync(new MinigameReward(250, 45, null), 1, 1, 120, simulation: false));
        Assert.Equal(1, (await api.LevelUpAuthorziedAsync(40)).affected_rows);
        Assert.True(await api.IncrementAchievementAuthorizedAsync(AchievementType.MERGE_BASIC, 2));
        Assert.True(await api.SetAchievementAuthorizedAsync(AchievementType.PLAY_TIME, 30));
        Assert.True(await api.LevelUpAchievementAuthorizedAsync(AchievementType.RACES_WIN, gold: 50, gems: 2, energy: 1));
        Assert.False((await api.SendEnergyProducedAuthorizedAsync(2, Clock.utcNow))!.HasError);
        Assert.Equal(1, (await api.UpdateTimeEnergyProducedAuthorizedAsync(morning)).affected_rows);
        Assert.False((await api.SendCampCyclistsSpawnedAuthorizedAsync(3, Clock.utcNow))!.HasError);
        var gift = new CampCyclistReward(15, 1, new MergeItem(ResourceType.GEMS));
        Assert.False((await api.ClaimCampCyclistAuthorizedAsync(2, gift))!.HasError);
        await api.SendMergeItemsChangeAuthorizedAsync([new() { type = ResourceType.GOLD, level = 1, amount = 2 }]);
        await api.SendMergeItemsChangeAuthorizedAsync([new() { type = ResourceType.TIER_UPGRADERS, level = 2, amount = 3 }]);

        var stored = await Stored();
        // Gold gains 250 from the race, 50 from the achievement and 15 from the gift, 315 in all.
        // Energy loses 10 and gets back 1, 2 and 1, which leaves -6.
        Assert.Equal((start.gold + 315, start.gems + 2, start.energy - 6), (stored.gold, stored.gems, stored.energy));
        // The race gave 45 experience and the level took 40 of it, so 5 remain.
        Assert.Equal((2, 5, 120, morning), (stored.level, stored.experience, stored.highest_power, stored.time_energy_produced));
        // Three camp items were spawned, and the claim then set the number to 2.
        Assert.Equal((2, 30, 1, 2), (stored.mergeBasic, stored.playTime, stored.campItemPicker, stored.camp_items_now_spawned));
        Assert.Equal(new Achievement(AchievementType.RACES_WIN, 1, 1), stored.GetAchievement(AchievementType.RACES_WIN));
        // Each change sends the whole board, so the second replaced the gold item from the first.
        Assert.Equal("TIER_UPGRADERS 2 3", $"{Assert.Single(stored.merge_items)}");

        var row = Assert.Single((await api.GetLeaderboardAuthorizedAsync())!);
        Assert.Equal((1, 1, 120), (row.order, row.last_finished_track, row.highest_power));

        var daily = (await api.GetDailyRewardAuthorizedAsync())!;
        // The daily reward is refused when asked for again on the same day.
        Assert.True((await api.GetDailyRewardAuthorizedAsync())!.hasError);
        var trade = (await api.GetTradesAsync())!.First(offer => offer is { gain_gold: > 0, cost_gems: > 0 });
        Assert.True((await api.MakeTradeAuthorizedAsync(trade.id_trade))!.result);
        Assert.Equal(stored.gold + daily.gold + trade.gain_gold, (await Stored()).gold);
    });

    // After a log-out the old session finishes its requests under the old token, and the next one starts with none of them.
    [Fact]
    public Task The_next_session_neither_waits_for_nor_hears_of_an_energy_change_left_hanging() => Backstage.Run(async player =>
    {
        var line = await Backstage.SignIn();
        List<string?> told = [];
        ServerApi.changeFailed += told.Add;
        line.Hang("player_energy_produced_authorized");
        // Keeps the old instance within reach, as api leads to a new one after the disposal.
        var leavers = api;
        var hanging = leavers.SendEnergyProducedAuthorizedAsync(1, Clock.utcNow);
        ServerApi.DisposeSingleton();
        // The same token on the new instance: it is the same player, so a wait or a failure
        // carried over would show.
        api.SetAuthorization(leavers.client.defaultRequestHeaders.Authorization!.Parameter!);

        var paying = player.clock.GetTimestamp();
        Assert.Equal(0, api.energyChangesUnderWay);
        // Paying energy is the case in which an energy change still under way could hold the
        // payment up.
        await api.UpdatePlayerResourcesAuthorizedAsync(new SingleItemCost(ResourceType.ENERGY, 1));
        Assert.InRange(player.clock.GetElapsedTime(paying), TimeSpan.Zero, TimeSpan.FromSeconds(1));

        // HttpClient reports its timeout as a cancellation with a TimeoutException inside, and
        // ThrowsAnyAsync allows for the derived type it uses.
        var lost = await Assert.ThrowsAnyAsync<OperationCanceledException>(() => hanging);
        Assert.IsType<TimeoutException>(lost.InnerException);
        // The event is static and would reach the new session too, so the old one must not raise
        // it for its lost request.
        Assert.Empty(told);
    });

    static Task Give(int gold, int gems = 0, int upgraders = 0) =>
        api.UpdatePlayerResourcesAuthorizedAsync(new AllReward(gold, gems, 0, 0, upgraders));

    /// <summary>
    /// Starts another session and takes the player from its answer, so the values are the server's
    /// own at that moment.
    /// </summary>
    static async Task<PlayerData> Stored() => (await api.StartSessionAuthorized2Async(Application.version))!.player!;
}
