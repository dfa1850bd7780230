/*
 * Keeps the caller's cyclists in the cyclist table. Insert checks and adds generated ones, and All
 * and Find read with the caller's id as a filter. Other rules change a cyclist they have read and
 * hand it to Save or Remove. ChangeStatus and Dismiss handle a whole group with the same status,
 * one row at a time.
 */
using Server.Definitions;

namespace Server.Rules;

/// <summary>The caller's cyclists, prospects and team alike. The game generates them; the server keeps them.</summary>
static class Roster
{
    public static List<Cyclist> All(Call call) =>
        call.database.All<Cyclist>("SELECT * FROM cyclist WHERE player = @id ORDER BY id_cyclist", new { call.player.id });

    /// <summary>Another player's cyclist is as unknown as one that never existed.</summary>
    public static Cyclist? Find(Call call, int id_cyclist) => call.database.Find<Cyclist>(
        "SELECT * FROM cyclist WHERE id_cyclist = @id_cyclist AND player = @id", new { id_cyclist, call.player.id });

    public static Cyclists Insert(Call call, IReadOnlyList<Cyclist> cyclists)
    {
        foreach (var cyclist in cyclists)
        {
            // Runs before each insert, so a bad cyclist late in the list is refused after earlier
            // ones were written; the undone request takes those back.
            Check(cyclist);
            // The owner is set to the caller, whatever the object held before.
            cyclist.player = call.player.id;
            // The database gives out the id, and it replaces the one in the object, so the
            // returned list carries the ids that later calls need.
            cyclist.id_cyclist = call.database.One<int>(
                """
                INSERT INTO cyclist (player, status, name, power, tier, max_tier, level, cost_gold, cost_gems,
                                     skill1_type, skill1_power, skill2_type, skill2_power, face)
                VALUES (@player, @status, @name, @power, @tier, @max_tier, @level, @cost_gold, @cost_gems,
                        @skill1_type, @skill1_power, @skill2_type, @skill2_power, @face)
                RETURNING id_cyclist
                """,
                cyclist);
        }

        return new Cyclists(cyclists);
    }

    /// <summary>
    /// Covers what training and recruiting change; name, face, prices and skill types stay as
    /// inserted. The row is found by its id alone, so the cyclist must come from All or Find, which
    /// filter by player.
    /// </summary>
    public static void Save(Call call, Cyclist cyclist) => call.database.Execute(
        """
        UPDATE cyclist SET
            status = @status, power = @power, tier = @tier, level = @level,
            skill1_power = @skill1_power, skill2_power = @skill2_power
        WHERE id_cyclist = @id_cyclist
        """,
        cyclist);

    /// <summary>
    /// Goes by the id alone, like Save, and needs a cyclist read for this caller.
    /// </summary>
    public static void Remove(Call call, Cyclist cyclist) =>
        call.database.Execute("DELETE FROM cyclist WHERE id_cyclist = @id_cyclist", cyclist);

    /// <summary>Takes the recruited off the list of prospects, the one change of status that costs nothing.</summary>
    public static Cyclists ChangeStatus(Call call, int from, int to)
    {
        // Only the step from 3 to 2 passes. A step from 1 to 2 would put a prospect on the team
        // without a price or a check for room.
        Refusal.Unless((from, to) is (Cyclist.recruited, Cyclist.teamMember), "A cyclist joins the team by being recruited.");
        // Compares the whole status and not a bit, so members who were settled earlier, with
        // status 2, are not in the answer.
        var settled = All(call).FindAll(cyclist => cyclist.status == from);
        foreach (var cyclist in settled)
        {
            cyclist.status = to;
            Save(call, cyclist);
        }

        return new Cyclists(settled);
    }

    public static Cyclists Dismiss(Call call, int status)
    {
        Refusal.Unless(status == Cyclist.prospect, "Only prospects can be sent away.");
        // An exact match with 1 spares the recruited, whose status 3 also contains the prospect
        // bit.
        var dismissed = All(call).FindAll(cyclist => cyclist.status == status);
        foreach (var cyclist in dismissed)
            Remove(call, cyclist);
        return new Cyclists(dismissed);
    }

    // A value that the game cannot read back would fail every later session of this player.
    static void Check(Cyclist cyclist)
    {
        Refusal.Unless(cyclist is { cost_gold: >= 0, cost_gems: null or >= 0 }, "A price cannot be negative.");
        // A missing second skill is checked as type 0, the default of a null number. Parsing the
        // face here also brings out text that NumberList cannot read before it is stored.
        Refusal.Unless(
            cyclist is
            {
                // 1 to 3 are the combinations of the two bits with at least one set.
                status: >= Cyclist.prospect and <= Cyclist.recruited,
                tier: >= 0 and <= byte.MaxValue,
                max_tier: >= 0 and <= byte.MaxValue,
                level: > 0,
                power: >= 0,
            } &&
            Enum.IsDefined((SkillType)cyclist.skill1_type) &&
            Enum.IsDefined((SkillType)cyclist.skill2_type.GetValueOrDefault()) &&
            cyclist.face_composition.All(part => part is >= 0 and <= short.MaxValue),
            "There can be no such cyclist.");
    }
}
