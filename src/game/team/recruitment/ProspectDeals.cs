using Backend;
using GraphQL;
using GraphQL.Data;
using Meta;
using Shell;

namespace Teams;

/// <summary>
/// Recruiting and drawing prospects on the server. They run one at a time, since a draw would sweep away a prospect who is
/// being paid for, and they may outlive the screen that began them.
/// </summary>
static class ProspectDeals
{
    static readonly OneAtATime deals = new();

    public static event Action? recruited;

    /// <summary>The player has a new set of prospects.</summary>
    public static event Action? drawn;

    public static int gemDrawCost => DataManager.instance.gameDefinitions.recruit_new_now_gems;

    public static Resource PriceOf(CyclistEntry prospect) =>
        prospect.cost_gems is > 0 and var gems ? new(ResourceType.GEMS, gems) : new(ResourceType.GOLD, prospect.cost_gold);

    public static Task Recruit(CyclistEntry prospect) => Alone(async player =>
    {
        var price = PriceOf(prospect);
        if (!await Shortage.CanAfford(price.type, price.amount))
            return;

        // The server failed to take this set when it was drawn.
        if (prospect.id_cyclist == 0)
            await StoreAndShow(CyclistsManager.instance.StoreProspects());
        if (!await CyclistsManager.instance.RecruitProspect(prospect.id_cyclist))
            return;
        new SingleItemCost(price.type, price.amount).ApplyAsBooked();
        player.recruitBuyer++;
        recruited?.Invoke();
    });

    public static Task Draw(bool forGems) => Alone(async player =>
    {
        if (await (forGems ? PayForDraw() : ClaimFreeDraw(player)))
            await StoreAndShow(CyclistsManager.instance.GenerateProspects(forGems));
    });

    static async Task StoreAndShow(Task storing)
    {
        try
        {
            await storing;
        }
        finally
        {
            // The old prospects are gone by now, even if the new ones could not be stored.
            drawn?.Invoke();
        }
    }

    static async Task<bool> PayForDraw()
    {
        if (!await Shortage.CanAfford(ResourceType.GEMS, gemDrawCost))
            return false;
        var answer = await ServerApi.instance.ShowGemProspectsAuthorizedAsync();
        if (answer is not { result: true, value: not null })
        {
            Log.Error($"Failed to show gem prospects: {answer?.error ?? "NULL"}");

            // The gems that passed the check may be those of a purchase still on its way, which the server has taken.
            if (answer is { result: false, error: not (null or "") })
                await Shortage.OfferShop(ResourceType.GEMS);
            return false;
        }

        // Not the server's balance: that already holds gems whose icons have yet to land, and they would count twice.
        new SingleItemCost(ResourceType.GEMS, gemDrawCost).ApplyAsBooked();
        return true;
    }

    static async Task<bool> ClaimFreeDraw(PlayerData player)
    {
        var answer = await ServerApi.instance.GetRecruitmentTimerAuthorizedAsync();
        if (answer is not { error: null or "" })
        {
            Log.Error(answer?.error ?? "The server did not tell when the next prospects are due.");
            return false;
        }

        player.timestamp_new_recruits = answer.time;
        return answer.result;
    }

    static Task Alone(Func<PlayerData, Task> deal) => deals.Run(() => deal(AccountManager.player));
}
