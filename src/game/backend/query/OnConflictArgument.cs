namespace GraphQL;

/// <summary>Turns an insert that breaks a constraint into an update of the given columns.</summary>
public class OnConflictArgument(string constraint, string[] update_columns) : CompositeArgument("on_conflict",
[
    new SimpleArgument("constraint", new Literal(constraint)),
    new ArrayArgument("update_columns", [.. update_columns]),
]);
