/*
 * Keeps a count and an earned level for each kind of achievement in public fields that carry the
 * server's column names. Game code assigns a counter's property, whose setter passes the backing
 * field to Count; Count stores the value and then raises the static achievementChanged with an
 * Achievement that GetAchievement builds from the fields. RaiseAchievementLevel moves a level on
 * its own, without the event. PlayerData derives from this class and selects these fields by
 * reflection, so a public instance field added here also becomes a requested column, and a renamed
 * one changes the query.
 */
using Meta;
using static Meta.AchievementType;

namespace GraphQL.Data;

/// <summary>The player's sixteen achievement counters, each with the level that it has earned.</summary>
public abstract class AchievementCounters
{
    // The server's columns. Reading an answer fills them silently; the game counts through the properties below.
    public int camp_item_picker_level, camp_item_picker;
    public int watch_ads_level, watch_ads;
    public int pick_daily_rewards_level, pick_daily_rewards;
    /// <summary>
    /// Here the counter's own name ends in level, so cyclist_upgrade_level is the count and
    /// cyclist_upgrade_level_level the level earned by it.
    /// </summary>
    public int cyclist_upgrade_level_level, cyclist_upgrade_level;
    public int cyclist_upgrade_tier_level, cyclist_upgrade_tier;
    public int merge_basic_level, merge_basic;
    public int merge_final_level, merge_final;
    public int races_play_level, races_play;
    public int races_simulate_level, races_simulate;
    public int races_win_level, races_win;
    public int races_lose_level, races_lose;
    public int recruit_refresher_level, recruit_refresher;
    public int recruit_buyer_level, recruit_buyer;
    /// <summary>
    /// PlayerData adds to the two spending counters when its gems or gold fall, by the amount of
    /// the fall.
    /// </summary>
    public int spend_resource_gems_level, spend_resource_gems;
    public int spend_resource_gold_level, spend_resource_gold;
    public int play_time_level, play_time;

    /// <summary>Raised by every counter's setter, for every player of the process.</summary>
    public static event Action<Achievement>? achievementChanged;

    /// <summary>
    /// The field goes in by out, so Count writes the very field that the getter reads. With
    /// camp_item_picker at 4, campItemPicker += 1 reads 4, calls Count with 5, stores 5 and raises
    /// the event once; assigning an unchanged value raises it too.
    /// </summary>
    public int campItemPicker { get => camp_item_picker; set => Count(CAMP_ITEM_PICKER, out camp_item_picker, value); }
    public int watchAds { get => watch_ads; set => Count(WATCH_ADS, out watch_ads, value); }
    public int pickDailyRewards { get => pick_daily_rewards; set => Count(PICK_DAILY_REWARDS, out pick_daily_rewards, value); }
    public int mergeBasic { get => merge_basic; set => Count(MERGE_BASIC, out merge_basic, value); }
    public int mergeFinal { get => merge_final; set => Count(MERGE_FINAL, out merge_final, value); }
    public int racesPlay { get => races_play; set => Count(RACES_PLAY, out races_play, value); }
    public int racesSimulate { get => races_simulate; set => Count(RACES_SIMULATE, out races_simulate, value); }
    public int racesWin { get => races_win; set => Count(RACES_WIN, out races_win, value); }
    public int racesLose { get => races_lose; set => Count(RACES_LOSE, out races_lose, value); }
    public int recruitRefresher { get => recruit_refresher; set => Count(RECRUIT_REFRESHER, out recruit_refresher, value); }
    public int recruitBuyer { get => recruit_buyer; set => Count(RECRUIT_BUYER, out recruit_buyer, value); }
    public int playTime { get => play_time; set => Count(PLAY_TIME, out play_time, value); }

    public int cyclistUpgradeLevel
    {
        get => cyclist_upgrade_level;
        set => Count(CYCLIST_UPGRADE_LEVEL, out cyclist_upgrade_level, value);
    }

