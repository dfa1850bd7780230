/*
 * Collects child arguments in a list that is created on the first Add if none was given, and
 * writes them between braces.
 */
namespace GraphQL;

/// <summary>An input object: a name and its members in braces.</summary>
public class CompositeArgument(string name, List<Argument?>? arguments = null) : Argument(name)
{
    protected List<Argument?>? innerArguments = arguments;

    public override object? value => innerArguments;

    public CompositeArgument Add(Argument? argument)
    {
        (innerArguments ??= []).Add(argument);
        return this;
    }

    /// <summary>
    /// No list writes nothing, while an empty list writes the name with empty braces.
    /// </summary>
    public override string ToString() => innerArguments is null ? "" : $"{name}: {{{Join(innerArguments)}}}";

    protected Argument? Find(string childName) => innerArguments?.Find(child => child?.name == childName);
}
