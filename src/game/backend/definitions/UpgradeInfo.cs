namespace GraphQL.Data;

/// <summary>The price of reaching one level of the gym or the roadmap.</summary>
public class UpgradeInfo
{
    public int id;
    public short level;
    public int cost_gold;

    public static List<QuerySection> GetQuerySection() => [nameof(level), nameof(cost_gold)];

    public override string ToString() => $"Upgrade(id: {id}, level: {level}, cost_gold: {cost_gold})";
}