    public int cyclistUpgradeTier
    {
        get => cyclist_upgrade_tier;
        set => Count(CYCLIST_UPGRADE_TIER, out cyclist_upgrade_tier, value);
    }

    public int spendResourceGems
    {
        get => spend_resource_gems;
        set => Count(SPEND_RESOURCE_GEMS, out spend_resource_gems, value);
    }

    public int spendResourceGold
    {
        get => spend_resource_gold;
        set => Count(SPEND_RESOURCE_GOLD, out spend_resource_gold, value);
    }

    /// <summary>
    /// The counts and levels are read at the moment of the call. Each type that a property passes
    /// to Count needs an arm here, because Count suppresses the null warning and would hand null to
    /// the subscribers.
    /// </summary>
    public Achievement? GetAchievement(AchievementType type) => type switch
    {
        CAMP_ITEM_PICKER => new(type, camp_item_picker_level, camp_item_picker),
        WATCH_ADS => new(type, watch_ads_level, watch_ads),
        PICK_DAILY_REWARDS => new(type, pick_daily_rewards_level, pick_daily_rewards),
        CYCLIST_UPGRADE_LEVEL => new(type, cyclist_upgrade_level_level, cyclist_upgrade_level),
        CYCLIST_UPGRADE_TIER => new(type, cyclist_upgrade_tier_level, cyclist_upgrade_tier),
        MERGE_BASIC => new(type, merge_basic_level, merge_basic),
        MERGE_FINAL => new(type, merge_final_level, merge_final),
        RACES_PLAY => new(type, races_play_level, races_play),
        RACES_SIMULATE => new(type, races_simulate_level, races_simulate),
        RACES_WIN => new(type, races_win_level, races_win),
        RACES_LOSE => new(type, races_lose_level, races_lose),
        RECRUIT_REFRESHER => new(type, recruit_refresher_level, recruit_refresher),
        RECRUIT_BUYER => new(type, recruit_buyer_level, recruit_buyer),
        SPEND_RESOURCE_GEMS => new(type, spend_resource_gems_level, spend_resource_gems),
        SPEND_RESOURCE_GOLD => new(type, spend_resource_gold_level, spend_resource_gold),
        PLAY_TIME => new(type, play_time_level, play_time),
        _ => null,
    };

    /// <summary>Raises no event, and returns the new level.</summary>
    public int RaiseAchievementLevel(AchievementType type) => type switch
    {
        CAMP_ITEM_PICKER => ++camp_item_picker_level,
        WATCH_ADS => ++watch_ads_level,
        PICK_DAILY_REWARDS => ++pick_daily_rewards_level,
        CYCLIST_UPGRADE_LEVEL => ++cyclist_upgrade_level_level,
        CYCLIST_UPGRADE_TIER => ++cyclist_upgrade_tier_level,
        MERGE_BASIC => ++merge_basic_level,
        MERGE_FINAL => ++merge_final_level,
        RACES_PLAY => ++races_play_level,
        RACES_SIMULATE => ++races_simulate_level,
        RACES_WIN => ++races_win_level,
        RACES_LOSE => ++races_lose_level,
        RECRUIT_REFRESHER => ++recruit_refresher_level,
        RECRUIT_BUYER => ++recruit_buyer_level,
        SPEND_RESOURCE_GEMS => ++spend_resource_gems_level,
        SPEND_RESOURCE_GOLD => ++spend_resource_gold_level,
        PLAY_TIME => ++play_time_level,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    void Count(AchievementType type, out int counter, int value)
    {
        // Stored first, since GetAchievement reads the field again; raised the other way round,
        // the event would carry the old count.
        counter = value;
        // Without a subscriber no Achievement is built. Handlers run inside the setter, so one
        // that throws does so to the code that assigned the property, with the new value already
        // in place.
        achievementChanged?.Invoke(GetAchievement(type)!);
    }
}
