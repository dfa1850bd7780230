namespace GraphQL.Data;

/// <summary>One level of the recruitment office.</summary>
public class UpgradeRecruitmentInfo : TypedUpgradeInfo<UpgradeRecruitmentType>
{
    public int id_upgrade_recruitment;
}

/// <summary>The perks that a recruitment office level can bring.</summary>
public enum UpgradeRecruitmentType
{
    DEFAULT_NOTHING,
    EXTRA_RECRUITMENT_SLOT,
    HIGHER_POSSIBLE_STARTING_LEVEL,
    HIGHER_MINIMUM_POSSIBLE_TIER,
    HIGHER_MAXIMUM_POSSIBLE_TIER,
    HIGHER_STARTING_TIER_BONUS,
}
