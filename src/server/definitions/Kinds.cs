namespace Server.Definitions;

/// <summary>What a player owns an amount of; also the kinds of merge item.</summary>
enum Resource { GOLD, GEMS, ENERGY, EXPERIENCE, TIER_UPGRADERS }

/// <summary>The five things in the camp that have a level.</summary>
enum Building { Roadmap, Camp, Recruitment, Gym, Merge }

/// <summary>A cyclist's skills, numbered as the game sends them.</summary>
enum SkillType
{
    NONE, TEAM_PLAYER, REMOVER, POWER_TRAIN, DOMESTIQUE, REDUCER, GOLD_DIGGER, STARTER, BAD_LUCKER, EXPERT, EXPLORER,
}

/// <summary>The sixteen counters. The numbers are stored, so a new one goes at the end.</summary>
enum AchievementType
{
    CAMP_ITEM_PICKER, MERGE_BASIC, MERGE_FINAL, RACES_WIN, RACES_LOSE, RACES_PLAY, RACES_SIMULATE,
    CYCLIST_UPGRADE_LEVEL, CYCLIST_UPGRADE_TIER, RECRUIT_REFRESHER, RECRUIT_BUYER, PICK_DAILY_REWARDS,
    WATCH_ADS, SPEND_RESOURCE_GOLD, PLAY_TIME, SPEND_RESOURCE_GEMS,
}

/// <summary>What a level of the camp, the merge board or the recruitment office improves.</summary>
enum UpgradeType
{
    DEFAULT_NOTHING,

    MAX_CAMP_ITEMS_AT_ONCE, EXTRA_GOLD_IN_CAMP_ITEMS, MAX_CAMP_ITEMS_DAY_LIMIT, SPAWNING_INTERVAL_REDUCTION,

    EXTRA_MERGE_SLOT, FINAL_REWARD_BOOST,

    EXTRA_RECRUITMENT_SLOT, HIGHER_POSSIBLE_STARTING_LEVEL, HIGHER_MINIMUM_POSSIBLE_TIER,
    HIGHER_MAXIMUM_POSSIBLE_TIER, HIGHER_STARTING_TIER_BONUS,
}
