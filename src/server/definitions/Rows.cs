namespace Server.Definitions;

/// <summary>The oldest game that may still play, and the version of the constants that it loads.</summary>
sealed record GameVersion(string id_version, int id_def_game);

/// <summary>What reaching <paramref name="level"/> takes and gives.</summary>
sealed record LevelUp(int id_levelup, int level, int req_xp, int gold, int gems, int merge_count);

/// <summary>A kind of merge item; its final merge pays <paramref name="reward_type"/>.</summary>
sealed record MergeKind(Resource reward_type, string name, int max_level, int reward_amount, int player_min_level, int rarity);

/// <summary>A skill and the ranges from which its power is drawn, each without its upper end.</summary>
sealed record Skill(
    int id_skill, SkillType skill_type, string name, string description, int min_player_level,
    int base_min, int base_max, int tier_bonus_min, int tier_bonus_max, double bonus_per_player_level);

/// <summary>An achievement; <paramref name="values"/> are the counts that complete its levels.</summary>
sealed record Achievement(AchievementType type, string name, string description, string icon, int[] values)
{
    public TypeInfo type_info => new(description);
}

/// <summary>The price of a building's <paramref name="level"/> and, in the buildings that have types, its effect.</summary>
sealed record Upgrade(short level, int cost_gold, UpgradeType? type = null, TypeInfo? type_info = null);

/// <summary>The text that explains a type of upgrade or achievement.</summary>
sealed record TypeInfo(string description);

/// <summary>An offer of the shop. A <paramref name="limit_per_day"/> of 0 is no limit.</summary>
sealed record Trade(
    int id_trade, int row, int column, string icon, string description, string label = "",
    int cost_gems = 0, int cost_ad = 0,
    int gain_gold = 0, int gain_gems = 0, int gain_energy = 0, int gain_tier_upgraders = 0, int gain_refresh_recruits = 0,
    int limit_per_day = 0, double flexible_width = 1, bool enabled = true);
