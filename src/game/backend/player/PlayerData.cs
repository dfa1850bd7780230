/*
 * Holds the player's balances, levels, cyclists and merge items, with the achievement counters
 * inherited from AchievementCounters. GetQuerySection lists what to ask the server for, and
 * OnDeserialized puts empty lists where the answer had null. Some values are properties because
 * setting them has an effect: a drop in gems or gold counts as spending, tier_upgraders and
 * level_camp raise events, and level_recruitment clears the cached perks. Of the methods here,
 * only SetTutorialComplete calls the server; the others work on memory alone.
 */
using System.Text.Json.Serialization;
using Backend;
using Meta;

namespace GraphQL.Data;

/// <summary>The player's whole state as the server sends it. Screens change it in memory, and report each change.</summary>
public class PlayerData : AchievementCounters, IJsonOnDeserialized
{
    public const int gymLevelsPerTeamPlace = 5;

    public int experience;
    public int level;
    public int energy;
    public List<int> finished_track_ids = [];
    public int highest_power;
    public int level_merge;
    public int level_roadmap;
    public int level_gym;
    public DateTime timestamp_daily_reward;
    public DateTime timestamp_new_recruits;
    public short camp_items_claimed;
    public short camp_items_now_spawned;
    public DateTime timestamp_camp_item_spawned;
    public int tutorial_state;
    public bool gd_tester;
    public bool tester;
    public DateTime time_energy_produced;
    public List<CyclistEntry> cyclists = [];
    public List<MergeItemResponse> merge_items = [];
    public UserResponse? user;

    /// <summary>
    /// Null means that the next read of a perk computes the set again for the current
    /// level_recruitment.
    /// </summary>
    RecruitmentPerks? cachedPerks;

    /// <summary>Raised when the tier upgraders are set, which the top panel does not show.</summary>
    public event Action? resourcesChanged;

    public event Action<int>? levelCampChanged;

    /// <summary>The bits of <see cref="tutorial_state"/>.</summary>
    [Flags]
    public enum TutorialState { Empty = 0, InitialValuesSet = 1, MinigameTutorialFinished = 2 }

    public int gems
    {
        get;
        set
        {
            // Going from 50 to 30 adds 20 to the counter, while a rise adds nothing. A new object
            // starts at 0, so loading a positive balance counts no spending. The counter's event
            // fires before the new balance is stored, so a handler still reads the old one.
            if (value < field)
                spendResourceGems += field - value;
            field = value;
        }
    }

    public int gold
    {
        get;
        set
        {
            if (value < field)
                spendResourceGold += field - value;
            field = value;
        }
    }

    public int tier_upgraders
    {
        get;
        set
        {
            field = value;
            resourcesChanged?.Invoke();
        }
    }

    public int level_camp
    {
        get;
        set
        {
            if (value == field)
                return;
            // Stored before the event, so handlers that read level_camp see the new value.
            field = value;
            levelCampChanged?.Invoke(value);
        }
    }

    public int level_recruitment
    {
        get;
        set
        {
            field = value;
            cachedPerks = null;
        }
    }

    /// <summary>The energy that still fits the store; negative for one that is more than full.</summary>
    public int energyRoom => DataManager.instance.gameDefinitions.max_energy_base - energy;

    /// <summary>
    /// Integer division gives one more place per five gym levels: levels 1 to 5 allow base + 1
    /// cyclists, level 6 allows base + 2.
    /// </summary>
    public int maxCyclistCount =>
        DataManager.instance.gameDefinitions.max_cyclists_base + (level_gym - 1) / gymLevelsPerTeamPlace + 1;

    public int prospectsCount => perks.prospectsCount;
    public int startingMaxLevel => perks.startingMaxLevel;
    public int startingTierBonus => perks.startingTierBonus;
    public int maxTier => perks.maxTier;
    public int minTier => perks.minTier;

    RecruitmentPerks perks => cachedPerks ??= RecruitmentPerks.At(
        level_recruitment, DataManager.instance.gameDefinitions, DataManager.instance.recruitmentUpgrades);

    /// <summary>
    /// FromType reads fields only, so it would miss the properties such as gems and level_camp. The
    /// names are therefore listed by hand, and a new column has to be added here to be requested.
    /// </summary>
    public static List<QuerySection> GetQuerySection() =>
    [
        nameof(experience), nameof(level), nameof(energy), nameof(gems), nameof(gold), nameof(finished_track_ids),
        nameof(highest_power), nameof(tier_upgraders), nameof(level_camp), nameof(level_merge), nameof(level_recruitment),
        nameof(level_roadmap), nameof(level_gym), nameof(timestamp_daily_reward), nameof(timestamp_new_recruits),
        nameof(camp_items_claimed), nameof(camp_items_now_spawned), nameof(timestamp_camp_item_spawned),
        nameof(tutorial_state), nameof(gd_tester), nameof(tester), nameof(time_energy_produced),
        .. QuerySection.FromType<AchievementCounters>(),
        new(nameof(cyclists), CyclistEntry.GetQuerySection()),
        new(nameof(merge_items), MergeItemResponse.GetQuerySection()),
        new(nameof(user), UserResponse.GetQuerySection()),
    ];

    public int GetByType(ResourceType type) => type switch
    {
        ResourceType.GOLD => gold,
        ResourceType.GEMS => gems,
        ResourceType.ENERGY => energy,
        ResourceType.EXPERIENCE => experience,
        ResourceType.TIER_UPGRADERS => tier_upgraders,
        _ => throw ResourceTypeExtensions.Unsupported(),
    };

    public bool IsTutorialComplete(TutorialState flag) => ((TutorialState)tutorial_state).HasFlag(flag);

    /// <summary>The flag is set here only once the server has stored it.</summary>
    public async Task<bool> SetTutorialComplete(TutorialState flag)
    {
        if (IsTutorialComplete(flag))
            return true;

        // The whole bit set is sent, not just the flag: state 1 with flag 2 sends 3, which keeps
        // the bit already set.
        var newState = tutorial_state | (int)flag;
        if (!await ServerApi.instance.SetTutorialStateAuthorizedAsync(newState))
            return false;
        tutorial_state = newState;
        return true;
    }

    /// <summary>Opens the next track on the roadmap. The server learns of it from the race's report.</summary>
    public void MarkTrackFinished(int id_track)
    {
        // Finishing a track again leaves the list as it is.
        if (!finished_track_ids.Contains(id_track))
            finished_track_ids.Add(id_track);
    }

    // A server may send null for a list that it has no rows for.
    void IJsonOnDeserialized.OnDeserialized()
    {
        finished_track_ids ??= [];
        cyclists ??= [];
        merge_items ??= [];
    }
}
