/*
 * Tests the loaded definition tables against the rules that the rest of the server builds on, and
 * stops the start at the first broken one. The methods take a Table of deserialized rows and put
 * their rules through Require, RequireEach or RequireUnique, which throw a ServerStartException
 * naming the file and, for a rule on rows, the row number. Some rules reach across tables: Game
 * and ProspectTiers read the Catalogue, so the upgrades and trades they look up must be in it
 * first, while Tracks and Races get the level or count they need as an argument. The methods that
 * return a list hand back the same rows once they have passed.
 */
using static Server.Definitions.UpgradeType;

namespace Server.Definitions;

/// <summary>What the game takes for granted about its definitions. A slip here would only show in the middle of play.</summary>
static class DefinitionChecks
{
    const int teamSlots = 4;

    // The game hands a new player these two things by itself, whatever the definitions say.
    const int startingItemsGoldLevel = 4;
    static readonly SkillType[] startingSkills = [SkillType.POWER_TRAIN, SkillType.TEAM_PLAYER, SkillType.GOLD_DIGGER];

    public static void Version(Table<GameVersion> table, GameConstants game)
    {
        // System.Version takes two to four numbers with dots between them, so "1.2" passes as
        // well, but "1" does not.
        table.RequireEach(row => System.Version.TryParse(row.id_version, out _), "id_version must read like 1.2.0");
        table.RequireEach(row => row.id_def_game == game.version, "id_def_game must be the version in game.json");
    }

    public static void Game(Table<GameConstants> table, Catalogue catalogue)
    {
        var game = catalogue.game;
        // Reflection brings a newly added constant under this rule without a change here.
        foreach (var constant in typeof(GameConstants).GetProperties())
        {
            // "and" binds tighter than "or", so this reads as three pairs of type and sign. A null
            // or a value of another type, such as a string or an array, matches none of them and
            // passes.
            var isNegative = constant.GetValue(game) is int and < 0 or short and < 0 or double and < 0;
            table.Require(!isNegative, $"{constant.Name} is negative");
        }

        table.Require(game is { max_energy_base: > 0, one_energy_per_x_seconds: > 0 }, "energy needs a store and a period");
        table.Require(game.start_cyclist_amount > 0, "the first race needs start_cyclist_amount of 1 or more");
        table.Require(game.cyclist_base_power_min <= game.cyclist_base_power_max, "cyclist_base_power_min is above its max");
        table.Require(game.cyclist_cost_random_min <= game.cyclist_cost_random_max, "cyclist_cost_random_min is above its max");
        table.Require(game.min_leeward_width <= game.max_leeward_width, "min_leeward_width is above its max");
        // The row count equals the last level because Upgrades demands levels that count from 1
        // without gaps.
        table.Require(
            game.max_level_gym == catalogue.Upgrades(Building.Gym).Count,
            "max_level_gym must be the last level of upgrades-gym.json");

        // Asking for int.MaxValue as the level takes in the whole recruitment table. The tier is
        // an index into cyclist_tier_base_costs, so the array must be longer than it: with three
        // such upgrades the tier is 5, and the array needs six entries, 0 to 5.
        var bestPremiumTier = 2 + catalogue.CountUpgrades(Building.Recruitment, int.MaxValue, HIGHER_MAXIMUM_POSSIBLE_TIER);
        table.Require(
            game.cyclist_tier_base_costs.Length > bestPremiumTier,
            $"cyclist_tier_base_costs must go up to tier {bestPremiumTier}");

        // A tag may be null. Otherwise it must name an offer that exists and is enabled.
        foreach (var tagged in new[] { game.trade_best_value, game.trade_most_popular, game.trade_starter_pack })
        {
            table.Require(
                tagged is null || catalogue.trades.Any(trade => trade.id_trade == tagged && trade.enabled),
                $"a tag names offer {tagged}, which is not on sale");
        }
    }

