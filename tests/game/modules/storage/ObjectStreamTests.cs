/*
 * Checks ObjectStreamWriter and ObjectStreamReader against each other and against BinaryFormatter,
 * which acts as an independent implementation of the same stream format. Exchange passes a value
 * in both directions between the two, while GameNames translates between the nested test types and
 * the names kept in the stream. Other tests hand the reader renamed, truncated, bit-flipped or
 * oversized streams, where SerializationException is the one failure they accept. Count,
 * NotedCount and WideCount share a stored name, so a stream written from one can be read as
 * another.
 */
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using System.Text;

namespace Modules.Tests;

public sealed class ObjectStreamTests
{
    const string library = "Tarnwick.Game, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    static readonly DateTime noon = new(2031, 5, 4, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Builds new objects on each access. The values reach for the format's edges: a non-ASCII
    /// name, a negative short, a long beyond 32 bits, an empty array, members left null, and a
    /// 300-character string whose length prefix needs a second byte.
    /// </summary>
    static List<Lap> laps =>
    [
        new() { rider = "Zoë", valid = true, place = -3, session = 1L << 40, time = 61.5f, start = noon, splits = [4, 5] },
        new() { number = 7, bonus = 0.25f, end = DateTime.SpecifyKind(noon, DateTimeKind.Local), splits = [] },
        new() { rider = new string('x', 300) },
    ];

    static Dictionary<int, string> messages => new() { [12] = "Bags packed!", [-1] = "", [40] = "Tyres pumped" };

    [Fact]
    public void Another_implementation_reads_our_streams_and_we_read_its()
    {
        Exchange(laps[0]);
        Exchange(laps);
        Exchange(new List<Lap>());
        Exchange(messages);
        Exchange(new Dictionary<int, string>());
    }

    [Fact]
    public void Every_class_that_the_game_lists_can_be_written_and_read()
    {
        var listed = typeof(Consent).Assembly.GetTypes()
            .Where(type => StoredTypes.IsGameType(type) && !type.IsAssignableTo(typeof(IStoredAsTexts)));
        // Assert.All passes on an empty list, so a known member is required first; otherwise a
        // filter that matched nothing would go unnoticed.
        Assert.Contains(typeof(Consent), listed);
        // The cast to dynamic binds T to the object's runtime type instead of object. Constructors
        // are skipped, so the members hold defaults and nulls, which the writer has to accept.
        Assert.All(listed, type => RoundTrip((dynamic)RuntimeHelpers.GetUninitializedObject(type)));
    }

    static void RoundTrip<T>(T value) where T : class =>
        Assert.IsType<T>(ObjectStreamReader.Read<T>(ObjectStreamWriter.Write(value)));

    [Fact]
    public void A_time_keeps_its_kind()
    {
        var read = ObjectStreamReader.Read<List<Lap>>(ObjectStreamWriter.Write(laps));
        // DateTime equality compares ticks and ignores Kind, so the kinds are compared explicitly.
        Assert.Equal((DateTimeKind.Utc, DateTimeKind.Local), (read[0].start.Kind, read[1].end!.Value.Kind));
    }

    [Theory]
    [InlineData("Lap", "Lip"), InlineData("Version=0.0.0.0", "Version=0.0.0.1"), InlineData("Tarnwick.Game", "Tarnwick.Gamb")]
    [InlineData("rider", "rides")]
    public void A_stream_of_other_classes_does_not_decode(string ours, string theirs)
    {
        // Latin1 maps each byte to one character and back, so bytes outside the replaced text
        // survive. Each replacement is as long as what it replaces, which keeps the stream's
        // length prefixes valid and leaves the name as the sole difference.
        var bytes = Encoding.Latin1.GetBytes(Encoding.Latin1.GetString(ObjectStreamWriter.Write(laps[0])).Replace(ours, theirs));
        Assert.Throws<SerializationException>(() => ObjectStreamReader.Read<Lap>(bytes));
    }

    /// <summary>
    /// Both classes are stored as "Count" with a member "laps", so the int against the long is what
    /// the reader has to notice.
    /// </summary>
    [Fact]
    public void A_member_of_another_type_does_not_decode() => Assert.Throws<SerializationException>(
        () => ObjectStreamReader.Read<Count>(ObjectStreamWriter.Write(new WideCount { laps = 3 })));

    [Fact]
    public void A_member_added_later_is_left_at_its_default_in_a_file_from_before_it()
    {
        var read = ObjectStreamReader.Read<NotedCount>(ObjectStreamWriter.Write(new Count { laps = 3 }));
        Assert.Equal((3, null), (read.laps, read.note));
        Assert.Equal("wet", ObjectStreamReader.Read<NotedCount>(ObjectStreamWriter.Write(new NotedCount { note = "wet" })).note);
        // The tolerance runs one way: Count does not know "note", so a stream that carries it is
        // refused even though the value is null.
        Assert.Throws<SerializationException>(() => ObjectStreamReader.Read<Count>(ObjectStreamWriter.Write(new NotedCount())));
    }

