namespace GraphQL.Data;

/// <summary>One level of the camp.</summary>
public class UpgradeCampInfo : TypedUpgradeInfo<UpgradeCampType>
{
    public int id_upgrade_camp;

    /// <summary>How many times a camp of that level has gained the perk.</summary>
    public static int GetCampTypeUpgradeLevel(UpgradeCampType type, int campLevel, List<UpgradeCampInfo> upgrades) =>
        TimesGained(type, campLevel, upgrades);

    public override string ToString() => Describe("camp", id_upgrade_camp);
}

/// <summary>The perks that a camp level can bring.</summary>
public enum UpgradeCampType
{
    DEFAULT_NOTHING, MAX_CAMP_ITEMS_AT_ONCE, EXTRA_GOLD_IN_CAMP_ITEMS, MAX_CAMP_ITEMS_DAY_LIMIT, SPAWNING_INTERVAL_REDUCTION,
}
