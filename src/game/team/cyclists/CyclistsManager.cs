/*
 * Owns the changes to the player's cyclist list, which holds team members and prospects together,
 * told apart by isTeamMember. New cyclists come from a CyclistGenerator, enter the local list, go
 * to the server and get their ids from its answer; later changes find them by that id. Price
 * questions pass to CyclistPrices with the player's present levels. The single instance also runs
 * a routine that reports when new prospects fall due.
 */
using Backend;
using GraphQL;
using GraphQL.Data;
using Shell;
using static GraphQL.Data.CyclistRecruitState;

namespace Teams;

/// <summary>Brings cyclists into the player's list, keeps it in step with the server, and quotes their prices.</summary>
public class CyclistsManager
{
    public const int facial_composition_count = 18;

    // The first cyclists show a new player one skill of each sort.
    static readonly SkillType[] firstTeamSkills = [SkillType.POWER_TRAIN, SkillType.TEAM_PLAYER];
    /// <summary>
    /// Goes by position: a prospect beyond the third has no entry here, and its skill is drawn.
    /// </summary>
    static readonly SkillType[] firstProspectSkills = [SkillType.TEAM_PLAYER, SkillType.POWER_TRAIN, SkillType.GOLD_DIGGER];

    /// <summary>
    /// The watch begins with the first use of instance; until then the event below is not raised.
    /// </summary>
    CyclistsManager() => Routine.Start(CheckNewProspectsAvailability());

    /// <summary>
    /// Carries the new state and is raised only when it changes, so a new listener should first ask
    /// AreNewProspectsAvailable.
    /// </summary>
    public event Action<bool>? newProspectsAvailabilityChanged;

    public static CyclistsManager instance => field ??= new CyclistsManager();

    static PlayerData playerData => AccountManager.player;
    static GameDefinitions gameDefs => DataManager.instance.gameDefinitions;
    /// <summary>
    /// Built anew on each use, so a gained level counts at once. With nobody signed in, both levels
    /// count as 1.
    /// </summary>
    static CyclistPrices prices => new(gameDefs, AppManager.playerData?.level ?? 1, AppManager.playerData?.level_gym ?? 1);

    public static int GetUpgradeLevelCost(int tier) => prices.LevelUp(tier);

    /// <summary>In tier upgraders.</summary>
    public static int GetUpgradeTierCost(int currentTier) => currentTier + 1;

    public static int RoundToFirstTwoDigitsHalfway(int number) => CyclistPrices.RoundToFirstTwoDigitsHalfway(number);

    public int GetCyclistGoldCost(CyclistEntry cyclist) => prices.Reference(cyclist);

    /// <summary>
    /// Can differ between two calls for the same cyclist; the price of an offer is the one stored
    /// on its entry.
    /// </summary>
    public int GetCyclistProspectGoldCost(CyclistEntry cyclist) => prices.Prospect(cyclist);

    public int GetCyclistGoldCostMinimum(CyclistEntry cyclist) => prices.Minimum(cyclist);

    public int GetCyclistSellPrice(CyclistEntry cyclist) => prices.Sale(cyclist);

    /// <summary>Negative once they are due, and endless while nobody is signed in.</summary>
    public TimeSpan GetTimeToNewProspects() =>
        AppManager.playerData is { } player ? player.timestamp_new_recruits - Clock.utcNow : TimeSpan.MaxValue;

    public bool AreNewProspectsAvailable() => GetTimeToNewProspects() <= TimeSpan.Zero;

    public async Task GenerateInitialCyclists()
    {
        // One generator for team and prospects, so that the two groups do not share faces while
        // there are enough.
        var generator = new CyclistGenerator(playerData);
        var cyclists = new List<CyclistEntry>();
        for (var i = 0; i < gameDefs.start_cyclist_amount; i++)
            cyclists.Add(generator.CreateCyclist(TeamMember, isPremium: false, firstTeamSkills.ElementAtOrDefault(i)));
        // The first prospect is premium, so it has a second, drawn skill beside its predefined
        // one.
        for (var i = 0; i < playerData.prospectsCount; i++)
            cyclists.Add(generator.CreateCyclist(Prospect, isPremium: i == 0, firstProspectSkills.ElementAtOrDefault(i)));

        // Both lists hold the same objects, so the ids set after the server's answer show up in
        // the player's list as well.
        playerData.cyclists.AddRange(cyclists);
        AssignIdsToCyclists(cyclists, await ServerApi.instance.AddCyclistsAsync(cyclists));
    }

