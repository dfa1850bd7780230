/*
 * Checks that a change whose request reaches the server twice is booked once. For each kind of
 * change, Prepare sets the scene, Make carries it out through the player while the Line repeats
 * the matching request, and Facts takes a summary. A second start on the same Installation then
 * has to find the same facts.
 */
using Backend;
using GraphQL.Data;
using Meta;
using Playtesting;
using Shell;
using static Game.Tests.Backstage;

namespace Game.Tests;

public sealed class RepeatedChangeTests
{
    /// <summary>
    /// Read anew at each use, because the definitions exist only once the data has been downloaded.
    /// The first entry is the step to level 2.
    /// </summary>
    static LevelUpDefinition firstLevel => DataManager.instance.levelUpDefinitions[0];

    static (int, int, int, int, int, int, int, int) Facts() => (
        state.gold, state.gems, state.energy, state.level, state.experience, state.cyclists.Count,
        state.finished_track_ids.Count, board.playersMergeItems.Count);

    // The first answer is lost after the server has booked the change, and the same request, key and all, goes again.
    [Theory]
    [InlineData("a reward", "_inc: {gold: 50")]
    [InlineData("a cost", "_inc: {gold: -20")]
    [InlineData("a level", "_inc: {level: 1")]
    [InlineData("a race result", "player_track_completed_authorized")]
    [InlineData("a sale", "player_sell_cyclist_authorized")]
    [InlineData("a trade", "trade_make_trade_authorized")]
    [InlineData("a final merge", "_inc: {gems: ")]
    public async Task A_change_sent_again_after_its_answer_was_lost_is_booked_once(string change, string request)
    {
        using var installation = new Installation();
        var facts = await installation.Play(async player =>
        {
            await player.StartAtCamp();
            var line = player.host.line!;
            // Preparing comes before Repeat, since its own grants could match the request text:
            // the gems for a trade are booked with _inc too.
            await Prepare(player, change);
            line.Repeat(request);
            await Make(player, change);
            line.Restore();

            // Without this check, a row whose text matched no request would pass without having
            // repeated anything.
            Assert.True(player.host.session.repeatsAnswered > 0, $"{change} was not answered from the store");
            await player.AssertServerAgrees();
            return Facts();
        }, new Setup { tapsLine = true });

        // This start reads the player from the server again, so a change booked twice would show
        // up as different facts.
        await installation.Play(async player =>
        {
            await player.StartAtCamp();
            await player.AssertServerAgrees();
            Assert.Equal(facts, Facts());
        });
    }

    static async Task Prepare(Player player, string change)
    {
        switch (change)
        {
            case "a sale":
                // Goes through the same level-up as "a level" does, rewards included, before Ada
                // joins the team.
                await player.Grant(experience: firstLevel.req_xp);
                await player.ClaimRewards();
                await player.GrantCyclist("Ada", power: 5);
                break;
            case "a trade":
                await player.Grant(gems: 500);
                break;
            case "a final merge":
                await player.GoTo(ScreenType.Merge);
                // The two tiles are alike in type and level, so Make can drag one onto the other.
                await player.Grant(mergeItems: [new(ResourceType.GEMS, 2), new(ResourceType.GEMS, 2)]);
                break;
        }
    }

    static async Task Make(Player player, string change)
    {
        switch (change)
        {
            case "a reward":
                await player.Grant(gold: 50);
                break;
            case "a cost":
                await player.Spend(ResourceType.GOLD, 20);
                break;
            case "a level":
                await player.Grant(experience: firstLevel.req_xp);
                await player.ClaimRewards();
                Assert.Equal(2, state.level);
                break;
            case "a race result":
                await player.WinNextRace();
                await player.ClaimResult();
                break;
            case "a sale":
                // Found by the name given in Prepare, so the two have to stay in step.
                await player.SellCyclist(player.team.Find(cyclist => cyclist.name == "Ada")!);
                break;
            case "a trade":
                Assert.True(await player.TryTrade(trade => trade.cost_gems > 0));
                break;
            case "a final merge":
                var pair = player.tiles.FindAll(tile => tile.mergeItem.type == ResourceType.GEMS);
                await player.DragTile(pair[0], pair[1]);
                await player.ClaimRewards();
                break;
        }
    }
}
