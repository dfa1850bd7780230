/*
 * Holds the slots of a team for one track and derives from them the team's power, the track's
 * lowered minimum and the difficulty shown. Initialize must come first, since it stores the track
 * that the power figures and saving depend on. After that, AddToTeam, RemoveFromTeam and
 * AssignToSlot change a slot, have UpdatePowers work everything out afresh, and raise events for
 * listeners. ValidateTeamForRace judges the figures and blocked flags that the last update left
 * behind, and the team is saved when the component is disabled.
 */
using Backend;
using Engine.Text;
using GraphQL.Data;
using Meta;
using Shell;

namespace Racing;

/// <summary>The team that is seated for a track, and the power that it brings.</summary>
public sealed class PreplayTeam : Component
{
    /// <summary>How hard a track is for a team.</summary>
    public enum Difficulty { Easy, Medium, Hard }

    /// <param name="index">The slot's place in the row.</param>
    public delegate void SeatChanged(PreplayTeamSlot slot, CyclistEntry cyclist, int index);

    /// <summary>
    /// A helper with power 500 brings 100 to the team. The medium bound is exclusive, so a ratio of
    /// exactly 0.6 still rates as Hard.
    /// </summary>
    const float helperShare = 0.2f, hardestMedium = 0.6f;
    const int riseFontSize = 120;

    public ChangingNumber teamPowerChanger = null!;
    public Label trackPowerText = null!;
    public Entity difficultyRating = null!;
    public Label difficultyRatingText = null!;

    /// <summary>The main cyclist's comes first.</summary>
    public List<PreplayTeamSlot> slots = [];
    public Color easyDifficultyColor = Color.Bytes(191, 255, 160);
    public Color mediumDifficultyColor = Color.Bytes(255, 209, 160);
    public Color hardDifficultyColor = Color.Bytes(255, 160, 160);

    TrackData trackData = null!;

    public event SeatChanged? cyclistAdded;
    public event SeatChanged? cyclistRemoved;
    public event Action? powersUpdated;

    public int teamPower { get; private set; }

    /// <summary>The track's minimum, less what the seated cyclists' skills spare. It may fall below 0.</summary>
    public int minPower { get; private set; }

    public int optimalPower => trackData.power;
    public bool hasOptimalPower => teamPower >= optimalPower;
    public PreplayTeamSlot mainSlot => slots[0];
    public IReadOnlyList<PreplayTeamSlot> teamSlots => slots;

    /// <summary>How much of a seated cyclist's own power the team gets.</summary>
    public static float ShareOf(bool isMainCyclist) => isMainCyclist ? 1 : helperShare;

    /// <summary>Adds one cyclist to the team's total, and lowers the track's minimum by what their skills spare.</summary>
    public static void GetCyclistsPowerContribution(
        CyclistEntry cyclist, bool isMainCyclist, ref int minPower, ref float totalPower)
    {
        // Only the cyclist's own power is scaled by the role; skill power counts in full. A helper
        // with power 500 and a DOMESTIQUE skill of 30 adds 130, but as main cyclist adds 500.
        totalPower += cyclist.power * ShareOf(isMainCyclist);
        foreach (var skill in cyclist.Skills())
        {
            switch (skill.skillType)
            {
                // Each guard belongs to its own label only, so TEAM_PLAYER counts in either role.
                // Skills not listed here, such as GOLD_DIGGER, leave both figures alone.
                case SkillType.TEAM_PLAYER:
                case SkillType.POWER_TRAIN when isMainCyclist:
                case SkillType.DOMESTIQUE when !isMainCyclist:
                    totalPower += skill.power;
                    break;
                case SkillType.REMOVER:
                    totalPower -= skill.power;
                    break;
                case SkillType.REDUCER:
                    minPower -= skill.power;
                    break;
            }
        }
    }

    /// <summary>
    /// Places the team between the minimum at 0 and the optimum at 1. With 400 and 900, a team of
    /// 700 gives 0.6 and is Hard, 701 is Medium and 900 is Easy. Equal bounds skip the division.
    /// </summary>
    public static Difficulty RateDifficulty(int minPower, int optimalPower, int teamPower) =>
        (optimalPower == minPower ? 0 : (teamPower - minPower) / (float)(optimalPower - minPower)) switch
        {
            >= 1 => Difficulty.Easy,
            > hardestMedium => Difficulty.Medium,
            _ => Difficulty.Hard,
        };

