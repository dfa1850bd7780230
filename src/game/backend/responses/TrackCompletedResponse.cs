namespace GraphQL.Data;

/// <summary>The answer to a race report.</summary>
public class TrackCompletedResponse
{
    public int gold;
    public int experience;

    public static List<QuerySection> GetQuerySection() => QuerySection.FromType<TrackCompletedResponse>();
}
