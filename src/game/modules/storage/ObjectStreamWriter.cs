/*
 * Turns an object and everything it refers to into one byte array that ObjectStreamReader can
 * read. WriteGraph writes the header and the library, then empties a queue of objects; WriteArray
 * and WriteClass write each one, and WriteValue writes its elements or members. A referenced
 * object is written as an id only, and IdOf queues it when it is first met. The ids, the queue and
 * the described layouts last for a single Write, and StoredTypes supplies the names and the member
 * lists.
 */
using System.Collections;
using RecordType = System.Formats.Nrbf.SerializationRecordType;

namespace Modules;

/// <summary>Writes an object graph in the published MS-NRBF format.</summary>
sealed class ObjectStreamWriter
{
    const int rootId = 1;
    /// <summary>
    /// Libraries and objects draw on the same numbers, so lastId starts here and the first object
    /// after the root gets 3.
    /// </summary>
    const int gameLibraryId = 2;

    /// <summary>
    /// The format's codes for plain values. A type added here needs a case in WritePrimitive as
    /// well: without one its code is written but no value, and whatever follows is misread.
    /// </summary>
    static readonly Dictionary<Type, byte> primitiveCodes = new()
    {
        [typeof(bool)] = 1,
        [typeof(short)] = 7,
        [typeof(int)] = 8,
        [typeof(long)] = 9,
        [typeof(float)] = 11,
        [typeof(DateTime)] = 13,
    };

    readonly BinaryWriter output;
    /// <summary>
    /// Compares by reference, so two equal but separate objects keep their own records, while one
    /// object referred to twice is written once.
    /// </summary>
    readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    readonly Queue<object> unwritten = new();
    readonly Dictionary<string, int> describedLayouts = [];
    int lastId = gameLibraryId;

    ObjectStreamWriter(BinaryWriter output) => this.output = output;

    enum MemberKind : byte
    {
        Primitive = 0,
        String = 1,
        SystemClass = 3,
        Class = 4,
        PrimitiveArray = 7,
    }

    /// <summary>
    /// The declared type is kept beside the value because the value cannot supply it: a null has no
    /// type, and an int? is boxed as a plain int.
    /// </summary>
    readonly record struct Member(string name, Type type, object? value);

    public static byte[] Write(object root)
    {
        using var stream = new MemoryStream();
        using var output = new BinaryWriter(stream);
        new ObjectStreamWriter(output).WriteGraph(root);
        return stream.ToArray();
    }

    void WriteGraph(object root)
    {
        // The header names the root's id before any object is written, so the root is given that
        // id directly instead of through IdOf.
        const int noHeaders = -1, majorVersion = 1, minorVersion = 0;
        Begin(RecordType.SerializedStreamHeader, rootId, noHeaders, majorVersion, minorVersion);
        Begin(RecordType.BinaryLibrary, gameLibraryId);
        output.Write(StoredTypes.gameLibrary);

        ids[root] = rootId;
        unwritten.Enqueue(root);
        // Writing an object may queue more. Each enters the queue only when it gets its id, so
        // shared and circular references still come to an end, and deep chains of references do
        // not deepen the call stack.
        while (unwritten.TryDequeue(out var next))
        {
            if (next is Array array)
                WriteArray(array, ids[next]);
            else
                WriteClass(next, ids[next]);
        }
        Begin(RecordType.MessageEnd);
    }

    void WriteArray(Array array, int id)
    {
        var elementType = array.GetType().GetElementType()!;
        if (primitiveCodes.TryGetValue(elementType, out var code))
        {
            Begin(RecordType.ArraySinglePrimitive, id, array.Length);
            output.Write(code);
        }
        else
        {
            const byte singleDimension = 0;
            const int rank = 1;
            Begin(RecordType.BinaryArray, id);
            output.Write(singleDimension);
            output.Write(rank);
            output.Write(array.Length);
            output.Write((byte)KindOf(elementType));
            WriteTypeDetail(elementType);
        }

        foreach (var element in array)
            WriteValue(elementType, element ?? throw new NotSupportedException("A stored list cannot have empty places."));
    }

    void WriteClass(object instance, int id)
    {
        var type = instance.GetType();
        var members = MembersOf(instance);
        // The names are part of the key because an IStoredAsTexts class may give different members
        // for each instance. Only the first object of a layout is described. In a list of three
        // alike, the list is 1, its array 3 and the items 4, 5 and 6; items 5 and 6 just point
        // back to 4.
        var layout = $"{type}:{string.Join(',', members.Select(member => member.name))}";
        if (describedLayouts.TryAdd(layout, id))
            Describe(type, id, members);
        else
            Begin(RecordType.ClassWithId, id, describedLayouts[layout]);

        foreach (var member in members)
            WriteValue(member.type, member.value);
    }

