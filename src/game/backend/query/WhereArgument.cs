/*
 * Builds a row filter as nested arguments: one CompositeArgument per column, holding a
 * SimpleArgument per condition.
 */
namespace GraphQL;

/// <summary>A row filter. Each column collects its conditions under one entry.</summary>
public class WhereArgument() : CompositeArgument("where")
{
    public WhereArgument Add(string name, ComparisonOperator comparison, object? value)
    {
        // A SimpleArgument with a null value writes nothing, so a test for null needs IsNull with
        // true or false.
        var condition = new SimpleArgument(OperatorText(comparison), value);
        // Adding level Greater 3 and then level Less 9 gives where: {level: {_gt: 3, _lt: 9}}, as
        // the second call finds the entry of the first.
        if (Find(name) is CompositeArgument column)
            column.Add(condition);
        else
            Add(new CompositeArgument(name, [condition]));
        return this;
    }

    static string OperatorText(ComparisonOperator comparison) => comparison switch
    {
        ComparisonOperator.Equal => "_eq",
        ComparisonOperator.NotEqual => "_neq",
        ComparisonOperator.Greater => "_gt",
        ComparisonOperator.GreaterEqual => "_gte",
        ComparisonOperator.Less => "_lt",
        ComparisonOperator.LessEqual => "_lte",
        ComparisonOperator.IsNull => "_is_null",
        _ => throw new NotImplementedException($"ComparisonOperator \"{(int)comparison}\" is not supported"),
    };
}

/// <summary>How a <see cref="WhereArgument"/> compares a column with a value.</summary>
public enum ComparisonOperator { Equal, NotEqual, Greater, GreaterEqual, Less, LessEqual, IsNull }
