using System.Reflection;
using System.Text;

namespace GraphQL;

/// <summary>A field of an operation, with its arguments and the fields selected under it. A plain string is a leaf.</summary>
public class QuerySection(string name, List<QuerySection>? sections = null, List<Argument?>? arguments = null)
{
    public string name { get; set; } = name;
    public List<QuerySection>? sections { get; set; } = sections;
    public List<Argument?>? arguments { get; set; } = arguments;

    public static implicit operator QuerySection(string name) => new(name);

    /// <summary>One leaf for each public field of the record, in declaration order.</summary>
    public static List<QuerySection> FromType<T>() =>
    [
        .. typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .OrderBy(member => member.MetadataToken)
            .Select(member => new QuerySection(member.Name)),
    ];

    public override string ToString()
    {
        if (sections is not { Count: > 0 })
            return name;

        var text = new StringBuilder(name);
        if (arguments is not null && arguments.Any(argument => argument is not null))
            text.Append(" (").Append(Argument.Join(arguments)).Append(')');
        text.Append(" { ");
        foreach (var section in sections)
            text.Append(section).Append(' ');
        return text.Append('}').ToString();
    }
}
