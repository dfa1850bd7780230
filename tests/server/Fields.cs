namespace Server.Tests;

/// <summary>The texts of the mutations that several tests send.</summary>
static class Fields
{
    public const string dailyReward = "get_daily_reward_authorized { gold gems merge tier_upgraders error }";
    public const string freeProspects = "player_recruit_time_authorized { result time error }";
    public const string gemProspects = $"player_show_gem_recruits_authorized {Device.outcome}";
    public const string trackTeams = "player_get_track_teams_authorized (args: {force: true}) { id_track team }";
    public const string settleRecruits =
        "update_player_cyclist (where: {status: {_eq: 3}}, _set: {status: 2}) { returning { id_cyclist status } }";
    public const string dismissProspects = "delete_player_cyclist (where: {status: {_eq: 1}}) { returning { id_cyclist } }";

    public static string Action(string name, string args) => $"{name}_authorized (args: {{{args}}}) {Device.outcome}";

    public static string Increment(string members) =>
        $"update_player_player (where: {{}}, _inc: {{{members}}}) {{ affected_rows }}";

    public static string Set(string members) => $"update_player_player (where: {{}}, _set: {{{members}}}) {{ affected_rows }}";

    public static string Upgrade(string building) => $"upgrades_upgrade_{building}_authorized {{ gold level error }}";

    public static string Rename(string name) => Action("user_change_name", $"new_name: \"{name}\"");

    public static string Trade(int id) => Action("trade_make_trade", $"id_trade: {id}");

    public static string Recruit(int id) => Action("player_recruit_cyclist", $"id_cyclist: {id}");

    public static string Sell(int id, int price) => Action("player_sell_cyclist", $"id_cyclist: {id}, sell_price: {price}");

    public static string Train(int id, int price) =>
        Action("upgrades_upgrade_cyclist_level", $"id_cyclist: {id}, upgrade_cost: {price}");

    public static string Promote(int id, int price, bool forGems) => Action(
        forGems ? "upgrades_upgrade_cyclist_tier_gems" : "upgrades_upgrade_cyclist_tier",
        $"id_cyclist: {id}, upgrade_cost: {price}, skill1_power: 3, skill2_power: 2");

    public static string ClaimCampReward(int waiting, int gold, int energy = 0) =>
        Action("player_camp_item_claimed", $"now_spawned: {waiting}, gold: {gold}, energy: {energy}, item: \"\"");

    public static string Race(int track, int place, int power = 50, int gold = 80, string simulation = "false") =>
        $"player_track_completed_authorized (args: {{id_track: {track}, place: {place}, gold: {gold}, experience: 20, " +
        $"power: {power}, simulation: {simulation}}}) {{ gold experience }}";

    public static string InsertCyclist(int status, int level, int tier, string price) =>
        $"insert_player_cyclist (objects: [{{status: {status}, power: 40, tier: {tier}, max_tier: 2, level: {level}, {price}, " +
        "skill1_type: 6, skill1_power: 5, face_composition: \"{7}\", name: \"Zoë O'Dell\", skill2_type: 1, skill2_power: 4}]) " +
        "{ returning { id_cyclist skill1_type skill1_power } }";

    public static string SeatTeam(int track, string team) =>
        $"insert_player_track_team_new (objects: {{id_track: {track}, team: \"{{{team}}}\"}}, " +
        "on_conflict: {constraint: track_team_new_pkey, update_columns: [team]}) { affected_rows }";

    public static string Board(string stacks) =>
        "delete_player_merge_item_new (where: {}) { affected_rows } " +
        $"insert_player_merge_item_new (objects: [{stacks}]) {{ affected_rows }}";

    public static string EndSession(int id) =>
        $"update_session (where: {{id_session: {{_eq: {id}}}}}, " +
        "_set: {, load_time: 3.25, leaderboard_seen_times: 2}) { affected_rows }";

    public static string SetPassword(string id_user, string password) =>
        $"updateUser (updateUserInput: {{id: \"{id_user}\", name: \"Zoë\", password: \"{password}\"}}) {{ name }}";

    public static string SwitchAccount(string secret, string password) =>
        $"setUserForSecret (setUserInput: {{device_secret: \"{secret}\", name: \"ZOË\", password: \"{password}\"}}) " +
        Device.signIn;

    public static string LogRace(int session) =>
        $"insert_minigame_log (objects: {{id_session: {session}, player_level: 1, power_balance: 5, id_track: 1, fps_avg: 60, " +
        "fps_stdev: 1E-05, result: 1, result_time: 40.5, result_time_playing: 39, " +
        "start: \"2030-05-01T12:00:00.0000000Z\", , , }) { affected_rows }";
}
