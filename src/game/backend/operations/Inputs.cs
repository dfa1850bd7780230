namespace GraphQL;

/// <summary>Short ways to write the arguments that the operations have in common.</summary>
static class Inputs
{
    public static CompositeArgument Members(string name, params IEnumerable<(string name, object? value)> members)
    {
        var input = new CompositeArgument(name);
        foreach (var member in members)
            input.Add(new SimpleArgument(member.name, member.value));
        return input;
    }

    public static CompositeArgument Args(params IEnumerable<(string, object?)> members) => Members("args", members);

    public static CompositeArgument Set(params IEnumerable<(string, object?)> columns) => Members("_set", columns);

    public static CompositeArgument Increase(params IEnumerable<(string, object?)> columns) => Members("_inc", columns);

    public static WhereArgument Where(string column, object? value) =>
        new WhereArgument().Add(column, ComparisonOperator.Equal, value);

    /// <summary>The empty filter. The server lets it reach the caller's rows and no others.</summary>
    public static CompositeArgument OwnRows() => new WhereArgument().Add(null);

    public static ArrayArgument Rows(IEnumerable<List<Argument>> rows) =>
        new("objects", groups: [.. rows.Select(row => row.ToArray())]);

    /// <summary>The player table names its columns after the resources and achievements.</summary>
    public static string ColumnOf(Enum resourceOrAchievement) => resourceOrAchievement.ToString().ToLowerInvariant();
}
