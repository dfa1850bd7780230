namespace GraphQL.Data;

/// <summary>How many rows a table mutation changed.</summary>
public struct AffectedRowsResponse
{
    public int affected_rows;

    public static List<QuerySection> GetQuerySection() => [nameof(affected_rows)];
}
