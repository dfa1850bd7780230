namespace Server.Rules;

/// <summary>The answer of an action that was carried out.</summary>
record Answer
{
    public string? error => null;
}

/// <summary>The plain answer of an action, with a number where the action has one to give.</summary>
sealed record Outcome(int? value = null, bool result = true) : Answer;

/// <summary>The gold left after a building's upgrade, and its new level.</summary>
sealed record BuildingUpgrade(int gold, int level) : Answer;

/// <summary>Whether a free set of prospects was granted, and when the next one is due.</summary>
sealed record RecruitTimer(bool result, DateTime time) : Answer;

/// <summary>What a daily reward held. The game draws the merge items itself.</summary>
sealed record DailyReward(int gold, int gems, int merge, int tier_upgraders) : Answer;

/// <summary>The player's balances after a race.</summary>
sealed record RaceTotals(int gold, int experience);

/// <summary>A new session and the whole state of its player.</summary>
sealed record SessionStart(long id_session, Player player);

/// <summary>How many rows a write reached.</summary>
sealed record AffectedRows(int affected_rows);

/// <summary>The cyclists that a write reached.</summary>
sealed record Cyclists(IReadOnlyList<Cyclist> returning);
