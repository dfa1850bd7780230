namespace GraphQL.Data;

/// <summary>One row of the leaderboard; <see cref="order"/> is the rank, from 1.</summary>
public class ResponseLeaderboardEntry
{
    public string id_user = "";
    public string name = "";
    public int? last_finished_track;
    public int highest_power;
    public int order;

    public static List<QuerySection> GetQuerySection() => QuerySection.FromType<ResponseLeaderboardEntry>();
}
