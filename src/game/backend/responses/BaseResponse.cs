using System.Diagnostics.CodeAnalysis;

namespace GraphQL.Data;

/// <summary>The answer to an action: a result, or a sentence that says why it was refused.</summary>
public class BaseResponse
{
    public int? value;
    public bool? result;
    public string? error;

    [MemberNotNullWhen(true, nameof(error))]
    public bool HasError => !string.IsNullOrEmpty(error);

    public static List<QuerySection> GetQuerySection() => QuerySection.FromType<BaseResponse>();
}
