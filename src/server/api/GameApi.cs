/*
 * Binds the field names of the GraphQL schema to the code that answers them. Define makes one
 * instance, each Add method puts its group of resolvers into the shared dictionary, and the filled
 * dictionary goes into an ApiDefinition. A resolver gets the Call and the field's arguments, reads
 * what it needs by name and type, and hands it to a rule class or to the catalogue. Resolvers
 * capture only enum values from their registration and nothing of a request. The groups may be
 * added in any order, but no name may come twice.
 */
using Server.Accounts;
using Server.Definitions;
using Server.Rules;

namespace Server.Api;

/// <summary>Ties the fields of game.graphql to the rules.</summary>
sealed class GameApi
{
    /// <summary>
    /// Keys are root field names, or a type and its field joined by a dot, such as
    /// "Player.cyclists".
    /// </summary>
    readonly Dictionary<string, Resolver> resolvers = [];

    public static ApiDefinition Define()
    {
        var api = new GameApi();
        api.AddDefinitions();
        api.AddBuildings();
        api.AddSessions();
        api.AddPlayer();
        api.AddRewards();
        api.AddCyclists();
        api.AddRaces();

        // The longest request is the merge board's, which clears and fills it.
        return new ApiDefinition("game.graphql", api.resolvers, ["version"], mostRootFields: 2, keysKeptAs: "game");
    }

    void AddDefinitions()
    {
        // The one version row is wrapped in an array, so that this field gives a list as the
        // tables below do.
        Field("version", (call, _) => new[] { call.catalogue.version });
        Field("defs_skill", (call, _) => call.catalogue.skills);
        Field("defs_achievement", (call, _) => call.catalogue.achievements);
        Field("defs_levelup", (call, _) => call.catalogue.levelUps);
        Field("defs_merge", (call, _) => call.catalogue.mergeKinds);
        Field("trade_trade_new", (call, _) => call.catalogue.trades);

        // Each pass adds the same two fields, once under the plain name and once with the prefix:
        // defs_tracks and gd_defs_tracks, defs_game and gd_defs_game.
        foreach (var testerPrefix in new[] { "", "gd_" })
        {
            Field($"{testerPrefix}defs_tracks", (call, given) =>
                Where(call.catalogue.tracks, given, "id_track", row => row.id_track));
            // There is one game row, so the list holds one row or none. A missing limit becomes
            // int.MaxValue, which lets Take pass everything, while a limit of 0 gives an empty
            // list.
            Field($"{testerPrefix}defs_game", (call, given) =>
                Where([call.game], given, "version", row => row.version).Take(given.Get<int?>("limit") ?? int.MaxValue));
        }
    }

    void AddBuildings()
    {
        foreach (var building in Enum.GetValues<Building>())
        {
            // Building.Recruitment gives upgrades_recruitment, which lists its levels, and
            // upgrades_upgrade_recruitment_authorized, which buys one. A new member of the enum
            // adds both fields by itself, and the schema has to know them.
            var name = LowerCase(building);
            Field($"upgrades_{name}", (call, given) =>
                Where(call.catalogue.Upgrades(building), given, "level", row => row.level));
            Field($"upgrades_upgrade_{name}_authorized", (call, _) => Players.UpgradeBuilding(call, building));
        }
    }

    void AddSessions()
    {
        // The field without a number takes no version and passes null for it; the next one reads
        // it from args. Both start the session through the same method.
        Field("start_session_authorized", (call, _) => Sessions.Start(call, version: null));
        Action("start_session_authorized2", (call, args) => Sessions.Start(call, args.Text("version")));
        Field("update_session", (call, given) => Sessions.Update(
            call,
            given["where"]["id_session"].Get<long>("_eq"),
            given["_set"].Get<DateTime?>("end"),
            given["_set"].Get<double?>("load_time"),
            given["_set"].Int("leaderboard_seen_times")));
        // Here "objects" is read as a single object, whereas the merge board and the cyclists read
        // theirs as a list.
        Field("insert_minigame_log", (call, given) => Sessions.LogRace(call, ReadRaceLog(given["objects"])));
    }

