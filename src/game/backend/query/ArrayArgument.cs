namespace GraphQL;

/// <summary>A list of input objects, or of bare names such as columns.</summary>
public class ArrayArgument : Argument
{
    readonly List<Argument?[]?>? innerArguments;
    readonly List<object?>? innerObjects;

    public ArrayArgument(string name, Argument?[]?[] groups) : base(name)
    {
        ArgumentNullException.ThrowIfNull(groups);
        innerArguments = [.. groups];
    }

    /// <summary>The values go out unquoted and unescaped, so they must never come from a player.</summary>
    public ArrayArgument(string name, object?[] values) : base(name)
    {
        ArgumentNullException.ThrowIfNull(values);
        innerObjects = [.. values];
    }

    public override object? value => (object?)innerArguments ?? innerObjects;

    public override string ToString()
    {
        var elements = innerArguments?.OfType<Argument?[]>().Select(group => $"{{{Join(group)}}}")
            ?? innerObjects!.OfType<object>().Select(PlainText);
        return $"{name}: [{string.Join(separator, elements)}]";
    }
}