    [Fact]
    public void A_stream_cannot_choose_what_is_made()
    {
        // BinaryFormatter writes Trap under its real type name. Had the reader built it and run
        // its callback, sprung would be true.
        Assert.Throws<SerializationException>(() => ObjectStreamReader.Read<Lap>(WriteIndependently(new Trap())));
        Assert.False(Trap.sprung);
    }

    [Fact]
    public void Damage_anywhere_is_a_decoding_error_at_worst()
    {
        Damage(laps);
        Damage(messages);

        static void Damage<T>(T value) where T : class
        {
            var bytes = ObjectStreamWriter.Write(value);
            for (var i = 0; i < bytes.Length; i++)
            {
                // Covers each proper prefix, from no bytes at all to all but the last one.
                Assert.Throws<SerializationException>(() => ObjectStreamReader.Read<T>(bytes[..i]));
                for (var bit = 0; bit < 8; bit++)
                {
                    byte[] flipped = [.. bytes];
                    flipped[i] ^= (byte)(1 << bit);
                    // A flipped bit may still decode, for instance into another number, so null
                    // passes; any exception other than SerializationException fails.
                    Assert.True(Record.Exception(() => ObjectStreamReader.Read<T>(flipped)) is null or SerializationException);
                }
            }
        }
    }

    [Fact]
    public void A_list_that_claims_a_billion_places_is_refused_without_making_them()
    {
        // The stream of an empty list ends with its array: the length, the element type, then the end mark.
        var bytes = ObjectStreamWriter.Write(new List<Lap>());
        var billion = BitConverter.GetBytes(1_000_000_000);
        const byte runOfNulls = 14;
        // The 14 bytes cut off are 4 of length, 9 of element type and 1 end mark. The rebuilt tail
        // claims a billion places and fills them with a single run of a billion nulls, so the
        // length and the contents agree.
        byte[] hostile = [.. bytes[..^14], .. billion, .. bytes[^10..^1], runOfNulls, .. billion, bytes[^1]];

        var before = GC.GetAllocatedBytesForCurrentThread();
        var error = Assert.Throws<SerializationException>(() => ObjectStreamReader.Read<List<Lap>>(hostile));

        Assert.Contains("1000000000", error.Message);
        // An array of a billion references would take gigabytes, so staying under a megabyte shows
        // that the count was refused before anything was allocated for it.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1_000_000);
    }

    static void Exchange<T>(T value) where T : class
    {
        var formatter = new BinaryFormatter { Binder = new GameNames() };
        Assert.Equivalent(value, (T)formatter.Deserialize(new MemoryStream(ObjectStreamWriter.Write(value))), strict: true);
        Assert.Equivalent(value, ObjectStreamReader.Read<T>(WriteIndependently(value)), strict: true);
    }

    static byte[] WriteIndependently(object value)
    {
        var stream = new MemoryStream();
        new BinaryFormatter { Binder = new GameNames() }.Serialize(stream, value);
        return stream.ToArray();
    }

    sealed class GameNames : SerializationBinder
    {
        /// <summary>
        /// A generic type's name embeds the qualified name of its element, so the library appears
        /// inside the list's name as well.
        /// </summary>
        const string listName = $"System.Collections.Generic.List`1[[Lap, {library}]]";

        /// <summary>
        /// The array case is needed because a list stores its items in a backing array. Null hands
        /// the name back to the formatter's own lookup, which finds framework types such as the
        /// dictionary.
        /// </summary>
        public override Type? BindToType(string assemblyName, string typeName) => (typeName, assemblyName) switch
        {
            ("Lap", library) => typeof(Lap),
            ("Lap[]", library) => typeof(Lap[]),
            (listName, _) => typeof(List<Lap>),
            _ => null,
        };

        /// <summary>
        /// A null name makes the formatter write its default one, so just Lap and its list are
        /// renamed.
        /// </summary>
        public override void BindToName(Type type, out string? assemblyName, out string? typeName) =>
            (assemblyName, typeName) = type == typeof(Lap)
                ? (library, "Lap")
                : (null, type == typeof(List<Lap>) ? listName : null);
    }

    [Serializable, Stored("Lap", "rider", "valid", "place", "number", "session", "time", "bonus", "start", "end", "splits")]
    public sealed class Lap
    {
        public string? rider;
        public bool valid;
        public short place;
        public int number;
        public long session;
        public float time;
        public float? bonus;
        public DateTime start;
        public DateTime? end;
        public int[]? splits;
    }

    [Stored("Count", "laps")]
    public sealed class Count
    {
        public int laps { get; set; }
    }

    [Stored("Count", "laps", "note", addedLater = ["note"])]
    public sealed class NotedCount
    {
        public int laps { get; set; }
        public string? note;
    }

    [Stored("Count", "laps")]
    public sealed class WideCount
    {
        public long laps { get; set; }
    }

    /// <summary>
    /// Has to be serializable, or BinaryFormatter would refuse to write it and the reader would not
    /// be put to the test.
    /// </summary>
    [Serializable]
    sealed class Trap : IDeserializationCallback
    {
        public static bool sprung { get; private set; }

        public void OnDeserialization(object? sender) => sprung = true;
    }
}
