namespace Meta;

/// <summary>An achievement's counter at one moment, and the level that it had earned, from 0.</summary>
public sealed record Achievement(AchievementType type, int level, int value);

/// <summary>What the game counts. Each name, in lower case, is a column of the server's player table.</summary>
public enum AchievementType
{
    CAMP_ITEM_PICKER,
    MERGE_BASIC,
    MERGE_FINAL,
    RACES_WIN,
    RACES_LOSE,
    RACES_PLAY,
    RACES_SIMULATE,
    CYCLIST_UPGRADE_LEVEL,
    CYCLIST_UPGRADE_TIER,
    RECRUIT_REFRESHER,
    RECRUIT_BUYER,
    PICK_DAILY_REWARDS,
    WATCH_ADS,
    SPEND_RESOURCE_GOLD,
    PLAY_TIME,
    SPEND_RESOURCE_GEMS,
}