    public static void Tracks(Table<Track> table, int lastRoadmapLevel)
    {
        table.RequireEach((row, number) => row.id_track == number, "id_track must count from 1 without gaps");
        // The tracks form a single chain: row 1 requires null, row 2 requires track 1, row 3
        // requires track 2.
        table.RequireEach(
            (row, number) => row.required_track_id == (number == 1 ? null : number - 1),
            "required_track_id must be the track before");
        table.RequireEach(row => row.min_power >= 0 && row.power > row.min_power, "power must be above min_power");
        table.RequireEach(row => row is { energy_cost: >= 0, win_gold: >= 0, win_xp: >= 0 }, "a cost or reward is negative");
        table.RequireEach(row => row is { label.Length: > 0, unity_scene_name.Length: > 0 }, "it needs a label and a scene");
        // The first entry is compared as text, so it must be exactly "1"; an empty string splits
        // into one empty entry and fails. If the last roadmap level is 20, "1,5,12" passes, while
        // "1,5,25" fails on its third entry and "1,2,3,4,5" on its length.
        table.RequireEach(
            row => row.slot_req_levels.Split(',') is ["1", ..] and { Length: <= teamSlots } slots &&
                slots.All(slot => byte.TryParse(slot, out var level) && level <= lastRoadmapLevel),
            $"slot_req_levels must list up to {teamSlots} roadmap levels, the first of them 1");
    }

    public static void Races(Table<RaceTuning> table, int trackCount)
    {
        // Equal counts and ids without gaps pair row n here with track n. Without the count, a
        // file that ends early would still pass the id rule and leave the last tracks without a
        // race.
        table.Require(table.rows.Count == trackCount, "it must have one row for each track");
        table.RequireEach((row, number) => row.id_track == number, "id_track must count from 1 without gaps");
        table.RequireEach(
            row => IsRange(row.turn_pause) && IsRange(row.turn_angle) && IsRange(row.turn_duration),
            "a turn range must be [least, most]");
        table.RequireEach(
            row => row is { tap_boost: >= 0, slowdown: >= 0, riders_behind: >= 0 } &&
                row.drain is { follow: >= 0, sprint: >= 0, tap: >= 0 },
            "a rate or count is negative");

        // The pattern matches only an array of exactly two numbers, which Track relies on when it
        // reads indexes 0 and 1. [2, 2] passes, [3, 2] and [1] do not.
        static bool IsRange(double[] range) => range is [>= 0 and var least, var most] && least <= most;
    }

    public static void Trades(Table<Trade> table, GameConstants game)
    {
        table.RequireUnique(row => row.id_trade, "id_trade");
        // The pair is the key: offers may share a row or a column, but not both.
        table.RequireUnique(row => (row.row, row.column), "row and column");
        table.RequireEach(row => OneOf(row.cost_gems, row.cost_ad), "an offer costs either gems or an ad");
        table.RequireEach(
            row => OneOf(row.gain_gold, row.gain_gems, row.gain_energy, row.gain_tier_upgraders, row.gain_refresh_recruits),
            "an offer has exactly one gain, since the game credits only the first");
        // An ad needs no test here: when recruit_new_now_gems is above 0, the cost rule above
        // already rules it out.
        table.RequireEach(
            row => row.gain_refresh_recruits == 0 || (row.cost_gems == game.recruit_new_now_gems && row.limit_per_day == 0),
            "the gym sells new prospects, so their offer costs recruit_new_now_gems and has no ad and no limit");

        // Zeros are dropped, and one positive amount must remain. (0, 5) leaves [5] and passes;
        // (0, 0) leaves nothing, (5, 3) leaves two, and (0, -1) leaves a negative, so these fail.
        static bool OneOf(params int[] amounts) => amounts.Where(amount => amount != 0).ToArray() is [> 0];
    }

    public static IReadOnlyList<Skill> Skills(Table<Skill> table)
    {
        table.RequireUnique(row => row.skill_type, "skill_type");
        table.RequireEach(row => row.skill_type != SkillType.NONE, "NONE is not a skill");
        // One is taken off for NONE. As the rules above forbid NONE and duplicates, the right
        // count, 10 rows for the 11 enum members, proves that no skill is missing.
        table.Require(table.rows.Count == Enum.GetValues<SkillType>().Length - 1, "every skill needs a row");
        table.RequireEach(row => row.description.Contains("XXX"), "the description needs XXX for the skill's power");
        table.RequireEach(
            row => row.base_min >= 0 && row.base_min <= row.base_max &&
                row.tier_bonus_min >= 0 && row.tier_bonus_min <= row.tier_bonus_max,
            "a range is negative or upside down");
        table.RequireEach(
            row => row.min_player_level <= 1 || !startingSkills.Contains(row.skill_type),
            "the first team has this skill at level 1");
        return table.rows;
    }

