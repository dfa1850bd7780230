namespace Server.Definitions;

/// <summary>The rows of one definitions file, and the means to say which of them is wrong.</summary>
sealed class Table<T>(string file, IReadOnlyList<T> rows)
{
    public IReadOnlyList<T> rows { get; } = rows;

    public void Require(bool holds, string rule)
    {
        if (!holds)
            throw new ServerStartException($"{file}: {rule}.");
    }

    public void RequireEach(Func<T, bool> holds, string rule) => RequireEach((row, _) => holds(row), rule);

    /// <summary>Checks a rule on every row and its number, counted from 1.</summary>
    public void RequireEach(Func<T, int, bool> holds, string rule)
    {
        foreach (var (index, row) in rows.Index())
        {
            if (!holds(row, index + 1))
                throw new ServerStartException($"{file}, row {index + 1}: {rule}.");
        }
    }

    public void RequireUnique<TKey>(Func<T, TKey> key, string name)
    {
        var seen = new HashSet<TKey>();
        RequireEach(row => seen.Add(key(row)), $"an earlier row has the same {name}");
    }
}
