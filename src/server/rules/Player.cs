/*
 * Holds one player's row in memory while the rules work on it. The wallet, the races and the other
 * rules change its properties, and the changes reach the database when Players.Save writes the row
 * back. Level and RaiseLevel map a building to its column, so that callers can treat all buildings
 * alike.
 */
using Server.Definitions;

namespace Server.Rules;

/// <summary>A player's row. The members are named as the columns and as the game's JSON keys.</summary>
sealed class Player
{
    public long id { get; init; }
    public int level { get; set; }
    public int experience { get; set; }
    public int gold { get; set; }
    public int gems { get; set; }
    public int energy { get; set; }
    public int tier_upgraders { get; set; }
    public int level_roadmap { get; set; }
    public int level_camp { get; set; }
    public int level_recruitment { get; set; }
    public int level_gym { get; set; }
    public int level_merge { get; set; }
    /// <summary>
    /// 0 means no win yet, and finished_track_ids is then empty; 3 yields 1, 2 and 3.
    /// </summary>
    public int last_finished_track { get; set; }
    public int highest_power { get; set; }
    public int tutorial_state { get; set; }
    public int camp_items_claimed { get; set; }
    public int camp_items_now_spawned { get; set; }
    public DateTime timestamp_camp_item_spawned { get; set; }
    public DateTime timestamp_daily_reward { get; set; }
    /// <summary>
    /// The moment from which a free draw is due, not the time of the last one.
    /// </summary>
    public DateTime timestamp_new_recruits { get; set; }
    /// <summary>
    /// Also reset by the wallet when energy falls below a full store.
    /// </summary>
    public DateTime time_energy_produced { get; set; }
    /// <summary>
    /// Players.Save does not write the two tester flags, so they are changed in the database and
    /// not through this class.
    /// </summary>
    public bool tester { get; init; }
    public bool gd_tester { get; init; }

    /// <summary>The tracks form one chain from 1, so the last one won tells them all.</summary>
    public IEnumerable<int> finished_track_ids => Enumerable.Range(1, last_finished_track);

    public int Level(Building building) => building switch
    {
        Building.Roadmap => level_roadmap,
        Building.Camp => level_camp,
        Building.Recruitment => level_recruitment,
        Building.Gym => level_gym,
        Building.Merge => level_merge,
        _ => throw new ArgumentOutOfRangeException(nameof(building)),
    };

    /// <summary>
    /// Returns the new level, because the increment comes first. It checks no upper limit: the
    /// caller does that before.
    /// </summary>
    public int RaiseLevel(Building building) => building switch
    {
        Building.Roadmap => ++level_roadmap,
        Building.Camp => ++level_camp,
        Building.Recruitment => ++level_recruitment,
        Building.Gym => ++level_gym,
        Building.Merge => ++level_merge,
        _ => throw new ArgumentOutOfRangeException(nameof(building)),
    };
}
