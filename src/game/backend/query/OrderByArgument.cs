namespace GraphQL;

/// <summary>The order of a query's rows, by one or more columns.</summary>
public class OrderByArgument() : CompositeArgument("order_by")
{
    public OrderByArgument Add(string name, SortOperator sort)
    {
        if (Find(name) is not null)
            throw new ArgumentException($"Argument name \"{name}\" has already been added", nameof(name));
        Add(new SimpleArgument(name, sort));
        return this;
    }
}

/// <summary>A sort direction, spelled as the server spells it.</summary>
public enum SortOperator { asc, asc_nulls_first, asc_nulls_last, desc, desc_nulls_first, desc_nulls_last }