    void AddPlayer()
    {
        Field("player_create_player_authorized", (call, _) => Players.Create(call));
        Action("user_change_name_authorized", (call, args) => Names.Change(call, args.Text("new_name")));
        Field("update_player_player", (call, given) => UpdatePlayer(call, given["_inc"], given["_set"]));
        Field("player_get_leaderboard_authorized2", (call, _) => Leaderboard.Read(call));

        Field("Player.user", (call, _) => Authentication.Caller(call));
        Field("Player.cyclists", (call, _) => Roster.All(call));
        Field("Player.merge_items", (call, _) => MergeBoard.Stacks(call));
        // Each achievement type gives two fields, its count and its level. The names come from
        // LowerCase, as do the keys that UpdatePlayer reads, so a counter is read and written
        // under the same name.
        foreach (var type in Enum.GetValues<AchievementType>())
        {
            Field($"Player.{LowerCase(type)}", (call, _) => call.achievements[type].count);
            Field($"Player.{LowerCase(type)}_level", (call, _) => call.achievements[type].level);
        }
    }

    void AddRewards()
    {
        Action("player_energy_produced_authorized", (call, args) =>
            Players.ProduceEnergy(call, args.Int("count_produced"), args.Get<DateTime>("time_produced")));
        Action("player_camp_item_spawned_authorized", (call, args) =>
            Camp.Spawn(call, args.Int("now_spawned"), args.Get<DateTime>("time_spawned")));
        Action("player_camp_item_claimed_authorized", (call, args) =>
            Camp.Claim(call, args.Int("now_spawned"), args.Int("gold"), args.Int("energy")));
        Field("get_daily_reward_authorized", (call, _) => Camp.ClaimDailyReward(call));
        Action("trade_make_trade_authorized", (call, args) => Shop.Trade(call, args.Int("id_trade")));
        Field("delete_player_merge_item_new", (call, _) => MergeBoard.Clear(call));
        // The whole list is converted before Fill is called, so a stack that cannot be read throws
        // before the board is touched.
        Field("insert_player_merge_item_new", (call, given) =>
            MergeBoard.Fill(call, [.. given.Objects("objects").Select(ReadStack)]));
    }

    void AddCyclists()
    {
        Field("insert_player_cyclist", (call, given) => Roster.Insert(call, [.. given.Objects("objects").Select(ReadCyclist)]));
        // The status under "where" says which cyclists are meant, and the one under "_set" what
        // they change to.
        Field("update_player_cyclist", (call, given) =>
            Roster.ChangeStatus(call, from: given["where"]["status"].Int("_eq"), to: given["_set"].Int("status")));
        Field("delete_player_cyclist", (call, given) => Roster.Dismiss(call, given["where"]["status"].Int("_eq")));

        Action("player_recruit_cyclist_authorized", (call, args) => Recruitment.Recruit(call, args.Int("id_cyclist")));
        Field("player_recruit_time_authorized", (call, _) => Recruitment.DrawFree(call));
        Field("player_show_gem_recruits_authorized", (call, _) => Recruitment.DrawForGems(call));

        Action("player_sell_cyclist_authorized", (call, args) => Gym.Sell(call, args.Int("id_cyclist"), args.Int("sell_price")));
        Action("upgrades_upgrade_cyclist_level_authorized", (call, args) =>
            Gym.RaiseLevel(call, args.Int("id_cyclist"), args.Int("upgrade_cost")));
        Action("upgrades_upgrade_cyclist_tier_authorized", RaiseTierFor(Resource.TIER_UPGRADERS));
        Action("upgrades_upgrade_cyclist_tier_gems_authorized", RaiseTierFor(Resource.GEMS));

        // Runs once for each currency at registration and returns a resolver that remembers it.
        // The two tier fields thus read the same arguments and differ only in what is paid.
        static Resolver RaiseTierFor(Resource currency) => (call, args) => Gym.RaiseTier(
            call, args.Int("id_cyclist"), currency, args.Int("upgrade_cost"), args.Int("skill1_power"), args.Int("skill2_power"));
    }

    void AddRaces()
    {
        Action("player_track_completed_authorized", (call, args) => Races.Complete(
            call, args.Int("id_track"), args.Int("place"), args.Int("gold"), args.Int("experience"), args.Int("power"),
            args.Get<bool>("simulation")));

        // Forced or not, the teams are sent: another device may have changed them.
        Field("player_get_track_teams_authorized", (call, _) => Races.Teams(call));
        Field("insert_player_track_team_new", (call, given) =>
            Races.SaveTeam(call, given["objects"].Int("id_track"), given["objects"].Text("team")));
    }

    /// <summary>
    /// Add throws on a name that is already there, so a clash shows when the API is defined instead
    /// of one resolver silently replacing another.
    /// </summary>
    void Field(string name, Resolver resolver) => resolvers.Add(name, resolver);

