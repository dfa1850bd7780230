namespace GraphQL.Data;

/// <summary>The rows that a table mutation changed.</summary>
public class Returning<TRow>
{
    public List<TRow>? returning;
}
