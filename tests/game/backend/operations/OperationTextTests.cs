/*
 * Pins the GraphQL text of ServerApi's operations, character for character. The first test pairs
 * calls with their expected texts, sends them one by one over a cut line and compares what the
 * line recorded, so no server has to answer. The second signs in to the Backstage server and shows
 * that the test prefix leads to tables that exist there. The constants hold the parts that several
 * texts share and the long column lists, whose order counts as much as their names.
 */
using GraphQL;
using GraphQL.Data;
using Meta;
using Playtesting;
using Racing;

namespace Game.Tests;

/// <summary>The texts are the wire format: a server that accepts today's must accept tomorrow's.</summary>
public sealed class OperationTextTests
{
    /// <summary>
    /// The tail of changes that report a row count: the first closing brace ends the selection, the
    /// second the whole mutation. The other tails here are built the same way.
    /// </summary>
    const string rows = "{ affected_rows } }";
    const string outcome = "{ value result error } }";
    const string credentials = "{ user_id device_secret access_token } }";
    /// <summary>
    /// Merge, recruitment and camp upgrades have a type and share this tail. Gym and roadmap
    /// upgrades ask for level and cost_gold alone, so their texts are written out in the table.
    /// </summary>
    const string typedUpgrades = "(order_by: {level: asc}) { level cost_gold type type_info { description } } }";
    /// <summary>
    /// The comma after the empty condition is sent even when nothing follows: an AllReward without
    /// items gives "(where: {}, ) ". GraphQL ignores commas, so this still parses.
    /// </summary>
    const string ownPlayer = "mutation { update_player_player (where: {}, ";
    /// <summary>
    /// The quotes belong to the text. Seven decimals and a Z are what .NET's round-trip format
    /// writes for a UTC time, so the time passed in below has to be of kind Utc to match.
    /// </summary>
    const string noon = "\"2024-05-06T12:00:00.0000000Z\"";

    /// <summary>
    /// The raw literal drops the indentation but keeps its line breaks, which the comparison turns
    /// into single spaces. A new column therefore has to stand in the same place as in the client's
    /// query, and no line may end in a space. Both ways to ask for the balance use the list: the
    /// newest version by order and limit, or a given one by condition.
    /// </summary>
    const string gameColumns = """
        id_game version recruit_new_now_gems cyclist_upgrade_cost_multiplier recruit_refresh_minutes max_cyclists_base
        max_merge_items_base skill1_cyclist_cost_multiplier skill2_cyclist_cost_multiplier cyclist_cost_per_tier
        cyclist_base_cost cyclist_cost_per_power cyclist_base_power_min cyclist_base_power_max max_energy_base
        one_energy_per_x_seconds cyclist_power_per_level cyclist_power_per_tier start_gold start_gems refill_energy_gem_cost
        recruitment_slots_base full_skill_potential_level cyclist_upgrade_cost chance_to_win_merge_in_track max_level_gym
        merge_camp_interval_seconds daily_gold daily_gems daily_merge daily_upgraders merge_camp_interval_seconds_2
        merge_camp_gold_amount merge_camp_slower_limit cyclist_cost_random_min cyclist_cost_random_max
        cyclist_cost_per_min_tier cyclist_cost_per_max_tier recruit_skill2_chance recruit_premium_cyclist_chance
        recruit_premium_cyclist_extra_tier_chance recruit_premium_cyclist_skill_bonus recruit_premium_cyclist_base_cost
        recruit_premium_cyclist_cost_per_maxtier recruit_premium_cyclist_cost_per_actual_tier
        recruit_premium_cyclist_cost_max_discount display_double_gold_ad_every skill2_min_player_level cyclist_sell_percent
        camp_items_max_at_once gem_cost_tier_upgrade_per_tier gem_cost_tier_upgrade_base cyclist_tier_base_costs
        start_cyclist_amount min_leeward_width max_leeward_width achievement_energy achievement_gems achievement_gold
        achievement_merge trade_best_value trade_most_popular trade_starter_pack
        """;