    /// <summary>
    /// The format wants all names, then all kinds, then all type details, so the three loops cannot
    /// be merged. Only a game class ends with a library id.
    /// </summary>
    void Describe(Type type, int id, Member[] members)
    {
        var ours = StoredTypes.IsGameType(type);
        Begin(ours ? RecordType.ClassWithMembersAndTypes : RecordType.SystemClassWithMembersAndTypes, id);
        output.Write(StoredTypes.NameOf(type));
        output.Write(members.Length);
        foreach (var member in members)
            output.Write(member.name);
        foreach (var member in members)
            output.Write((byte)KindOf(member.type));
        foreach (var member in members)
            WriteTypeDetail(member.type);
        if (ours)
            output.Write(gameLibraryId);
    }

    void WriteTypeDetail(Type type)
    {
        var kind = KindOf(type);
        if (kind is MemberKind.Primitive or MemberKind.PrimitiveArray)
            output.Write(primitiveCodes[type.GetElementType() ?? type]);
        if (kind is MemberKind.SystemClass or MemberKind.Class)
            output.Write(StoredTypes.NameOf(type));
        if (kind is MemberKind.Class)
            output.Write(gameLibraryId);
    }

    /// <summary>
    /// An int member holding 5 is just its four bytes, while an int? holding 5 gets a marker and
    /// the code 8 first. Strings and structs are written in place, not queued, yet still use up an
    /// id, negated for structs. A struct other than the map's pair has no member list and throws
    /// NotSupportedException.
    /// </summary>
    void WriteValue(Type declaredType, object? value)
    {
        if (value == null)
            Begin(RecordType.ObjectNull);
        else if (primitiveCodes.TryGetValue(value.GetType(), out var code))
        {
            // An optional value has to say that it is there.
            if (declaredType != value.GetType())
            {
                Begin(RecordType.MemberPrimitiveTyped);
                output.Write(code);
            }
            WritePrimitive(value);
        }
        else if (value is string text)
        {
            Begin(RecordType.BinaryObjectString, ++lastId);
            output.Write(text);
        }
        else if (value is ValueType)
            WriteClass(value, -++lastId);
        else
            Begin(RecordType.MemberReference, IdOf(value));
    }

    /// <summary>
    /// A time is packed into one long: the ticks need fewer than 62 bits, and the kind takes the
    /// top two, so UTC, which is 1, sets bit 62.
    /// </summary>
    void WritePrimitive(object value)
    {
        switch (value)
        {
            case bool flag: output.Write(flag); break;
            case short number: output.Write(number); break;
            case int number: output.Write(number); break;
            case long number: output.Write(number); break;
            case float number: output.Write(number); break;
            case DateTime time: output.Write(time.Ticks | (long)time.Kind << 62); break;
        }
    }

    int IdOf(object instance)
    {
        if (ids.TryAdd(instance, lastId + 1))
        {
            lastId++;
            unwritten.Enqueue(instance);
        }
        return ids[instance];
    }

    void Begin(RecordType record, params ReadOnlySpan<int> numbers)
    {
        output.Write((byte)record);
        foreach (var number in numbers)
            output.Write(number);
    }

    /// <summary>
    /// An array of game classes counts as Class, because IsGameType looks at the element type. An
    /// optional number falls through to SystemClass.
    /// </summary>
    static MemberKind KindOf(Type type) => type switch
    {
        _ when primitiveCodes.ContainsKey(type) => MemberKind.Primitive,
        _ when type == typeof(string) => MemberKind.String,
        _ when type.IsArray && primitiveCodes.ContainsKey(type.GetElementType()!) => MemberKind.PrimitiveArray,
        _ => StoredTypes.IsGameType(type) ? MemberKind.Class : MemberKind.SystemClass,
    };

    // Lists and maps take the members that the format's other readers expect of them.
    static Member[] MembersOf(object instance) => instance switch
    {
        IList list when StoredTypes.IsList(list.GetType()) => [ItemsOf(list), Of("_size", list.Count), Of("_version", 0)],
        Dictionary<int, string> map =>
        [
            Of("Version", 0),
            new("Comparer", EqualityComparer<int>.Default.GetType(), EqualityComparer<int>.Default),
            Of("HashSize", map.Count),
            Of("KeyValuePairs", map.ToArray()),
        ],
        EqualityComparer<int> => [],
        KeyValuePair<int, string> pair => [Of("key", pair.Key), Of("value", pair.Value)],
        IStoredAsTexts record when StoredTypes.IsGameType(record.GetType()) =>
            [.. record.WriteMembers().Select(member => Of(member.name, member.text))],
        _ =>
        [
            .. StoredTypes.MembersOf(instance.GetType())
                .Select(member => new Member(member.name, member.field.FieldType, member.field.GetValue(instance))),
        ],
    };

    static Member Of<T>(string name, T value) => new(name, typeof(T), value);

    /// <summary>
    /// Copies into an array of exactly Count places, since a list's own buffer may have spare ones,
    /// which WriteArray would reject as empty.
    /// </summary>
    static Member ItemsOf(IList list)
    {
        var items = Array.CreateInstance(list.GetType().GenericTypeArguments[0], list.Count);
        list.CopyTo(items, 0);
        return new Member("_items", items.GetType(), items);
    }
}
