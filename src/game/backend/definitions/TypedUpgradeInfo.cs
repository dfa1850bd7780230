namespace GraphQL.Data;

/// <summary>The price of reaching one level of a building whose levels each bring a different perk.</summary>
public abstract class TypedUpgradeInfo<TType> where TType : struct, Enum
{
    public short level;
    public int cost_gold;
    public TType type;
    public TypeDescription type_info = new();

    /// <summary>How many times a building of that level has gained the perk.</summary>
    public static int TimesGained(TType perk, int buildingLevel, IEnumerable<TypedUpgradeInfo<TType>> upgrades) =>
        upgrades.Count(upgrade => upgrade.level <= buildingLevel && upgrade.type.Equals(perk));

    public static List<QuerySection> GetQuerySection() =>
        [nameof(level), nameof(cost_gold), nameof(type), new(nameof(type_info), TypeDescription.GetQuerySection())];

    protected string Describe(string building, int id) =>
        $"Upgrade {building}(id: {id}, level: {level}, cost_gold: {cost_gold}, type: {type}, type_info: {type_info.description})";
}
