namespace GraphQL.Data;

/// <summary>Whether a timer of the server had run out, and when it next will.</summary>
public class TimerResponse
{
    public bool result;
    public DateTime time;
    public string? error;

    public static List<QuerySection> GetQuerySections() => QuerySection.FromType<TimerResponse>();
}
