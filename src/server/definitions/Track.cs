/*
 * Presents a track and its race tuning as one flat object for JSON. The constructor's members are
 * the track's own row, and the computed properties read through race, so race must be set before
 * they are read or the track is serialized.
 */
using System.Text.Json.Serialization;

namespace Server.Definitions;

/// <summary>A track as the game downloads it: its row of tracks.json, joined with its row of races.json.</summary>
sealed record Track(
    int id_track, int? required_track_id, string label, string unity_scene_name, int min_power, int power,
    int energy_cost, int win_gold, int win_xp, string slot_req_levels)
{
    [JsonIgnore]
    public int version { get; init; }

    /// <summary>
    /// Kept out of the JSON, where the properties below carry its values. Until it is set it is
    /// null, and reading them throws.
    /// </summary>
    [JsonIgnore]
    public RaceTuning race { get; init; } = null!;

    public int cyclists_behind_amount => race.riders_behind;
    public bool enemy_ahead_exists => race.ahead is not null;
    public double? enemy_ahead_sprint_speed => race.ahead?.speed;
    public double? enemy_ahead_start_time => race.ahead?.start;
    /// <summary>
    /// Null has two causes here: there is no rider ahead, or the rider never tires.
    /// enemy_ahead_exists tells them apart.
    /// </summary>
    public double? enemy_ahead_wornout_time => race.ahead?.wornout;
    public double enemy_behind_sprint_speed => race.behind.speed;
    public double enemy_behind_start_time => race.behind.start;
    public double? enemy_behind_wornout_time => race.behind.wornout;
    /// <summary>
    /// Index 0 is the least and 1 the most; DefinitionChecks.Races ensures that both exist.
    /// </summary>
    public double first_cyclist_turn_frequency_minimum => race.turn_pause[0];
    public double first_cyclist_turn_frequency_maximum => race.turn_pause[1];
    public double first_cyclist_turn_angle_minimum => race.turn_angle[0];
    public double first_cyclist_turn_angle_maximum => race.turn_angle[1];
    public double first_cyclist_turn_duration_minimum => race.turn_duration[0];
    public double first_cyclist_turn_duration_maximum => race.turn_duration[1];
    public double stamina_drain_follow_per_sec => race.drain.follow;
    public double stamina_drain_sprint_per_sec => race.drain.sprint;
    public double stamina_drain_sprint_per_click => race.drain.tap;
    public double sprint_speed_boost_per_click => race.tap_boost;
    public double sprint_speed_converge_down_per_sec => race.slowdown;
}
