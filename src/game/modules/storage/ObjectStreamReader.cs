/*
 * Turns the bytes of a stored file back into an object of the type the caller names. Read decodes
 * the bytes into records, checks the root's name, and hands the root to ReadValue, which comes
 * round again through ReadRecord for nested values. The expected type comes from the caller, then
 * from list arguments and field types, and a record named otherwise ends in Mismatch. A reader
 * serves a single call, because its cache and length limit belong to one stream.
 */
using System.Collections;
using System.Formats.Nrbf;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;
using System.Security.Cryptography;

namespace Modules;

/// <summary>Reads an MS-NRBF stream into the type that the caller asks for. The stream never chooses what is made.</summary>
sealed class ObjectStreamReader
{
    // Shared objects are made once, so a small file cannot unfold into a huge graph.
    readonly Dictionary<(SerializationRecordId, Type), object> made = [];
    readonly int streamLength;

    ObjectStreamReader(int streamLength) => this.streamLength = streamLength;

    /// <exception cref="SerializationException">The stream is damaged, or its classes are not ours.</exception>
    /// <exception cref="CryptographicException">A secret in it cannot be unsealed.</exception>
    /// <exception cref="InvalidCastException">It holds another of the game's stored types.</exception>
    public static T Read<T>(byte[] bytes) where T : class
    {
        string otherType;
        try
        {
            var root = NrbfDecoder.Decode(new MemoryStream(bytes));
            // A root that is neither T nor known to StoredTypes goes on to ReadValue too, where
            // the name check rejects it with a SerializationException.
            if (StoredTypes.Matches(root.TypeName, typeof(T)) || !StoredTypes.IsKnownRoot(root.TypeName))
                return (T)new ObjectStreamReader(bytes.Length).ReadValue(root, typeof(T))!;
            otherType = root.TypeName.FullName;
        }
        catch (Exception error) when (error is not (SerializationException or CryptographicException))
        {
            // The decoder meets damage with many kinds of error, depending on where the damage lies.
            throw new SerializationException(error.Message, error);
        }
        // Thrown after the try block, because inside it the catch would turn this into a
        // SerializationException, and callers tell the two apart.
        throw new InvalidCastException($"The file holds a {otherType}, not a {StoredTypes.NameOf(typeof(T))}.");
    }

    object? ReadValue(object? value, Type type)
    {
        var optional = Nullable.GetUnderlyingType(type);
        if (value == null && (optional != null || !type.IsValueType))
            return null;
        // Plain values are not converted: an int? field takes an int, but a long field given an
        // int is a mismatch.
        if (value is not SerializationRecord record)
            return value?.GetType() == (optional ?? type) ? value : throw Mismatch(type);

        if (!made.TryGetValue((record.Id, type), out var instance))
            made[(record.Id, type)] = instance = ReadRecord(record, type);
        return instance;
    }

    object ReadRecord(SerializationRecord record, Type type)
    {
        if (record is SZArrayRecord<int> numbers && type == typeof(int[]))
            return Elements(numbers);
        if (record is not ClassRecord members || !StoredTypes.Matches(record.TypeName, type))
            throw Mismatch(type);

        if (StoredTypes.IsList(type))
            return ReadList(members, type);
        return type == typeof(Dictionary<int, string>) ? ReadMap(members) : ReadClass(members, type);
    }

    IList ReadList(ClassRecord record, Type type)
    {
        var list = (IList)Activator.CreateInstance(type)!;
        var elementType = type.GenericTypeArguments[0];
        // The array may be longer than the list, so only the first _size places count: four places
        // with a _size of 3 give three items. A _size that is negative or beyond the array throws,
        // and Read reports it as a SerializationException.
        foreach (var item in Elements<SerializationRecord>(record, "_items")[..record.GetInt32("_size")])
            list.Add(ReadValue(item, elementType) ?? throw Mismatch(elementType));
        return list;
    }

    /// <summary>
    /// An empty map returns before KeyValuePairs is looked up, so the record may lack that member.
    /// A duplicate key makes ToDictionary throw, which fails the whole read.
    /// </summary>
    Dictionary<int, string?> ReadMap(ClassRecord record) => record.GetInt32("HashSize") == 0
        ? []
        : Elements<SerializationRecord>(record, "KeyValuePairs")
            .Cast<ClassRecord>()
            .ToDictionary(pair => pair.GetInt32("key"), pair => pair.GetString("value"));

    object ReadClass(ClassRecord record, Type type)
    {
        var members = StoredTypes.MembersOf(type);
        var instance = RuntimeHelpers.GetUninitializedObject(type);
        if (instance is IStoredAsTexts texts)
        {
            texts.ReadMembers(record.MemberNames.ToDictionary(name => name, record.GetString));
            return instance;
        }

        var stored = record.MemberNames.ToHashSet();
        var required = members.Select(member => member.name).Except(StoredTypes.AddedLaterTo(type));
        // The stored names must all be listed, and may omit only those added later. With a, b and
        // c listed and c added later, a file with a and b passes, while one with a and c, or with
        // an extra d, fails.
        if (!stored.IsSubsetOf(members.Select(member => member.name)) || !stored.IsSupersetOf(required))
            throw Mismatch(type);
        foreach (var (name, field) in members.Where(member => stored.Contains(member.name)))
            field.SetValue(instance, ReadValue(record.GetRawValue(name), field.FieldType));
        return instance;
    }

    T?[] Elements<T>(ClassRecord owner, string member) =>
        Elements(owner.GetRawValue(member) as SZArrayRecord<T> ?? throw Mismatch(typeof(T[])));

    // Five bytes can claim two billion empty places.
    T?[] Elements<T>(SZArrayRecord<T> array) => array.Length <= streamLength
        ? array.GetArray()
        : throw new SerializationException($"An array of {array.Length} elements cannot fit in the file.");

    static SerializationException Mismatch(Type expected) => new($"The stream does not match {StoredTypes.NameOf(expected)}.");
}
