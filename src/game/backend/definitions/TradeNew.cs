/*
 * Holds one shop offer as the server sends it and expresses its gain and its price as resources.
 * GetGainResource tests gold, energy, gems and tier upgraders in that order and stops at the first
 * above zero, so an offer of 100 gold and 5 gems reports only the gold.
 */
using Meta;

namespace GraphQL.Data;

/// <summary>One offer of the shop.</summary>
public class TradeNew
{
    public int id_trade;
    public string description = "";
    public int cost_gems;
    public int gain_gold;
    public int gain_tier_upgraders;
    public int gain_energy;
    public int gain_refresh_recruits;
    public string icon = "";
    public string label = "";
    public int cost_ad;
    public int limit_per_day;
    public int row;
    public int column;
    public float flexible_width;
    public int gain_gems;
    public bool enabled;

    public static List<QuerySection> GetQuerySection() => QuerySection.FromType<TradeNew>();

    /// <summary>The first resource that the offer gives; none for an offer of new prospects.</summary>
    public Resource? GetGainResource() => this switch
    {
        { gain_gold: > 0 } => new Resource(ResourceType.GOLD, gain_gold),
        { gain_energy: > 0 } => new Resource(ResourceType.ENERGY, gain_energy),
        { gain_gems: > 0 } => new Resource(ResourceType.GEMS, gain_gems),
        { gain_tier_upgraders: > 0 } => new Resource(ResourceType.TIER_UPGRADERS, gain_tier_upgraders),
        _ => null,
    };

    /// <summary>
    /// Null means no price in gems, not that the offer is free: cost_ad plays no part here.
    /// </summary>
    public Resource? GetCostResource() => cost_gems > 0 ? new Resource(ResourceType.GEMS, cost_gems) : null;
}
