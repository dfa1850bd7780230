/*
 * Brings a new account forward by calling the server directly instead of playing. The short
 * overload draws progress and wealth and hands them on; the long one takes the game to the camp,
 * then awaits its calls one by one, from the name and the won tracks through levels and upgrades
 * to the purse. MonkeyRun plays it ahead of the first sitting when the seed is even.
 */
using Backend;
using GraphQL;
using GraphQL.Data;
using Meta;
using Racing;
using Shell;
using Teams;

namespace Playtesting;

/// <summary>Makes an advanced account through the server's own operations. The game knows of it from its next start.</summary>
public static class Veteran
{
    public static Task Arrange(Player player) =>
        Arrange(player, player.whim.Pick<float>([0.15f, 0.4f, 0.7f, 1]), player.whim.Pick<int>([1, 10, 100]));

    /// <param name="player">A newcomer.</param>
    /// <param name="progress">The share of the tracks, levels and upgrades that lie behind the player.</param>
    /// <param name="wealth">Multiplies the purse.</param>
    public static async Task Arrange(Player player, float progress, int wealth)
    {
        await player.StartAtCamp();
        var (server, definitions) = (ServerApi.instance, DataManager.instance);
        // Rounds down: at a progress of 0.15, ten tracks give one and five give none.
        int Share(int whole) => (int)(whole * progress);

        await server.UpdateUserNamePasswordAuthorizedAsync(
            AccountManager.instance.localAccount!.id_user, Monkey.favouriteWord, Monkey.favouriteWord);
        foreach (var track in definitions.tracks.Take(Share(definitions.tracks.Count)))
        {
            var prize = new MinigameReward(track.win_gold, experience: 0, mergeItems: null);
            await server.TrackCompletedAuthorizedAsync(prize, track.id_track, place: 1, track.power, simulation: false);
        }
        for (var level = 0; level < Share(definitions.levelUpDefinitions.Length); level++)
            await server.LevelUpAuthorziedAsync(requiredXp: 0);

        await Upgrade(server.UpgradeCampAuthorizedAsync, definitions.campUpgrades.ConvertAll(row => row.cost_gold));
        await Upgrade(server.UpgradeGymAuthorizedAsync, definitions.gymUpgrades.ConvertAll(row => row.cost_gold));
        await Upgrade(server.UpgradeMergeAuthorizedAsync, definitions.mergeUpgrades.ConvertAll(row => row.cost_gold));
        await Upgrade(server.UpgradeRecruitmentAuthorizedAsync, definitions.recruitmentUpgrades.ConvertAll(row => row.cost_gold));
        await Upgrade(server.UpgradeRoadmapAuthorizedAsync, definitions.roadmapUpgrades.ConvertAll(row => row.cost_gold));

        var items = MergeItem.RandomMergeItems(MergeItemsManager.instance!.freePlaces, playerLevel: int.MaxValue);
        // A wealth of 10 gives 200,000 gold, 1000 gems and 50 upgraders.
        await player.Grant(gold: wealth * 20_000, gems: wealth * 100, upgraders: wealth * 5, mergeItems: items);

        async Task Upgrade(Func<Task<UpgradeResponse?>> send, List<int> prices)
        {
            // Cheapest first. The share counts the cheapest row, though that one is skipped: of
            // five prices at 0.4, two are taken and one upgrade is sent.
            foreach (var price in prices.Order().Take(Share(prices.Count)).Skip(1))
            {
                // Each upgrade gets its own price just before it is sent, so none depends on
                // wealth.
                await new SingleItemReward(ResourceType.GOLD, price).SendToServer();
                // No answer at all counts as a refusal, just like an answer with an error.
                if (await send() is not { HasError: false })
                    throw new PlaytestException($"The server refused an upgrade for {price} gold.");
            }
        }
    }
}
