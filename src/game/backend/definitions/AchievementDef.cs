using Meta;

namespace GraphQL.Data;

/// <summary>An achievement's texts and icon, and the counter values that complete its levels.</summary>
public class AchievementDef
{
    public int id_achievement;
    public string name = "";
    public int[] values = [];
    public string description = "";
    public string icon = "";
    public AchievementType type;
    public TypeDescription type_info = new();

    public static List<QuerySection> GetQuerySection() =>
    [
        nameof(name), nameof(values), nameof(type), nameof(description), nameof(icon),
        new(nameof(type_info), TypeDescription.GetQuerySection()),
    ];
}
