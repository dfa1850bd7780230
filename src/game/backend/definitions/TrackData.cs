/*
 * Describes one track as the server sends it and works out its place on the roadmap. The tracks
 * form a linked list through required_track_id, which Sort follows from the track that requires
 * none. GetTrackState uses the same link to tell whether the player may ride a track, given the
 * ids of those already finished. DefaultValue supplies a track for a race scene that was started
 * without one.
 */
using System.Globalization;

namespace GraphQL.Data;

/// <summary>One track of the roadmap: what it asks, what it pays and how its race is tuned.</summary>
public class TrackData
{
    public int id_track;
    public int energy_cost;
    public string label = "";
    public int min_power;
    public int power;

    /// <summary>The roadmap level that opens each team slot, such as "1,1,0,0".</summary>
    public string slot_req_levels = "";
    public int version;
    public int win_gold;
    public int win_xp;
    public int x;
    public int y;
    /// <summary>
    /// The id of the track before this one, or null for the first. Both Sort and GetTrackState
    /// depend on that null to find the start.
    /// </summary>
    public int? required_track_id;
    public string unity_scene_name = "";
    public int cyclists_behind_amount;
    public float? enemy_ahead_sprint_speed;
    public float? enemy_ahead_start_time;
    public bool enemy_ahead_exists;
    public float? enemy_ahead_wornout_time;
    public float enemy_behind_sprint_speed;
    public float? enemy_behind_start_time;
    public float? enemy_behind_wornout_time;
    public float first_cyclist_turn_frequency_minimum;
    public float first_cyclist_turn_frequency_maximum;
    public float first_cyclist_turn_angle_minimum;
    public float first_cyclist_turn_angle_maximum;
    public float first_cyclist_turn_duration_minimum;
    public float first_cyclist_turn_duration_maximum;
    public float stamina_drain_follow_per_sec;
    public float stamina_drain_sprint_per_sec;
    public float stamina_drain_sprint_per_click;
    public float sprint_speed_boost_per_click;
    public float sprint_speed_converge_down_per_sec;

    /// <summary>
    /// The track from DefaultValue requires -1, not null, so it does not count as the tutorial.
    /// </summary>
    public bool isTutorial => required_track_id is null;

    /// <summary>
    /// Names the first columns by hand and takes the rest from the type, beginning at
    /// required_track_id, which leaves out x and y. This relies on FromType giving the columns in
    /// the order of declaration: a new field above required_track_id must be added to the list,
    /// while one below it is picked up by itself.
    /// </summary>
    public static List<QuerySection> GetQuerySection() =>
    [
        nameof(id_track), nameof(version), nameof(label), nameof(energy_cost), nameof(min_power), nameof(power),
        nameof(slot_req_levels), nameof(win_gold), nameof(win_xp),
        .. QuerySection.FromType<TrackData>().SkipWhile(column => column.name != nameof(required_track_id)),
    ];

    /// <summary>The chain of tracks from the tutorial on. Tracks off that chain are left out.</summary>
    public static List<TrackData> Sort(List<TrackData> tracks)
    {
        // A copy, because the loop removes what it has placed and the caller's list must stay
        // whole.
        var remaining = tracks.ToList();
        var chain = new List<TrackData>();
        int? previousId = null;
        // The first search looks for a null requirement, each later one for the id just placed.
        // Rows (id 7, requires 3) and (id 3, requires null) come out as 3, 7. Every turn removes a
        // track, so the loop ends even if the links form a ring. If two tracks require the same
        // one, the earlier in the list is taken and the other stays behind.
        while (remaining.Find(track => track.required_track_id == previousId) is { } next)
        {
            chain.Add(next);
            remaining.Remove(next);
            previousId = next.id_track;
        }

        // Leftovers do not fail the sort: the first is logged and the chain found so far is
        // returned, which is empty if no track has a null requirement.
        if (remaining is [var stray, ..])
        {
            Log.Error($"Couldn't find track with id: {stray.required_track_id}, "
                + "or there are multiple tracks that goes from this id (non linear roadmap is not currently supported).");
        }
        return chain;
    }

    /// <summary>The track of a race scene that was started without one.</summary>
    public static TrackData DefaultValue() => new()
    {
        id_track = -1,
        label = "TEST",
        slot_req_levels = "1,1,0,0",
        x = -1,
        y = -1,
        required_track_id = -1,
        unity_scene_name = "Level1",
        cyclists_behind_amount = 3,
        enemy_ahead_sprint_speed = 0.9f,
        enemy_ahead_start_time = 0.3f,
        enemy_ahead_exists = true,
        enemy_behind_sprint_speed = 0.9f,
        enemy_behind_start_time = 0.3f,
        enemy_behind_wornout_time = -1,
        first_cyclist_turn_frequency_minimum = 0.4f,
        first_cyclist_turn_frequency_maximum = 1.1f,
        first_cyclist_turn_angle_minimum = 0.3f,
        first_cyclist_turn_angle_maximum = 0.6f,
        first_cyclist_turn_duration_minimum = 0.3f,
        first_cyclist_turn_duration_maximum = 0.8f,
    };

    /// <summary>
    /// With no finished tracks, null or empty, only the tutorial is ready. Otherwise a finished
    /// track is recognised before its requirement is looked at. With 3 finished, track 3 is
    /// Finished, track 7 that requires 3 is Ready, and track 9 that requires 7 is Locked.
    /// </summary>
    public TrackState GetTrackState(List<int>? finishedTrackIds)
    {
        if (finishedTrackIds is not { Count: > 0 })
            return isTutorial ? TrackState.Ready : TrackState.Locked;
        if (finishedTrackIds.Contains(id_track))
            return TrackState.Finished;
        return required_track_id is { } required && finishedTrackIds.Contains(required) ? TrackState.Ready : TrackState.Locked;
    }

    /// <summary>
    /// Turns "1,1,0,0" into four numbers, one for each slot in order. An entry that is not a whole
    /// number throws a FormatException.
    /// </summary>
    public int[] GetSlotReqLevelsParsed() =>
        [.. slot_req_levels.Split(',').Select(level => int.Parse(level, CultureInfo.InvariantCulture))];

    /// <summary>The whole field: the player, the leading rival and everyone ahead or behind.</summary>
    public int CyclistsCount() => (enemy_ahead_exists ? 1 : 0) + cyclists_behind_amount + 2;

    public override string ToString() =>
        $"TrackData(id: {id_track}, label: {label}, energy_cost: {energy_cost}, min_power/power: {min_power}/{power})";
}

/// <summary>How far the player has got with a track.</summary>
public enum TrackState : short { Locked, Ready, Finished }
