/*
 * Pins the exact GraphQL text that ServerApi sends. The first test cuts the line, calls one
 * operation after another and compares the recorded query with the whole expected string, so
 * spacing, field order and escaping all count. The second signs in with a working line and checks
 * only the beginnings, ends and some inner runs of selections too long to write out. Both read the
 * texts from the line's list of sent requests, so a call must have been recorded before it is
 * compared.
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
    /// The last brace closes the whole operation, so an expected text that ends with this constant
    /// needs no brace of its own.
    /// </summary>
    const string rows = "{ affected_rows } }";
    const string outcome = "{ value result error } }";

    [Fact]
    public Task Operations_go_out_exact_to_the_character() => Backstage.Run(async _ =>
    {
        var line = Line.Tap();
        // An empty text is contained in every request, so this cuts all of them; they are still
        // recorded in sent.
        line.Cut("");
        var api = ServerApi.instance;
        // The name holds an accent and quotes to show that é goes out as it is and a quote as \".
        // Fields left unset here, such as the second skill, are missing from the expected text,
        // but level still goes out as 1. The face list becomes the array literal "{4}".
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
        // Costs are given as positive amounts and must go out negated, as gold: -100 and energy:
        // -5. The table below also fixes the edge cases: an empty reward sends no _inc, an empty
        // prospect list sends only the status change, a null reward item becomes an empty string,
        // and a null session argument is left out.
        var cost = new AllCost([new(ResourceType.GOLD, 100), new(ResourceType.ENERGY, 5)]);
        (Func<Task> send, string text)[] operations =
        [
            (() => api.RegisterDeviceAsync("D"),
                """mutation { registerDevice (registerDeviceInput: {deviceName: "D"}) """
                + "{ user_id device_secret access_token } }"),
            (api.CreatePlayerAuthorizedAsync, $"mutation {{ player_create_player_authorized {outcome}"),
            (() => api.SetTutorialStateAuthorizedAsync(3),
                "mutation { update_player_player (where: {}, _set: {tutorial_state: 3}) " + rows),
            (() => api.SendUpdateSessionAuthorizedAsync(1042, 2, 3.25f, null),
                "mutation { update_session (where: {id_session: {_eq: 1042}}, "
                + "_set: {, load_time: 3.25, leaderboard_seen_times: 2}) " + rows),
            (api.GetGameVersionsAsync, "query { version { id_version id_def_game } }"),
            (() => api.GetCampUpgradeInfoAsync(),
                "query { upgrades_camp (order_by: {level: asc}) { level cost_gold type type_info { description } } }"),
            (() => api.GetRoadmapUpgradeInfoAsync(4),
                "query { upgrades_roadmap (where: {level: {_eq: 4}}) { level cost_gold } }"),
            (api.GetAchievementDefinitionsAsync,
                "query { defs_achievement { name values type description icon type_info { description } } }"),
            (() => api.AddCyclistsAsync([prospect]),
                "mutation { insert_player_cyclist (objects: [{status: 1, power: 40, tier: 1, max_tier: 3, level: 1, "
                + """cost_gold: 500, skill1_type: 6, skill1_power: 5, face_composition: "{4}", name: "Léa \"Ace\""}]) """
                + "{ returning { id_cyclist skill1_type skill1_power } } }"),
            (() => api.UpdateProspectsListAsync([]),
                "mutation { update_player_cyclist (where: {status: {_eq: 3}}, _set: {status: 2}) { returning { id_cyclist status "
                + "name power tier max_tier level cost_gold cost_gems skill1_type skill1_power skill2_type skill2_power "
                + "face_composition } } }"),
            (() => api.UpgradeCyclistTierAuthorizedAsync(318, 90, true, 12, 7),
                "mutation { upgrades_upgrade_cyclist_tier_gems_authorized "
                + "(args: {id_cyclist: 318, upgrade_cost: 90, skill1_power: 12, skill2_power: 7}) " + outcome),
            (api.UpgradeGymAuthorizedAsync, "mutation { upgrades_upgrade_gym_authorized { gold level error } }"),
            (() => api.GetTrackTeamAuthorizedAsync(false),
                "mutation { player_get_track_teams_authorized (args: {force: false}) { id_track team } }"),
            (() => api.UpdateTrackTeamAuthorizedAsync([12, 40, -1], 5),
                """mutation { insert_player_track_team_new (objects: {id_track: 5, team: "{12, 40, -1}"}, """
                + "on_conflict: {constraint: track_team_new_pkey, update_columns: [team]}) " + rows),
            (() => api.UpdatePlayerResourcesAuthorizedAsync(cost),
                "mutation { update_player_player (where: {}, _inc: {gold: -100, energy: -5}) " + rows),
            (() => api.UpdatePlayerResourcesAuthorizedAsync(new AllReward([])),
                "mutation { update_player_player (where: {}, ) " + rows),
            (() => api.LevelUpAchievementAuthorizedAsync(AchievementType.WATCH_ADS, 500, 5, 0),
                "mutation { update_player_player (where: {}, _inc: {watch_ads_level: 1, gold: 500, energy: 0, gems: 5}) " + rows),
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
            (api.GetLeaderboardAuthorizedAsync,
                "query { player_get_leaderboard_authorized2 { id_user name last_finished_track highest_power order } }"),
        ];

        foreach (var (send, text) in operations)
        {
            // The failure must reach the caller as exactly this exception type. An operation that
            // swallowed it, or never sent anything, would fail here.
            await Assert.ThrowsAsync<HttpRequestException>(send);
            // The request just made is the last one recorded, which ties each text to its own
            // call.
            Assert.Equal(text, line.sent[^1].query);
        }
    });

    [Fact]
    public Task The_long_selections_keep_their_order_and_a_tester_reads_the_draft_tables() => Backstage.Run(async _ =>
    {
        var line = await Backstage.SignIn();
        var api = ServerApi.instance;
        // Single also asserts that signing in started just one session.
        var session = line.sent.Single(request => request.query.Contains("start_session")).query;
        // The prefix is set after signing in and applies to the definition queries that follow,
        // which then name gd_defs_tracks and gd_defs_game.
        api.gdTestPrefix = ServerApi.GD_TEST_PREFIX;

        // A non-empty result shows that the answer was read back too, not only that the query went
        // out.
        Assert.NotEmpty((await api.GetTrackDataAsync())!);
        Assert.StartsWith(
            "query { gd_defs_tracks (where: {id_track: {}}) { id_track version label energy_cost min_power power slot_req_levels "
            + "win_gold win_xp required_track_id unity_scene_name cyclists_behind_amount enemy_ahead_sprint_speed ",
            line.sent[^1].query);
        Assert.NotNull(await api.GetGameDefinitionAsync());
        Assert.StartsWith(
            "query { gd_defs_game (limit: 1, order_by: {version: desc_nulls_last}) { id_game version recruit_new_now_gems ",
            line.sent[^1].query);
        // The spaces at both ends make these whole field names, so the run fails if a field is
        // inserted, dropped or moved within it.
        Assert.Contains(" time_energy_produced camp_item_picker_level camp_item_picker watch_ads_level watch_ads ", session);
        Assert.Contains(" play_time_level play_time cyclists { id_cyclist ", session);
        // The final braces close the nested selections and the operation, so nothing may follow
        // the user's fields.
        Assert.EndsWith(" merge_items { level type amount } user { name hasPassword } } } }", session);
    });
}
