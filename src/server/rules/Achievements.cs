using Server.Definitions;

namespace Server.Rules;

/// <summary>The caller's sixteen counters and the level that each has reached.</summary>
sealed class Achievements(Call call)
{
    readonly Dictionary<AchievementType, (int count, int level)> progress = call.database
        .All<(AchievementType type, int count, int level)>(
            "SELECT type, count, level FROM achievement WHERE player = @id", new { call.player.id })
        .ToDictionary(row => row.type, row => (row.count, row.level));

    public (int count, int level) this[AchievementType type] => progress.GetValueOrDefault(type);

    /// <summary>Adds to a counter. It stops at its largest value, so that a full counter never blocks an action.</summary>
    public void Count(AchievementType type, int amount = 1)
    {
        Refusal.Unless(amount >= 0, "A counter cannot go down.");
        Set(type, (int)Math.Min((long)this[type].count + amount, int.MaxValue));
    }

    public void Set(AchievementType type, int count)
    {
        Refusal.Unless(count >= 0, "A counter cannot be negative.");
        Store(type, count, this[type].level);
    }

    // The threshold is not checked: the game claims a level of play time before it reports the seconds.
    public void RaiseLevel(AchievementType type, int levels)
    {
        var (count, level) = this[type];
        var lastLevel = call.catalogue.achievements.Single(row => row.type == type).values.Length;
        Refusal.Unless(levels >= 0, "A level cannot be lost.");
        Refusal.Unless(levels <= lastLevel - level, "This achievement is already complete.");
        Store(type, count, level + levels);
    }

    void Store(AchievementType type, int count, int level)
    {
        progress[type] = (count, level);
        call.database.Execute(
            "REPLACE INTO achievement (player, type, count, level) VALUES (@id, @type, @count, @level)",
            new { call.player.id, type, count, level });
    }
}
