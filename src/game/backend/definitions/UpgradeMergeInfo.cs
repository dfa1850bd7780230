namespace GraphQL.Data;

/// <summary>One level of the merge board.</summary>
public class UpgradeMergeInfo : TypedUpgradeInfo<UpgradeMergeType>
{
    public int id_upgrade_merge;

    public override string ToString() => Describe("merge", id_upgrade_merge);
}

/// <summary>The perks that a merge board level can bring.</summary>
public enum UpgradeMergeType { DEFAULT_NOTHING, EXTRA_MERGE_SLOT, FINAL_REWARD_BOOST }
