namespace GraphQL;

/// <summary>A value that is written without quotes, such as a constraint's name.</summary>
public class Literal(string str)
{
    public readonly string str = str;

    public override string ToString() => str;
}
