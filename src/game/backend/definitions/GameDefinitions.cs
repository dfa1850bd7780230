/*
 * Holds one row of balance constants as plain fields that are filled from the server's JSON.
 * GetQuerySection derives the columns to ask for from the type itself, and DataManager downloads
 * the row whose id the game version names. Until that download succeeds, DataManager holds an
 * instance with the defaults below, so its numbers read as zero.
 */
namespace GraphQL.Data;

/// <summary>The server's balance constants. Chances, discounts and random price bounds are percentages.</summary>
public class GameDefinitions
{
    /// <summary>
    /// Field names are the JSON member names: a field that is renamed here alone no longer matches
    /// its member and keeps its default.
    /// </summary>
    public int id_game;
    public int version;
    public int recruit_new_now_gems;
    public float cyclist_upgrade_cost_multiplier;
    public int recruit_refresh_minutes;
    /// <summary>
    /// The short fields take at most 32767; a larger number in the JSON makes the conversion of the
    /// whole record fail.
    /// </summary>
    public short max_cyclists_base;
    public short max_merge_items_base;
    public float skill1_cyclist_cost_multiplier;
    public float skill2_cyclist_cost_multiplier;
    public int cyclist_cost_per_tier;
    public int cyclist_base_cost;
    public int cyclist_cost_per_power;
    public int cyclist_base_power_min;
    public int cyclist_base_power_max;
    public int max_energy_base;
    public int one_energy_per_x_seconds;
    public int cyclist_power_per_level;
    public int cyclist_power_per_tier;
    public int start_gold;
    public int start_gems;
    public int refill_energy_gem_cost;
    public short recruitment_slots_base;
    public int full_skill_potential_level;
    public int cyclist_upgrade_cost;
    public short chance_to_win_merge_in_track;
    public int max_level_gym;
    public int merge_camp_interval_seconds;
    public int daily_gold;
    public int daily_gems;
    public int daily_merge;
    public int daily_upgraders;
    public int merge_camp_interval_seconds_2;
    public int merge_camp_gold_amount;
    public int merge_camp_slower_limit;
    public int cyclist_cost_random_min;
    public int cyclist_cost_random_max;
    public float cyclist_cost_per_min_tier;
    public float cyclist_cost_per_max_tier;
    public short recruit_skill2_chance;
    public short recruit_premium_cyclist_chance;
    public short recruit_premium_cyclist_extra_tier_chance;
    public short recruit_premium_cyclist_skill_bonus;
    public int recruit_premium_cyclist_base_cost;
    public int recruit_premium_cyclist_cost_per_maxtier;
    public int recruit_premium_cyclist_cost_per_actual_tier;
    public short recruit_premium_cyclist_cost_max_discount;
    public short display_double_gold_ad_every;
    public int skill2_min_player_level;
    public short cyclist_sell_percent;
    public short camp_items_max_at_once;
    public short gem_cost_tier_upgrade_per_tier;
    public short gem_cost_tier_upgrade_base;
    /// <summary>
    /// Starts as an empty array, so code that reads it before the download finds no entries rather
    /// than null.
    /// </summary>
    public int[] cyclist_tier_base_costs = [];
    public int start_cyclist_amount;
    public float min_leeward_width;
    public float max_leeward_width;
    public int achievement_energy;
    public int achievement_gems;
    public int achievement_gold;
    public int achievement_merge;
    /// <summary>
    /// These three are nullable because a JSON null converts to null here, whereas for a plain int
    /// it would fail the whole record.
    /// </summary>
    public int? trade_best_value;
    public int? trade_most_popular;
    public int? trade_starter_pack;

    public static List<QuerySection> GetQuerySection() => QuerySection.FromType<GameDefinitions>();

    public override string ToString() => $"GameDefinitions(id: {id_game}, version: {version})";
}
