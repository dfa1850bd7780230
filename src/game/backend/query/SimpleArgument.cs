namespace GraphQL;

/// <summary>One name and value; written as nothing when the value is absent.</summary>
public class SimpleArgument(string name, object? value) : Argument(name)
{
    public override object? value { get; } = value;

    public override string ToString() => value is null ? "" : $"{name}: {GetValueAsString(value)}";
}
