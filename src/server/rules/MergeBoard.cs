/*
 * Reads, empties and refills the caller's merge board, one row per stack. Fill deletes nothing, so
 * a board is replaced by calling Clear first and Fill after it.
 */
using Server.Definitions;

namespace Server.Rules;

/// <summary>A number of equal merge items.</summary>
sealed record MergeStack(Resource type, int level, int amount);

/// <summary>The stored merge board. The game replaces it whole: it clears and fills it in one request.</summary>
static class MergeBoard
{
    public static List<MergeStack> Stacks(Call call) => call.database
        .All<(Resource type, int level, int amount)>(
            "SELECT type, level, amount FROM merge_stack WHERE player = @id ORDER BY id", new { call.player.id })
        .ConvertAll(row => new MergeStack(row.type, row.level, row.amount));

    public static AffectedRows Clear(Call call) =>
        new(call.database.Execute("DELETE FROM merge_stack WHERE player = @id", new { call.player.id }));

    public static AffectedRows Fill(Call call, IReadOnlyList<MergeStack> stacks)
    {
        foreach (var stack in stacks)
        {
            // The pattern also fails for a null stack. Earlier stacks are already inserted when a
            // later one is refused, so the board stays whole only because the request is undone.
            Refusal.Unless(stack is { level: >= 0, amount: >= 0 }, "A stack of merge items cannot be negative.");
            call.database.Execute(
                "INSERT INTO merge_stack (player, type, level, amount) VALUES (@id, @type, @level, @amount)",
                new { call.player.id, stack.type, stack.level, stack.amount });
        }

        // One insert ran for each stack, so the length of the list is the number of rows; an empty
        // list gives 0.
        return new AffectedRows(stacks.Count);
    }
}
