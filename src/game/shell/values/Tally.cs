namespace Shell;

/// <summary>Writes a count with its limit: "3 / 12", but "10/12" once both need the room.</summary>
public static class Tally
{
    public static string Of(int count, int limit) => $"{count}{Limit(count, limit)}";

    /// <summary>What follows the count.</summary>
    public static string Limit(int count, int limit) => count < 10 || limit < 10 ? $" / {limit}" : $"/{limit}";
}