    /// <summary>Opens the slots that the roadmap's level allows, and seats the track's last team.</summary>
    public void Initialize(TrackData trackData)
    {
        this.trackData = trackData;
        var stored = DataManager.instance.roster?.GetTrackCyclists(trackData);
        var requiredLevels = trackData.GetSlotReqLevelsParsed();
        foreach (var (index, slot) in slots.Index())
        {
            // A list shorter than the row gives 0 for the rest, which means that the track has no
            // such slot: levels 1 and 3 leave the third and fourth slots hidden.
            var requiredLevel = requiredLevels.ElementAtOrDefault(index);
            slot.entity.SetActive(requiredLevel != 0);
            if (requiredLevel == 0)
                continue;
            if (AccountManager.player.level_roadmap < requiredLevel)
                slot.InitializeAsLowRoadmapLevel(requiredLevel);
            else
                slot.Initialize(stored?.ElementAtOrDefault(index));
        }
        UpdatePowers(firstUpdate: true);
    }

    public void UpdatePowers(bool firstUpdate)
    {
        var (oldPower, oldMinimum) = (teamPower, minPower);
        // Starts from the track's own minimum each time, so reductions never pile up over updates.
        // The total stays a float until the end: helpers of 33 and 34 bring 6.6 and 6.8, which
        // makes 13, where rounding each down would give 12.
        var (minimum, total) = (trackData.min_power, 0f);
        foreach (var slot in slots)
        {
            if (slot.cyclist is { } cyclist)
                GetCyclistsPowerContribution(cyclist, slot.isMainCyclist, ref minimum, ref total);
        }
        (teamPower, minPower) = ((int)MathF.Floor(total), minimum);

        if (firstUpdate)
            teamPowerChanger.SetNumber(teamPower);
        else
            CountPowerFrom(oldPower);
        trackPowerText.text = $"  Optimal : {optimalPower}\nMinimum : {minPower}";
        UpdateDifficultyRating(minPower, optimalPower, teamPower);

        // A cyclist who lowers the minimum does so for the others only.
        foreach (var slot in slots)
        {
            // Needs the final minimum, hence a second loop. Adding the cyclist's own reduction
            // back cancels it: with a track minimum of 300 and one REDUCER of 50, the others need
            // 250 and its owner 300. The full power is compared, not the helper's share.
            if (slot.cyclist is { } cyclist)
                slot.SetBlocked(cyclist.power < minPower + ReductionBy(cyclist));
        }

        // Comes last, so that listeners find the texts and blocked flags up to date.
        if ((teamPower, minPower) != (oldPower, oldMinimum))
            powersUpdated?.Invoke();
    }

    /// <summary>
    /// The parameters hide the properties of the same names, so the rating follows the figures
    /// passed in. The badge is hidden at a power of 0 or less, but the number is coloured
    /// regardless.
    /// </summary>
    public void UpdateDifficultyRating(int minPower, int optimalPower, int teamPower)
    {
        var difficulty = RateDifficulty(minPower, optimalPower, teamPower);
        difficultyRating.SetActive(teamPower > 0);
        difficultyRatingText.text = difficulty.ToString();
        difficultyRatingText.color = teamPowerChanger.numberText.color = difficulty switch
        {
            Difficulty.Easy => easyDifficultyColor,
            Difficulty.Medium => mediumDifficultyColor,
            _ => hardDifficultyColor,
        };
    }

    /// <summary>In slot order; a slot without a cyclist gives null, or is left out.</summary>
    public List<CyclistEntry?> GetTeam(bool removeEmptyPositions) =>
        [.. slots.Select(slot => slot.cyclist).Where(cyclist => cyclist is not null || !removeEmptyPositions)];

    public bool HasCyclist(CyclistEntry cyclist) => slots.Exists(slot => slot.cyclist == cyclist);

    /// <summary>
    /// Locked and unavailable slots do not count as free. The search goes in slot order, so an
    /// empty main slot is filled before the helpers'.
    /// </summary>
    public PreplayTeamSlot? GetFreeSlot() => slots.Find(slot => slot.state == PreplayTeamSlot.State.Free);

