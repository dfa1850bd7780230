/*
 * Picks one hint to show from the state of the team, the crew and the player's level, and makes
 * the start buttons glow at optimal power. UpdateHints runs once at the start and again whenever
 * the screen raises changed, which is when a card has landed. DisplayFirstThatApplies tries the
 * hints in a fixed order, and each Get...Displayer method returns the card or slot that should
 * speak, or null if its hint does not apply. The displayer in use is remembered so that its bubble
 * can be hidden once another takes over.
 */
using GraphQL.Data;
using Shell;
using Teams;
using static Racing.PreplayTeamSlot;

namespace Racing;

/// <summary>Guides a new player towards a strong enough team, with at most one speech bubble at a time.</summary>
public sealed class PreplayHintSystem : Component
{
    public PreplayTeam team = null!;
    public PreplayCrewList crew = null!;
    public PreplayScreen preplay = null!;

    /// <summary>Shown while the team has the track's optimal power.</summary>
    public Entity[] buttonGlows = [];

    // Each kind of hint is given up to a player level of its own.
    public int maxLevelPickMainCyclist = 4;
    public int maxLevelAddDomestique = 3;
    public int maxLevelRecruitNewCyclist = 5;
    public int maxLevelUpgradeRoadmap = 5;
    public int maxLevelUpgradeTeamCyclist = 6;
    public int maxLevelUpgradeCrewCyclist = 6;
    public int maxLevelStartRace = 6;

    PlayerData playerData = null!;

    public IHintDisplayer? activeHintDisplayer { get; private set; }
    public bool shouldShowStartButtonGlow { get; private set; }

    /// <summary>
    /// Reads the track through the screen, so the screen must have been initialized before hints
    /// are updated.
    /// </summary>
    bool hasTeamOptimalPower => preplay.hasOptimalPower;
    bool hasMainCyclist => team.mainSlot.state == State.Occupied;
    bool needsMoreCyclists => !hasTeamOptimalPower && team.GetFreeSlot() is not null;
    /// <summary>
    /// Locked slots can still exist here; GetUpgradeRoadmapDisplayer counts on that.
    /// </summary>
    bool isFullButTooWeak => !hasTeamOptimalPower && team.GetFreeSlot() is null;

    /// <summary>The first of the cards that add most; none if no card adds anything.</summary>
    public static PreplayCrewCard? GetStrongestCrewMember(IEnumerable<PreplayCrewCard> crewList, bool isMainCyclist)
    {
        // MaxBy keeps the first of equal cards and gives null when the filter leaves none.
        return crewList.Where(card => Contribution(card) > 0).MaxBy(Contribution);

        float Contribution(PreplayCrewCard card)
        {
            // Both sums start at zero, so that total holds what this cyclist alone would bring in
            // the given role.
            var (minimum, total) = (0, 0f);
            PreplayTeam.GetCyclistsPowerContribution(card.cyclist!, isMainCyclist, ref minimum, ref total);
            return total;
        }
    }

    public void UpdateHints()
    {
        // The new hint is shown before the old one is hidden. If the same displayer is chosen
        // again, it has just received its new message and must not be hidden.
        var chosen = DisplayFirstThatApplies();
        if (activeHintDisplayer is { isDisplayed: true } && activeHintDisplayer != chosen)
            activeHintDisplayer.Hide();
        activeHintDisplayer = chosen;
        // The glow has no level limit, so it still works for players who are past all the hints.
        ShowButtonGlow(shouldShowStartButtonGlow = hasTeamOptimalPower);
    }

    protected override void OnCreate() => playerData = AccountManager.player;

    protected override void OnStart()
    {
        preplay.changed += UpdateHints;
        // The event reports only later changes, so the opening state needs a call of its own.
        UpdateHints();
    }

    static IHintDisplayer DisplayHint(string message, IHintDisplayer displayer)
    {
        displayer.Show(message);
        return displayer;
    }

    static IHintDisplayer DisplayGymHint(IPreplayHintDisplayer displayer)
    {
        displayer.ShowGymHint();
        return displayer;
    }

    static IHintDisplayer DisplayStartRaceHint(IHintDisplayer displayer) => DisplayHint("Let's go", displayer);

    static bool IsWorthTraining(PreplayCard card) => card.cyclist is { isUpgradable: true, skill2_type: null };