    /// <summary>Replaces the prospects. A draw for gems is sure of a premium one.</summary>
    public async Task GenerateProspects(bool gemProspect)
    {
        playerData.recruitRefresher++;
        // Gives 0, 1 or 2, and that many prospects from the front of the list are premium. A draw
        // for gems that also hits the chance gives two.
        var premiumCount = (gemProspect ? 1 : 0) + (Chance.play.Range(0, 100) < gameDefs.recruit_premium_cyclist_chance ? 1 : 0);
        var generator = new CyclistGenerator(playerData);
        var prospects = Enumerable.Range(0, playerData.prospectsCount)
            .Select(i => generator.CreateCyclist(Prospect, isPremium: i < premiumCount))
            .ToList();

        // The new prospects are complete before the old ones go, so a failure while drawing leaves
        // the list as it was.
        playerData.cyclists.RemoveAll(cyclist => !cyclist.isTeamMember);
        playerData.cyclists.AddRange(prospects);
        await StoreProspects();
    }

    /// <summary>Replaces the server's prospects with the player's, who get their ids by it.</summary>
    public async Task StoreProspects()
    {
        var prospects = playerData.cyclists.FindAll(cyclist => !cyclist.isTeamMember);

        // The draw has been paid for, and a prospect whom the server does not know cannot be recruited.
        List<CyclistEntry>? stored = null;
        // A null answer sends the same list again, so the caller waits here until there is a
        // stored list or an exception gets out.
        while (stored is null)
            stored = await ServerApi.instance.UpdateProspectsListAsync(prospects).TryOnceRethrow();
        AssignIdsToCyclists(prospects, stored);
    }

    /// <summary>True when the server took the prospect into the team. Paying locally is the caller's part.</summary>
    public async Task<bool> RecruitProspect(int id_cyclist)
    {
        // Checked before the server is asked, so a full gym costs no request.
        if (playerData.cyclists.Count(cyclist => cyclist.isTeamMember) >= playerData.maxCyclistCount)
        {
            await Dialog.Show("Info", "Not enough space in Gym. Upgrade gym or sell some cyclists.");
            return false;
        }

        var answer = await ServerApi.instance.RecruitProspectAuthorizedAsync(id_cyclist);
        if (answer is { result: true, value: { } status })
        {
            // Takes the status that the server reports. If the entry has left the local list
            // meanwhile, nothing is set, yet the result is still true, because the server did
            // recruit.
            Find(id_cyclist)?.status = (byte)status;
            return true;
        }
        // A refusal without an error also ends in false, but leaves no log entry.
        if (answer is { HasError: true })
            Log.Error(answer.error);
        return false;
    }

    /// <summary>
    /// Changes the local list only. The lookup by id lets a caller pass copies, such as entries
    /// from a server answer, and unknown ids are passed over.
    /// </summary>
    public void RemoveCyclists(params CyclistEntry[] cyclists)
    {
        foreach (var cyclist in cyclists)
        {
            if (Find(cyclist.id_cyclist) is { } local)
                playerData.cyclists.Remove(local);
        }
    }

    /// <summary>
    /// Copies the values into the entry already in the list, so whoever holds that entry sees them.
    /// Cyclists not in the list are skipped, not added.
    /// </summary>
    public void UpdateCyclists(params CyclistEntry[] cyclists)
    {
        foreach (var cyclist in cyclists)
            Find(cyclist.id_cyclist)?.UpdateValues(cyclist);
    }

    static CyclistEntry? Find(int id) => AppManager.playerData?.cyclists.Find(cyclist => cyclist.id_cyclist == id);

    static void AssignIdsToCyclists(List<CyclistEntry> newCyclists, List<CyclistEntry> insertedCyclists)
    {
        // Pairs the lists by position, with the first skill's type and power as a check on the
        // order. If an entry has power 5 and its row 7, or there is no row, the id stays as it
        // was, the error is logged and the loop goes on.
        foreach (var (index, cyclist) in newCyclists.Index())
        {
            var row = insertedCyclists.ElementAtOrDefault(index);
            if (row is not null && row.skill1_type == cyclist.skill1_type && row.skill1_power == cyclist.skill1_power)
                cyclist.id_cyclist = row.id_cyclist;
            else
                Log.Error("newCyclists and insertedCyclists lists don't have the same order!");
        }
    }

    IEnumerator<Wait> CheckNewProspectsAvailability()
    {
        // The state at the start is only the baseline and raises no event.
        var available = AreNewProspectsAvailable();
        while (true)
        {
            // Looks once per second of real time. Signing in with prospects already due turns the
            // state from false to true, and so is reported at the next look.
            yield return Wait.RealSeconds(1);
            if (available == AreNewProspectsAvailable())
                continue;
            available = !available;
            newProspectsAvailabilityChanged?.Invoke(available);
        }
    }
}
