namespace GraphQL.Data;

/// <summary>What the player reads about a kind of upgrade or achievement.</summary>
public class TypeDescription
{
    public string description = "";

    public static List<QuerySection> GetQuerySection() => [nameof(description)];
}