    /// <summary>
    /// Without an id the query still carries its condition, as "id_track: {}", which sets no limit
    /// on the tracks; with an id the same query narrows to one.
    /// </summary>
    const string trackColumns = """
        id_track version label energy_cost min_power power slot_req_levels win_gold win_xp required_track_id unity_scene_name
        cyclists_behind_amount enemy_ahead_sprint_speed enemy_ahead_start_time enemy_ahead_exists enemy_ahead_wornout_time
        enemy_behind_sprint_speed enemy_behind_start_time enemy_behind_wornout_time first_cyclist_turn_frequency_minimum
        first_cyclist_turn_frequency_maximum first_cyclist_turn_angle_minimum first_cyclist_turn_angle_maximum
        first_cyclist_turn_duration_minimum first_cyclist_turn_duration_maximum stamina_drain_follow_per_sec
        stamina_drain_sprint_per_sec stamina_drain_sprint_per_click sprint_speed_boost_per_click
        sprint_speed_converge_down_per_sec
        """;

    const string tradeColumns = """
        id_trade description cost_gems gain_gold gain_tier_upgraders gain_energy gain_refresh_recruits icon label cost_ad
        limit_per_day row column flexible_width gain_gems enabled
        """;

    /// <summary>
    /// Used twice: for the cyclists inside a session, and for the rows that come back when the list
    /// of prospects is replaced. Adding cyclists returns just the id and the first skill, so that
    /// text names its columns itself.
    /// </summary>
    const string cyclistColumns = """
        id_cyclist status name power tier max_tier level cost_gold cost_gems skill1_type skill1_power skill2_type skill2_power
        face_composition
        """;

    /// <summary>
    /// Achievements come in pairs, the level column before the counter, such as merge_basic_level
    /// and merge_basic. The achievement calls below build the same names from AchievementType:
    /// MERGE_BASIC raises merge_basic, and levelling WATCH_ADS raises watch_ads_level.
    /// </summary>
    const string playerColumns = """
        experience level energy gems gold finished_track_ids highest_power tier_upgraders level_camp level_merge
        level_recruitment level_roadmap level_gym timestamp_daily_reward timestamp_new_recruits camp_items_claimed
        camp_items_now_spawned timestamp_camp_item_spawned tutorial_state gd_tester tester time_energy_produced
        camp_item_picker_level camp_item_picker watch_ads_level watch_ads pick_daily_rewards_level pick_daily_rewards
        cyclist_upgrade_level_level cyclist_upgrade_level cyclist_upgrade_tier_level cyclist_upgrade_tier merge_basic_level
        merge_basic merge_final_level merge_final races_play_level races_play races_simulate_level races_simulate
        races_win_level races_win races_lose_level races_lose recruit_refresher_level recruit_refresher recruit_buyer_level
        recruit_buyer spend_resource_gems_level spend_resource_gems spend_resource_gold_level spend_resource_gold
        play_time_level play_time
        """;

    /// <summary>
    /// The first piece is interpolated, so its doubled braces stand for single ones; the second is
    /// a plain string and writes them once. The four braces at the end close user, player, the
    /// session and the mutation. Both ways to start a session share this tail, one after its
    /// version argument and one directly after the operation's name.
    /// </summary>
    const string session = $"{{ id_session player {{ {playerColumns} cyclists {{ {cyclistColumns} }} "
        + "merge_items { level type amount } user { name hasPassword } } } }";

