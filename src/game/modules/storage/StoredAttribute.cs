namespace Modules;

/// <summary>Lists a class for <see cref="PersistentStorage"/>. Renaming what it names orphans the players' files.</summary>
/// <param name="className">The name of the class in the file.</param>
/// <param name="members">The fields and auto-properties that are stored, in order. No constructor runs on loading.</param>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class StoredAttribute(string className, params string[] members) : Attribute
{
    public string className { get; } = className;
    public IReadOnlyList<string> members { get; } = members;

    /// <summary>Members that files written before them lack. Loading such a file leaves them at their defaults.</summary>
    public string[] addedLater { get; set; } = [];
}
