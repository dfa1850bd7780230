/*
 * Keeps one track's seating as an array of cyclist ids, with emptySlot marking a free place, and
 * can clear, compare and copy it.
 */
using Modules;

namespace GraphQL.Data;

/// <summary>The ids of the cyclists seated for one track, in slot order.</summary>
[Stored("GraphQL.Data.TrackTeam", nameof(id_track), nameof(team))]
public class TrackTeam
{
    public const int emptySlot = -1;

    public int id_track;
    public int[]? team;

    public static List<QuerySection> GetQuerySection() => QuerySection.FromType<TrackTeam>();

    public void PurgeInvalidCyclists(List<CyclistEntry> validCyclists)
    {
        // The ref variable writes into the array itself; a null team gives an empty span.
        foreach (ref var slot in team.AsSpan())
        {
            // Copied because a lambda cannot capture a ref local.
            var id = slot;
            if (!validCyclists.Exists(cyclist => cyclist.id_cyclist == id))
                slot = emptySlot;
        }
    }

    public bool IsEmpty() => team is null || team.All(id => id == emptySlot);

    public bool TeamEquals(int[]? other) => team == other || (team is not null && other is not null && team.SequenceEqual(other));

    public TrackTeam Clone() => new() { id_track = id_track, team = team?.ToArray() };
}
