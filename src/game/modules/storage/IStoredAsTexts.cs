namespace Modules;

/// <summary>A <see cref="StoredAttribute">stored</see> class that writes and reads its own members, all of them texts.</summary>
public interface IStoredAsTexts
{
    IEnumerable<(string name, string? text)> WriteMembers();

    /// <exception cref="System.Runtime.Serialization.SerializationException">The members make no valid record.</exception>
    void ReadMembers(IReadOnlyDictionary<string, string?> members);
}
