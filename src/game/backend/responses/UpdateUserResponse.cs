namespace GraphQL.Data;

/// <summary>The name that an account has after an update.</summary>
public class UpdateUserResponse
{
    public string? name;

    public static List<QuerySection> GetQuerySection() => [nameof(name)];
}