    IHintDisplayer DisplayPickDomestiqueHint(CyclistEntry helper)
    {
        var name = helper.name ?? "";
        // With a blank at index 4, the first four characters are used. No blank (-1) or a leading
        // one (0) keeps the whole name.
        var firstName = name.IndexOf(' ') is > 0 and var blank ? name[..blank] : name;
        // The main cyclist speaks, not the helper; GetCyclistForAddDomestiqueHint has made sure
        // that the main slot is occupied.
        return DisplayHint($"ADD {firstName} to my team", team.mainSlot);
    }

    IHintDisplayer? DisplayFirstThatApplies()
    {
        // The order is the priority: the first hint that passes both its level limit and its
        // condition wins, and later ones are not tried. At level 5 with an empty main slot, for
        // example, "PICK ME" is skipped because 5 is above 4, and the search goes on to the gym
        // and recruiting hints.
        var level = playerData.level;
        if (level <= maxLevelPickMainCyclist && GetMainCyclistHintDisplayer() is { } strongest)
            return DisplayHint("PICK ME", strongest);
        if (level <= maxLevelAddDomestique && GetCyclistForAddDomestiqueHint() is { } helper)
            return DisplayPickDomestiqueHint(helper);
        if (level <= maxLevelUpgradeTeamCyclist && GetUpgradeTeamCyclistDisplayer() is { } seated)
            return DisplayGymHint(seated);
        if (level <= maxLevelUpgradeCrewCyclist && GetUpgradeCrewDisplayer() is { } benched)
            return DisplayGymHint(benched);
        if (level <= maxLevelRecruitNewCyclist && GetBuyNewCyclistDisplayer() is { } recruiter)
            return DisplayHint("Recruit new cyclist", recruiter);
        if (level <= maxLevelUpgradeRoadmap && GetUpgradeRoadmapDisplayer() is { } adviser)
            return DisplayHint("You should probably upgrade the roadmap", adviser);
        if (level <= maxLevelStartRace && GetStartRaceDisplayer() is { } leader)
            return DisplayStartRaceHint(leader);
        return null;
    }

    PreplayCrewCard? GetMainCyclistHintDisplayer() =>
        team.mainSlot.state == State.Free ? GetStrongestCrewMember(crew.GetSelectableCrew(), isMainCyclist: true) : null;

    CyclistEntry? GetCyclistForAddDomestiqueHint() => needsMoreCyclists && hasMainCyclist
        ? GetStrongestCrewMember(crew.GetSelectableCrew(), isMainCyclist: false)?.cyclist
        : null;

    /// <summary>
    /// The cheapest training wins, and the first slot among equals. IsWorthTraining drops slots
    /// without a cyclist, which is why the tier can be read.
    /// </summary>
    PreplayTeamSlot? GetUpgradeTeamCyclistDisplayer() => isFullButTooWeak
        ? team.teamSlots.Where(IsWorthTraining).MinBy(slot => CyclistsManager.GetUpgradeLevelCost(slot.cyclist!.tier))
        : null;

    // A seated cyclist's card is hidden, and its bubble would be too.
    PreplayCrewCard? GetUpgradeCrewDisplayer() =>
        needsMoreCyclists ? crew.GetFreeCrew().Find(card => !card.available && IsWorthTraining(card)) : null;

    /// <summary>
    /// Weak cyclists count as free crew too, so this needs every cyclist seated. The last occupied
    /// slot speaks; with an empty team a free slot does, and needsMoreCyclists guarantees that
    /// there is one.
    /// </summary>
    PreplayTeamSlot? GetBuyNewCyclistDisplayer() => needsMoreCyclists && crew.GetFreeCrew().Count == 0
        ? team.teamSlots.LastOrDefault(slot => slot.state == State.Occupied) ?? team.GetFreeSlot()
        : null;

    PreplayTeamSlot? GetUpgradeRoadmapDisplayer() =>
        isFullButTooWeak && team.teamSlots.FirstOrDefault(slot => slot.state == State.Locked) is { } locked
            ? hasMainCyclist ? team.mainSlot : locked
            : null;

    PreplayTeamSlot? GetStartRaceDisplayer() => hasTeamOptimalPower && hasMainCyclist ? team.mainSlot : null;

    void ShowButtonGlow(bool show)
    {
        foreach (var glow in buttonGlows)
            glow.SetActive(show);
    }
}
