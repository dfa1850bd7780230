/*
 * Rolls what a rider brings and sizes the gold by the camp's upgrades. A reward holds both a gold
 * and an energy entry, with 0 for what it does not bring, and at most one merge item.
 */
using Backend;
using GraphQL.Data;
using Teams;

namespace Meta;

/// <summary>What a rider brings into the camp: gold, a unit of energy or a merge item.</summary>
public class CampCyclistReward(Resource gold, Resource energy, MergeItem? mergeItem)
    : Reward([gold, energy], mergeItem is null ? null : [mergeItem], "")
{
    /// <summary>
    /// Added for each level of the gold upgrade: a base amount of 10 with 2 levels gives 10 + 3 * 2
    /// = 16.
    /// </summary>
    const int goldPerUpgrade = 3;

    public CampCyclistReward(int gold, int energy, MergeItem? mergeItem)
        : this(new Resource(ResourceType.GOLD, gold), new Resource(ResourceType.ENERGY, energy), mergeItem) { }

    /// <summary>
    /// The upper bound is exclusive, so the roll is 1 to 10: seven in ten bring gold, one energy,
    /// and 9 and 10 a merge item.
    /// </summary>
    public static CampCyclistReward Generate() => Chance.play.Range(1, 11) switch
    {
        <= 7 => GenerateGold(),
        8 => GenerateEnergy(),
        _ => new CampCyclistReward(0, 0, MergeItem.RandomMergeItem()),
    };

    /// <summary>
    /// Also called by CampCyclistsManager at a claim, to replace energy that the player has no room
    /// for.
    /// </summary>
    public static CampCyclistReward GenerateGold()
    {
        var upgrades = UpgradeCampInfo.GetCampTypeUpgradeLevel(
            UpgradeCampType.EXTRA_GOLD_IN_CAMP_ITEMS, playerData.level_camp, DataManager.instance.campUpgrades);
        return new CampCyclistReward(gameDefinitions.merge_camp_gold_amount + goldPerUpgrade * upgrades, 0, null);
    }

    public static CampCyclistReward GenerateEnergy() => new(0, 1, null);

    /// <summary>
    /// The constructors take one merge item at most, so the first is the only one; null means that
    /// there is none.
    /// </summary>
    public ResourceType? GetMergeItemResource() => hasMergeItem ? mergeItems[0].type : null;
}