    public static IReadOnlyList<Achievement> Achievements(Table<Achievement> table)
    {
        table.RequireUnique(row => row.type, "type");
        table.Require(table.rows.Count == Enum.GetValues<AchievementType>().Length, "every counter needs a row");
        // Distinct and Order together demand strictly rising values: [5, 10, 10] shrinks to [5,
        // 10] and differs, and [10, 5] comes back reordered. The rules for achievements take the
        // array's length as the last level.
        table.RequireEach(
            row => row.values is [> 0, ..] && row.values.SequenceEqual(row.values.Distinct().Order()),
            "values must rise from 1 or more");
        return table.rows;
    }

    public static IReadOnlyList<LevelUp> LevelUps(Table<LevelUp> table)
    {
        // Row 1 is level 2, so the row for level n is at index n - 2 of the returned list.
        table.RequireEach((row, number) => row.level == number + 1, "level must count from 2 without gaps");
        table.RequireEach(row => row.req_xp > 0, "req_xp must be above 0");
        table.RequireEach(row => row is { gold: >= 0, gems: >= 0, merge_count: >= 0 }, "a reward is negative");
        return table.rows;
    }

    public static IReadOnlyList<MergeKind> MergeKinds(Table<MergeKind> table)
    {
        table.RequireUnique(row => row.reward_type, "reward_type");
        table.Require(table.rows.Count == Enum.GetValues<Resource>().Length, "every resource needs a row");
        table.RequireEach(
            row => row is { max_level: > 0, reward_amount: > 0, rarity: >= 0 },
            "it needs a level, a reward and a rarity of 0 or more");
        // Rows of other resources pass by the first half; gold has exactly one row because of the
        // two rules above.
        table.RequireEach(
            row => row.reward_type != Resource.GOLD || row.max_level == startingItemsGoldLevel,
            $"gold's max_level must be {startingItemsGoldLevel}, so that the starting items merge to a reward");
        return table.rows;
    }

    public static void Effects(Table<Dictionary<UpgradeType, string>> table)
    {
        // The file holds one object, which TableReader turns into a single row. DEFAULT_NOTHING
        // needs a text too.
        foreach (var type in Enum.GetValues<UpgradeType>())
            table.Require(table.rows[0].ContainsKey(type), $"{type} has no text");
    }

    public static void Upgrades(Table<Upgrade> table, Building building)
    {
        table.RequireEach((row, number) => row.level == number, "level must count from 1 without gaps");
        table.RequireEach(row => row.cost_gold >= 0, "cost_gold is negative");
        // The ranges rest on the order of UpgradeType: the camp's types stand together, and
        // everything from EXTRA_RECRUITMENT_SLOT on counts as recruitment. A new type must
        // therefore be placed within its building's group. A null type matches none of the first
        // three cases, so a level without an effect says DEFAULT_NOTHING there, while the gym and
        // the roadmap must leave the type out.
        table.RequireEach(
            row => building switch
            {
                Building.Camp => row.type is DEFAULT_NOTHING or (>= MAX_CAMP_ITEMS_AT_ONCE and <= SPAWNING_INTERVAL_REDUCTION),
                Building.Merge => row.type is DEFAULT_NOTHING or EXTRA_MERGE_SLOT or FINAL_REWARD_BOOST,
                Building.Recruitment => row.type is DEFAULT_NOTHING or >= EXTRA_RECRUITMENT_SLOT,
                _ => row.type is null,
            },
            "the type does not belong to this building");
    }

    /// <summary>
    /// Expects the recruitment table. The limits are compared at each level, not just at the last:
    /// if level 3 raises the minimum and only level 4 raises the maximum, row 3 fails with 1
    /// against 0.
    /// </summary>
    public static void ProspectTiers(Table<Upgrade> table, Catalogue catalogue)
    {
        table.RequireEach(
            row => Count(row, HIGHER_MINIMUM_POSSIBLE_TIER) <= Count(row, HIGHER_MAXIMUM_POSSIBLE_TIER),
            "the lowest tier limit of a prospect passes the highest");
        // The starting bonus may be one step ahead of the minimum: with no raise of the minimum,
        // one bonus passes and a second fails.
        table.RequireEach(
            row => Count(row, HIGHER_STARTING_TIER_BONUS) <= 1 + Count(row, HIGHER_MINIMUM_POSSIBLE_TIER),
            "a prospect could start above its tier limit");

        int Count(Upgrade row, UpgradeType type) => catalogue.CountUpgrades(Building.Recruitment, row.level, type);
    }
}
