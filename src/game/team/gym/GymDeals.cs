/*
 * Carries out level training, tier rises and sales as server calls, and changes local data only
 * after an answer whose result is true. Each deal runs through Alone, which notes the cyclist in
 * waiting until the deal ends and drops a second deal for the same cyclist. On success the data is
 * changed and the cost booked before the static event is raised, so handlers read the new values.
 * Checking that the player can pay is left to the caller.
 */
using Backend;
using GraphQL;
using GraphQL.Data;
using Meta;
using Shell;

namespace Teams;

/// <summary>
/// Training and selling a cyclist on the server. A cyclist is in one deal at a time, which may outlive the screen that began it.
/// </summary>
static class GymDeals
{
    /// <summary>
    /// An entry lasts as long as its deal, and the kind lets IsBeingSold tell a sale from training.
    /// </summary>
    static readonly Dictionary<CyclistEntry, Deal> waiting = [];

    public static event Action<CyclistEntry>? levelRaised;
    public static event Action<CyclistEntry>? tierRaised;
    public static event Action<CyclistEntry>? sold;

    enum Deal { Training, Sale }

    static GameDefinitions gameDefinitions => DataManager.instance.gameDefinitions;

    public static bool IsUnderWay(CyclistEntry cyclist) => waiting.ContainsKey(cyclist);

    public static bool IsBeingSold(CyclistEntry cyclist) => waiting.TryGetValue(cyclist, out var deal) && deal == Deal.Sale;

    public static Task RaiseLevel(CyclistEntry cyclist, int gold) => Alone(cyclist, Deal.Training, async player =>
    {
        var answer = await ServerApi.instance.UpgradeCyclistLevelAuthorizedAsync(cyclist.id_cyclist, gold);
        if (answer is not { result: true })
        {
            Log.Error($"Upgrade cyclist query error: {answer?.error}");
            return;
        }

        cyclist.level++;
        cyclist.power += gameDefinitions.cyclist_power_per_level;
        CyclistsManager.instance.UpdateCyclists(cyclist);
        SingleItemCost.GoldCost(gold).ApplyAsBooked();
        player.cyclistUpgradeLevel++;
        levelRaised?.Invoke(cyclist);
    });

    public static Task RaiseTier(CyclistEntry cyclist, bool forGems, int cost) => Alone(cyclist, Deal.Training, async player =>
    {
        var skills = cyclist.Skills().ToList();
        // One slot for each skill index, so an index must be 0 or 1. A slot without a skill stays
        // 0 and is sent as such.
        var gains = new int[2];
        foreach (var skill in skills)
            gains[skill.index] = DrawTierGain(skill.definition);
        // The gains are drawn before the call because the server is told them; the same numbers
        // are added below once it agrees.
        var answer =
            await ServerApi.instance.UpgradeCyclistTierAuthorizedAsync(cyclist.id_cyclist, cost, forGems, gains[0], gains[1]);
        if (answer is not { result: true })
            return;

        // A new tier starts again at level 1, while the power gained from earlier levels is kept.
        cyclist.level = 1;
        cyclist.tier++;
        cyclist.power += gameDefinitions.cyclist_power_per_tier;
        foreach (var skill in skills)
            cyclist.SetSkillPower(skill, skill.power + gains[skill.index]);
        CyclistsManager.instance.UpdateCyclists(cyclist);
        new SingleItemCost(forGems ? ResourceType.GEMS : ResourceType.TIER_UPGRADERS, cost).ApplyAsBooked();
        player.cyclistUpgradeTier++;
        tierRaised?.Invoke(cyclist);
    });

    public static Task Sell(CyclistEntry cyclist, int price) => Alone(cyclist, Deal.Sale, async player =>
    {
        if (await ServerApi.instance.SellCyclistAuthorizedAsync(cyclist.id_cyclist, price) is not { result: true })
            return;
        // A sale is booked as a negative cost: a price of 50 becomes a cost of -50, which adds 50
        // gold.
        SingleItemCost.GoldCost(-price).ApplyAsBooked();
        player.cyclists.Remove(cyclist);
        sold?.Invoke(cyclist);
    });

    /// <summary>
    /// A skill without a definition has no range to draw from and gains nothing.
    /// </summary>
    static int DrawTierGain(SkillDefinition? skill) =>
        skill is null ? 0 : Chance.play.Range(skill.tier_bonus_min, skill.tier_bonus_max);

    static async Task Alone(CyclistEntry cyclist, Deal kind, Func<PlayerData, Task> deal)
    {
        // The cyclist is already in a deal, so this one ends quietly: no server call, no event and
        // no error for the caller.
        if (!waiting.TryAdd(cyclist, kind))
            return;
        try
        {
            // The player is read once, before the server is asked, so the deal is booked to
            // whoever began it even if the account changes meanwhile.
            await deal(AccountManager.player);
        }
        finally
        {
            // Runs after a failure too; otherwise a call that throws would leave the cyclist
            // locked out of all later deals.
            waiting.Remove(cyclist);
        }
    }
}
