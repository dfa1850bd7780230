using System.Diagnostics.CodeAnalysis;

namespace GraphQL.Data;

/// <summary>The answer to a building's upgrade: the gold that is left and the new level.</summary>
public class UpgradeResponse
{
    public int? gold;
    public short? level;
    public string? error;

    [MemberNotNullWhen(true, nameof(error))]
    public bool HasError => !string.IsNullOrEmpty(error);

    public static List<QuerySection> GetQuerySection() => QuerySection.FromType<UpgradeResponse>();

    public override string ToString() => $"UpgradeResponse(gold: {gold}, level: {level}, error: {error})";
}