    [Fact]
    public Task Operations_go_out_exact_to_the_character() => Backstage.Run(async _ =>
    {
        var line = Line.Tap();
        // With the line cut the calls fail, yet the line still records what they tried to send.
        // That is enough here, and it spares a made-up answer for each type of result.
        line.Cut("");
        var api = ServerApi.instance;
        // Chosen for what its text has to show: the quotes in the name are escaped while the
        // accent stays as it is, the skill goes out as the number 6, and the face becomes the
        // string "{4}". The level is not set here but is sent as 1, and the unset second skill and
        // gem cost are left out.
        var prospect = new CyclistEntry
        {
            status = 1,
            power = 40,
            tier = 1,
            max_tier = 3,
            cost_gold = 500,
            name = "Léa \"Ace\"",
            skill1_type = SkillType.GOLD_DIGGER,
            skill1_power = 5,
            face_composition = [4],
        };
        // The kind has to be given: a DateTime is Unspecified by default, and the round-trip
        // format would then write no Z.
        var time = new DateTime(2024, 5, 6, 12, 0, 0, DateTimeKind.Utc);
        // Costs are held as positive amounts and change sign on the way out: 100 gold and 5 energy
        // become "_inc: {gold: -100, energy: -5}". With the sign lost, paying would add to the
        // player's resources.
        var cost = new AllCost([new(ResourceType.GOLD, 100), new(ResourceType.ENERGY, 5)]);
        (Func<Task> send, string text)[] operations =
        [
            (() => api.RegisterDeviceAsync("D"),
                """mutation { registerDevice (registerDeviceInput: {deviceName: "D"}) """ + credentials),
            (() => api.LoginDeviceAsync("S"),
                """mutation { loginDevice (loginDeviceInput: {deviceSecret: "S"}) """ + credentials),
            (() => api.SetUserForSecretAuthorizedAsync("S", "N", "P"),
                """mutation { setUserForSecret (setUserInput: {device_secret: "S", name: "N", password: "P"}) """ + credentials),
            (() => api.UpdateUserNamePasswordAuthorizedAsync("U", "N", "P"),
                """mutation { updateUser (updateUserInput: {id: "U", name: "N", password: "P"}) { name } }"""),
            (() => api.UpdateUserNameAuthorizedAsync("N"),
                """mutation { user_change_name_authorized (args: {new_name: "N"}) """ + outcome),
            (() => api.StartSessionAuthorized2Async("1.2"),
                """mutation { start_session_authorized2 (args: {version: "1.2"}) """ + session),
            (api.StartSessionAuthorizedAsync, "mutation { start_session_authorized " + session),
            (api.CreatePlayerAuthorizedAsync, $"mutation {{ player_create_player_authorized {outcome}"),
            (() => api.SetTutorialStateAuthorizedAsync(3),
                ownPlayer + "_set: {tutorial_state: 3}) " + rows),
            (() => api.SendUpdateSessionAuthorizedAsync(1042, 2, 3.25f, null),
                "mutation { update_session (where: {id_session: {_eq: 1042}}, "
                + "_set: {, load_time: 3.25, leaderboard_seen_times: 2}) " + rows),
            (() => api.SendMinigameLogAuthorizedAsync(1, 2, 3, 4, 5.5f, 6, -1, 8, 9, time, 0.1f, 0.2f, null),
                "mutation { insert_minigame_log (objects: {id_session: 1, player_level: 2, power_balance: 3, id_track: 4, "
                + $"fps_avg: 5.5, fps_stdev: 6, result: -1, result_time: 8, result_time_playing: 9, start: {noon}, "
                + "leeward_ratio: 0.1, sprint_speed_avg: 0.2, }) " + rows),
            (api.GetGameVersionsAsync, "query { version { id_version id_def_game } }"),
            (() => api.GetTrackDataAsync(), "query { defs_tracks (where: {id_track: {}}) { " + trackColumns + " } }"),
            (() => api.GetGameDefinitionAsync(),
                "query { defs_game (limit: 1, order_by: {version: desc_nulls_last}) { " + gameColumns + " } }"),
            (() => api.GetGameDefinitionAsync(7), "query { defs_game (where: {version: {_eq: 7}}) { " + gameColumns + " } }"),
            (api.GetTradesAsync, "query { trade_trade_new { " + tradeColumns + " } }"),
            (api.GetSkillDefinitionsAsync,
                "query { defs_skill { id_skill name description min_player_level tier_bonus_min tier_bonus_max "
                + "base_min base_max bonus_per_player_level skill_type } }"),
            (api.GetLevelUpDefinitionsAsync, "query { defs_levelup { id_levelup level req_xp merge_count gold gems } }"),
            (api.GetMergeItemsInfoAsync,
                "query { defs_merge { max_level reward_type reward_amount name player_min_level rarity } }"),
            (() => api.GetGymUpgradeInfoAsync(), "query { upgrades_gym (order_by: {level: asc}) { level cost_gold } }"),
            (() => api.GetMergeUpgradeInfoAsync(), "query { upgrades_merge " + typedUpgrades),
            (() => api.GetRecruitmentUpgradeInfosAsync(), "query { upgrades_recruitment " + typedUpgrades),
            (() => api.GetCampUpgradeInfoAsync(), "query { upgrades_camp " + typedUpgrades),
            (() => api.GetRoadmapUpgradeInfoAsync(4),
                "query { upgrades_roadmap (where: {level: {_eq: 4}}) { level cost_gold } }"),
            (api.GetAchievementDefinitionsAsync,
                "query { defs_achievement { name values type description icon type_info { description } } }"),
            (() => api.AddCyclistsAsync([prospect]),
                "mutation { insert_player_cyclist (objects: [{status: 1, power: 40, tier: 1, max_tier: 3, level: 1, "
                + """cost_gold: 500, skill1_type: 6, skill1_power: 5, face_composition: "{4}", name: "Léa \"Ace\""}]) """
                + "{ returning { id_cyclist skill1_type skill1_power } } }"),
            (() => api.UpdateProspectsListAsync([]),
                "mutation { update_player_cyclist (where: {status: {_eq: 3}}, _set: {status: 2}) "
                + $"{{ returning {{ {cyclistColumns} }} }} }}"),
            (() => api.RecruitProspectAuthorizedAsync(318),
                "mutation { player_recruit_cyclist_authorized (args: {id_cyclist: 318}) " + outcome),
            (() => api.SellCyclistAuthorizedAsync(318, 450),
                "mutation { player_sell_cyclist_authorized (args: {id_cyclist: 318, sell_price: 450}) " + outcome),
            (() => api.UpgradeCyclistLevelAuthorizedAsync(318, 90),
                "mutation { upgrades_upgrade_cyclist_level_authorized (args: {id_cyclist: 318, upgrade_cost: 90}) " + outcome),
            (() => api.UpgradeCyclistTierAuthorizedAsync(318, 90, true, 12, 7),
                "mutation { upgrades_upgrade_cyclist_tier_gems_authorized "
                + "(args: {id_cyclist: 318, upgrade_cost: 90, skill1_power: 12, skill2_power: 7}) " + outcome),
            (api.GetRecruitmentTimerAuthorizedAsync, "mutation { player_recruit_time_authorized { result time error } }"),
            (api.ShowGemProspectsAuthorizedAsync, "mutation { player_show_gem_recruits_authorized " + outcome),
            (api.UpgradeRoadmapAuthorizedAsync, "mutation { upgrades_upgrade_roadmap_authorized { gold level error } }"),
            (api.UpgradeCampAuthorizedAsync, "mutation { upgrades_upgrade_camp_authorized { gold level error } }"),
            (api.UpgradeRecruitmentAuthorizedAsync, "mutation { upgrades_upgrade_recruitment_authorized { gold level error } }"),
            (api.UpgradeMergeAuthorizedAsync, "mutation { upgrades_upgrade_merge_authorized { gold level error } }"),
            (api.UpgradeGymAuthorizedAsync, "mutation { upgrades_upgrade_gym_authorized { gold level error } }"),
            (() => api.GetTrackTeamAuthorizedAsync(false),
                "mutation { player_get_track_teams_authorized (args: {force: false}) { id_track team } }"),
            (() => api.UpdateTrackTeamAuthorizedAsync([12, 40, -1], 5),
                """mutation { insert_player_track_team_new (objects: {id_track: 5, team: "{12, 40, -1}"}, """
                + "on_conflict: {constraint: track_team_new_pkey, update_columns: [team]}) " + rows),
            (() => api.UpdatePlayerResourcesAuthorizedAsync(cost),
                ownPlayer + "_inc: {gold: -100, energy: -5}) " + rows),
            (() => api.UpdatePlayerResourcesAuthorizedAsync(new AllReward([])),
                ownPlayer + ") " + rows),
            (() => api.LevelUpAuthorziedAsync(250), ownPlayer + "_inc: {level: 1, experience: -250}) " + rows),
            (() => api.IncrementAchievementAuthorizedAsync(AchievementType.MERGE_BASIC, 1),
                ownPlayer + "_inc: {merge_basic: 1}) " + rows),
            (() => api.SetAchievementAuthorizedAsync(AchievementType.PLAY_TIME, 30),
                ownPlayer + "_set: {play_time: 30}) " + rows),
            (() => api.UpdateTimeEnergyProducedAuthorizedAsync(time),
                ownPlayer + $"_set: {{time_energy_produced: {noon}}}) {rows}"),
            (() => api.LevelUpAchievementAuthorizedAsync(AchievementType.WATCH_ADS, 500, 5, 0),
                ownPlayer + "_inc: {watch_ads_level: 1, gold: 500, energy: 0, gems: 5}) " + rows),
            (() => api.TrackCompletedAuthorizedAsync(new MinigameReward(250, 40, null), 3, 1, 1200, false),
                "mutation { player_track_completed_authorized "
                + "(args: {id_track: 3, place: 1, gold: 250, experience: 40, power: 1200, simulation: false}) "
                + "{ gold experience } }"),
            (() => api.SendMergeItemsChangeAuthorizedAsync([new() { type = ResourceType.GEMS, level = 3, amount = 1 }]),
                "mutation { delete_player_merge_item_new (where: {}) { affected_rows } "
                + "insert_player_merge_item_new (objects: [{type: GEMS, level: 3, amount: 1}]) " + rows),
            (() => api.ClaimCampCyclistAuthorizedAsync(2, new CampCyclistReward(120, 0, null)),
                """mutation { player_camp_item_claimed_authorized (args: {now_spawned: 2, gold: 120, energy: 0, item: ""}) """
                + outcome),
            (() => api.SendCampCyclistsSpawnedAuthorizedAsync(2, time),
                $"mutation {{ player_camp_item_spawned_authorized (args: {{now_spawned: 2, time_spawned: {noon}}}) {outcome}"),
            (() => api.SendEnergyProducedAuthorizedAsync(3, time),
                $"mutation {{ player_energy_produced_authorized (args: {{count_produced: 3, time_produced: {noon}}}) " + outcome),
            (api.GetDailyRewardAuthorizedAsync,
                "mutation { get_daily_reward_authorized { gold gems merge tier_upgraders error } }"),
            (() => api.MakeTradeAuthorizedAsync(7), "mutation { trade_make_trade_authorized (args: {id_trade: 7}) " + outcome),
            (api.GetLeaderboardAuthorizedAsync,
                "query { player_get_leaderboard_authorized2 { id_user name last_finished_track highest_power order } }"),
        ];

        // The calls run one after another, so the last recorded request belongs to the row at
        // hand. Several texts look odd but are exact. An optional value that is null disappears
        // while its comma stays, as in "_set: {, load_time: 3.25" and "sprint_speed_avg: 0.2, }",
        // which GraphQL accepts because commas mean nothing to it. Numbers take a decimal point,
        // so 3.25f must not turn into "3,25" under another culture. The merge board is deleted and
        // inserted within one mutation, and a track's team is inserted with a conflict rule that
        // overwrites the team already there.
        foreach (var (send, text) in operations)
        {
            // ThrowsAsync wants exactly this type, so a call that failed earlier, say while
            // building its text, would not pass. It also shows that the call waits for its request
            // and passes the failure on.
            await Assert.ThrowsAsync<HttpRequestException>(send);
            // The column lists span several lines in the source but go out on one.
            // ReplaceLineEndings handles both \n and \r\n, so the result does not depend on how
            // the source was checked out.
            Assert.Equal(text.ReplaceLineEndings(" "), line.sent[^1].query);
        }
    });

    [Fact]
    public Task A_tester_reads_the_draft_tables() => Backstage.Run(async _ =>
    {
        // This test needs real answers, so it signs in and leaves the line whole, unlike the test
        // above.
        var line = await Backstage.SignIn();
        var api = ServerApi.instance;
        // The prefix is kept on the ServerApi instance and is put before the table's name at each
        // of the reads below: defs_tracks becomes gd_defs_tracks. It is set after signing in.
        api.gdTestPrefix = ServerApi.GD_TEST_PREFIX;

        // Rows have to come back, which shows that the server has the draft table and that its
        // columns fit the same record as the normal one.
        Assert.NotEmpty((await api.GetTrackDataAsync())!);
        // Only the start is compared, up to the bracket after the table's name; the columns are
        // pinned by the test above.
        Assert.StartsWith("query { gd_defs_tracks (", line.sent[^1].query);
        Assert.NotNull(await api.GetGameDefinitionAsync());
        Assert.StartsWith("query { gd_defs_game (", line.sent[^1].query);
    });
}
