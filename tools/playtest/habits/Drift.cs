/*
 * Checks that the local state matches what the server has stored. MeasureDrift first settles the
 * game and sends the board, then starts a new session and reduces both sides to named strings
 * through Facts, so that one comparison covers levels, resources, achievements, cyclists and merge
 * items. AssertServerAgrees turns any difference into a failure.
 */
using GraphQL;
using GraphQL.Data;
using Meta;
using Shell;
using Teams;

namespace Playtesting;

/// <summary>The differences between what the game believes and what a new session would start with.</summary>
public static class Drift
{
    extension(Player player)
    {
        public async Task AssertServerAgrees()
        {
            if (await player.MeasureDrift() is { Count: > 0 } differences)
                throw new PlaytestException($"The game and the server disagree:\n{string.Join('\n', differences)}");
        }

        /// <summary>Claims what is on offer, lets everything land, sends the board, and lists the differences.</summary>
        public async Task<List<string>> MeasureDrift()
        {
            await player.ClaimRewards();
            var board = MergeItemsManager.instance ?? throw new PlaytestException("There is no merge board.");
            // The server has to hold the current board before it is asked, or recent merges would
            // show up as differences.
            await board.SendMergeItemsStatus();
            await player.WaitForQuiet();

            var here = Facts(AccountManager.player, board.playersMergeItems);
            // This starts a real session on the server and does not merely read from it.
            var session = await ServerApi.instance.StartSessionAuthorized2Async(Application.version);
            var stored = session?.player ?? throw new PlaytestException("The server started no session.");
            var there = Facts(stored, stored.merge_items.SelectMany(stack => stack.CreateItems()));
            // The union of keys also catches what only one side has: a cyclist missing on the
            // server reads "none on the server".
            return
            [
                .. here.Keys.Union(there.Keys)
                    .Select(name => (name, game: here.GetValueOrDefault(name), server: there.GetValueOrDefault(name)))
                    .Where(fact => fact.game != fact.server)
                    .Select(fact => $"{fact.name}: {fact.game ?? "none"} in the game, {fact.server ?? "none"} on the server"),
            ];
        }
    }

    /// <summary>
    /// Both sides must pass through here, as equal facts have to give equal strings. Track ids are
    /// sorted for that reason.
    /// </summary>
    static Dictionary<string, string> Facts(PlayerData data, IEnumerable<MergeItem> board)
    {
        var facts = new Dictionary<string, string>
        {
            ["level"] = $"{data.level}",
            ["camp level"] = $"{data.level_camp}",
            ["gym level"] = $"{data.level_gym}",
            ["merge level"] = $"{data.level_merge}",
            ["recruitment level"] = $"{data.level_recruitment}",
            ["roadmap level"] = $"{data.level_roadmap}",
            ["finished tracks"] = $"[{string.Join(", ", data.finished_track_ids.Order())}]",
        };
        foreach (var resource in Enum.GetValues<ResourceType>())
            facts[$"{resource}"] = $"{data.GetByType(resource)}";

        // Play time is reported only now and then.
        foreach (var type in Enum.GetValues<AchievementType>().Where(type => type != AchievementType.PLAY_TIME))
            facts[$"{type}"] = $"{data.GetAchievement(type)!.value} at level {data.GetAchievement(type)!.level}";

        // Grouping keeps cyclists that share an id from overwriting each other; a duplicate
        // appears as a second description joined by "and".
        foreach (var cyclists in data.cyclists.GroupBy(cyclist => cyclist.id_cyclist))
            facts[$"cyclist {cyclists.Key}"] = string.Join(" and ", cyclists.Select(Describe));
        // Only the number of each type and level counts, so tiles lying in different places make
        // no difference.
        foreach (var ((type, level), count) in board.CountBy(item => (item.type, item.level)))
            facts[$"merge items {type} {level}"] = $"{count}";
        return facts;
    }

    static string Describe(CyclistEntry cyclist) => $"({string.Join(", ", cyclist.GetInsertArguments())})";
}