    /// <summary>Adds a field whose arguments all stand in one object named "args".</summary>
    void Action(string name, Resolver resolver) => Field(name, (call, given) => resolver(call, given["args"]));

    /// <summary>
    /// Applies one update that may mix amounts to add ("_inc") with values to set ("_set"). Parts
    /// that the request leaves out are skipped, apart from the wallet, where they count as 0.
    /// </summary>
    static AffectedRows UpdatePlayer(Call call, Arguments increments, Arguments changes)
    {
        // The key is the resource's name in lower case: TIER_UPGRADERS is read from
        // "tier_upgraders". Change is called for every resource, with 0 for those not mentioned.
        foreach (var resource in Enum.GetValues<Resource>())
            call.wallet.Change(resource, increments.Get<int?>(LowerCase(resource)) ?? 0);

        // The pattern matches any value but null, so a 0 that was sent is still passed on; only an
        // absent one is skipped.
        if (increments.Get<int?>("level") is { } levels)
            Players.RaiseLevel(call, levels);
        if (changes.Get<int?>("tutorial_state") is { } state)
            Players.SetTutorialState(call, state);
        if (changes.Get<DateTime?>("time_energy_produced") is { } time)
            call.player.time_energy_produced = time;

        // For each type a new count is set before an amount is added, so when both come the amount
        // counts on top of the set value. Levels are only ever raised, through "_inc".
        foreach (var type in Enum.GetValues<AchievementType>())
        {
            var counter = LowerCase(type);
            if (changes.Get<int?>(counter) is { } count)
                call.achievements.Set(type, count);
            if (increments.Get<int?>(counter) is { } amount)
                call.achievements.Count(type, amount);
            if (increments.Get<int?>($"{counter}_level") is { } achievementLevels)
                call.achievements.RaiseLevel(type, achievementLevels);
        }

        // The count is fixed: an update concerns the caller's one player row, even when nothing in
        // it was changed.
        return new AffectedRows(1);
    }

    /// <summary>
    /// The second skill, the name and the price in gems may be null. A missing face becomes "{}",
    /// an empty JSON object, so that the text still parses.
    /// </summary>
    static Cyclist ReadCyclist(Arguments row) => new()
    {
        status = row.Int("status"),
        name = row.Get<string?>("name"),
        power = row.Int("power"),
        tier = row.Int("tier"),
        max_tier = row.Int("max_tier"),
        level = row.Int("level"),
        cost_gold = row.Int("cost_gold"),
        cost_gems = row.Get<int?>("cost_gems"),
        skill1_type = row.Int("skill1_type"),
        skill1_power = row.Int("skill1_power"),
        skill2_type = row.Get<int?>("skill2_type"),
        skill2_power = row.Get<int?>("skill2_power"),
        face = row.Get<string?>("face_composition") ?? "{}",
    };

    /// <summary>
    /// Enum.Parse minds case here: "GEMS" is read, while "gems", the form that UpdatePlayer uses
    /// for its keys, throws.
    /// </summary>
    static MergeStack ReadStack(Arguments row) =>
        new(Enum.Parse<Resource>(row.Text("type")), row.Int("level"), row.Int("amount"));

    /// <summary>
    /// The values are passed by position, and many neighbours share a type, so two in the wrong
    /// order would still compile. Keep them in the order of RaceLog's parameters.
    /// </summary>
    static RaceLog ReadRaceLog(Arguments row) => new(
        row.Get<long>("id_session"), row.Get<DateTime>("start"), row.Int("id_track"), row.Int("player_level"),
        row.Int("power_balance"), row.Int("result"), row.Get<double>("result_time"), row.Get<double>("result_time_playing"),
        row.Get<double>("fps_avg"), row.Get<double>("fps_stdev"), row.Get<double?>("leeward_ratio"),
        row.Get<double?>("sprint_speed_avg"), row.Get<double?>("sprint_speed_overflowed"));

    /// <summary>
    /// Keeps the rows whose column equals the "_eq" value, and all of them when none is given. With
    /// "where" as {level: {_eq: 3}} only rows of level 3 remain; a value that no row has gives an
    /// empty list, not an error.
    /// </summary>
    static IEnumerable<T> Where<T>(IEnumerable<T> rows, Arguments given, string column, Func<T, int> valueOf) =>
        given["where"][column].Get<int?>("_eq") is { } wanted ? rows.Where(row => valueOf(row) == wanted) : rows;

    static string LowerCase(Enum value) => value.ToString().ToLowerInvariant();
}
