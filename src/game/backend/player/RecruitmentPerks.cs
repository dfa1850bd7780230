/*
 * Works out the recruitment limits of one level by adding, to a base for each limit, the count
 * that UpgradeRecruitmentInfo.TimesGained returns for the matching upgrade type.
 */
namespace GraphQL.Data;

/// <summary>What the recruitment office's upgrades add up to at one level.</summary>
public sealed record RecruitmentPerks(int prospectsCount, int startingMaxLevel, int startingTierBonus, int maxTier, int minTier)
{
    public static RecruitmentPerks At(int level, GameDefinitions definitions, List<UpgradeRecruitmentInfo> upgrades)
    {
        // With no upgrade gained, the slots equal recruitment_slots_base, the starting level and
        // both tiers are 1, and the bonus is 0.
        return new RecruitmentPerks(
            prospectsCount: definitions.recruitment_slots_base + Earned(UpgradeRecruitmentType.EXTRA_RECRUITMENT_SLOT),
            startingMaxLevel: 1 + Earned(UpgradeRecruitmentType.HIGHER_POSSIBLE_STARTING_LEVEL),
            startingTierBonus: Earned(UpgradeRecruitmentType.HIGHER_STARTING_TIER_BONUS),
            maxTier: 1 + Earned(UpgradeRecruitmentType.HIGHER_MAXIMUM_POSSIBLE_TIER),
            minTier: 1 + Earned(UpgradeRecruitmentType.HIGHER_MINIMUM_POSSIBLE_TIER));

        int Earned(UpgradeRecruitmentType type) => UpgradeRecruitmentInfo.TimesGained(type, level, upgrades);
    }
}
