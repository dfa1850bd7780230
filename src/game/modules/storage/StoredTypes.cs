using System.Reflection;
using System.Reflection.Metadata;

namespace Modules;

/// <summary>How the types that may be stored are named and laid out in a file.</summary>
static class StoredTypes
{
    // Fixed, so that files stay readable whatever version the game reaches.
    public const string gameLibrary = "Tarnwick.Game, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    const string systemLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    public static bool IsGameType(Type type) => type.IsArray ? IsGameType(type.GetElementType()!) : Listing(type) != null;

    public static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    public static string NameOf(Type type)
    {
        if (type.IsArray)
            return NameOf(type.GetElementType()!) + "[]";
        if (!type.IsGenericType)
            return Listing(type)?.className ?? type.FullName!;

        var arguments = type.GenericTypeArguments.Select(argument => $"[{NameOf(argument)}, {LibraryOf(argument)}]");
        return $"{type.GetGenericTypeDefinition().FullName}[{string.Join(',', arguments)}]";
    }

    public static bool Matches(TypeName name, Type type) =>
        name.FullName == NameOf(type) && name.AssemblyName?.FullName == LibraryOf(type);

    /// <summary>Whether a file whose root has this name could have been written by the game.</summary>
    public static bool IsKnownRoot(TypeName name) => typeof(StoredTypes).Assembly.GetTypes()
        .Where(IsGameType)
        .SelectMany(type => new[] { type, typeof(List<>).MakeGenericType(type) })
        .Append(typeof(Dictionary<int, string>))
        .Any(type => Matches(name, type));

    public static (string name, FieldInfo field)[] MembersOf(Type type)
    {
        var listing = Listing(type) ?? throw new NotSupportedException($"{type} is not marked [Stored].");
        return [.. listing.members.Select(name => (name, FieldOf(type, name)))];
    }

    /// <summary>The members that a file of the type may lack, having been written before they were added.</summary>
    public static IReadOnlyList<string> AddedLaterTo(Type type) => Listing(type)?.addedLater ?? [];

    // An auto-property is reached through its field, so that loading never triggers a setter.
    static FieldInfo FieldOf(Type type, string member)
    {
        const BindingFlags instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        return type.GetField(member, instance)
            ?? type.GetField($"<{member}>k__BackingField", instance)
            ?? throw new MissingFieldException(type.Name, member);
    }

    static string LibraryOf(Type type) => IsGameType(type) ? gameLibrary : systemLibrary;

    static StoredAttribute? Listing(Type type) => type.GetCustomAttribute<StoredAttribute>();
}
