using System.Diagnostics.CodeAnalysis;

namespace GraphQL.Data;

/// <summary>A new session and the player's state at its start.</summary>
public class SessionStartResponse
{
    public long id_session;
    public PlayerData? player;

    [MemberNotNullWhen(true, nameof(player))]
    public bool isValid => id_session > 0 && player is not null;

    public static List<QuerySection> GetQuerySection() => [nameof(id_session), new(nameof(player), PlayerData.GetQuerySection())];
}