    /// <summary>The slot that the cyclist now has; none when all are taken.</summary>
    public PreplayTeamSlot? AddToTeam(CyclistEntry cyclist)
    {
        if (GetFreeSlot() is not { } slot)
            return null;
        // Initialize clears the blocked flag, so UpdatePowers has to follow and judge the slot
        // again.
        slot.Initialize(cyclist);
        UpdatePowers(firstUpdate: false);
        cyclistAdded?.Invoke(slot, cyclist, slots.IndexOf(slot));
        return slot;
    }

    public bool RemoveFromTeam(CyclistEntry cyclist)
    {
        if (slots.Find(slot => slot.cyclist == cyclist) is not { } seat)
            return false;
        // Only this slot is emptied; the other cyclists keep their places and their roles.
        seat.Initialize(null);
        UpdatePowers(firstUpdate: false);
        cyclistRemoved?.Invoke(seat, cyclist, slots.IndexOf(seat));
        return true;
    }

    public void AssignToSlot(PreplayTeamSlot slot, CyclistEntry cyclist)
    {
        if (!slot.slotUnlocked || slot.cyclist == cyclist)
            return;
        // Read before Initialize overwrites it, because the removal event has to name the cyclist
        // who left. Both events here go out before the powers are updated, so their listeners
        // still read the old teamPower.
        var previous = slot.cyclist;
        slot.Initialize(cyclist);
        if (previous is not null)
            cyclistRemoved?.Invoke(slot, previous, slots.IndexOf(slot));
        cyclistAdded?.Invoke(slot, cyclist, slots.IndexOf(slot));
        UpdatePowers(firstUpdate: false);
    }

    public void HandleTeamSlotClick(PreplayTeamSlot slot)
    {
        if (slot is { state: PreplayTeamSlot.State.Occupied, cyclist: { } cyclist })
            RemoveFromTeam(cyclist);
    }

    /// <summary>True when the team may race; otherwise the player is told why not.</summary>
    public bool ValidateTeamForRace()
    {
        if (FindObjection() is not { } objection)
            return true;
        Dialog.ShowAlert("Info", objection).Forget();
        return false;
    }

    /// <summary>
    /// Empty positions are kept because Initialize reads the stored team by slot index; without
    /// them a helper could come back in the main cyclist's slot.
    /// </summary>
    public void SaveTeam() => DataManager.instance.roster?.SaveTeam(GetTeam(removeEmptyPositions: false), trackData.id_track);

    protected override void OnStart()
    {
        if (!mainSlot.isMainCyclist)
            Log.Error("Main cyclist is not the first in the teamSlots list!");
        foreach (var slot in slots)
            slot.clicked += HandleTeamSlotClick;
    }

    protected override void OnDisable() => SaveTeam();

    /// <summary>
    /// Must count the same skills as the REDUCER case in GetCyclistsPowerContribution, or the
    /// blocked check would no longer cancel the cyclist's own reduction.
    /// </summary>
    static int ReductionBy(CyclistEntry cyclist) =>
        cyclist.Skills().Where(skill => skill.skillType == SkillType.REDUCER).Sum(skill => skill.power);

    void CountPowerFrom(int oldPower)
    {
        teamPowerChanger.ChangeNumber(teamPower);
        // The number counts both up and down, but only a gain gets the floating text.
        if (teamPower <= oldPower)
            return;
        var rise = FloatingText.Show($"+{teamPower - oldPower}", easyDifficultyColor, riseFontSize, Vector3.Zero, transform);
        rise.movableParent.position = teamPowerChanger.transform.position;
    }

    /// <summary>
    /// The first objection found is the one reported: no main cyclist, then too little power, then
    /// a blocked cyclist. Empty helper slots are no objection.
    /// </summary>
    string? FindObjection()
    {
        if (mainSlot.cyclist is null)
            return "No main cyclist set";
        if (teamPower < minPower)
            return $"Not enough {TmpIcons.power} power! Your power: {teamPower}, required: {minPower}";
        var blocked = slots.FindIndex(slot => slot.blocked);
        // FindIndex gives -1 when nobody is blocked. Players count from 1, so index 2 is reported
        // as number 3.
        return blocked >= 0 ? $"Cyclist number {blocked + 1} is not able to participate in the race" : null;
    }
}
