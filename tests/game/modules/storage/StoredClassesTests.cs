/*
 * Compares the library, class name, member names and member types that ObjectStreamWriter emits
 * for the listed classes with literal expectations. The theory picks a factory from instances by
 * name, and WrittenClass parses the opening records of the resulting stream by hand, so
 * ObjectStreamReader takes no part and cannot hide a matching mistake. TypeOf turns the type codes
 * into the readable text used in the expectations. A separate test reads a three-member note as
 * the present OwedLevelReward.
 */
using System.Formats.Nrbf;
using System.Runtime.CompilerServices;
using Backend;
using GraphQL.Data;
using Meta;
using Playtesting;
using Racing;
using Shell;

namespace Modules.Tests;

/// <summary>Pins what each stored class writes. A player's file decodes only while all of it stays the same.</summary>
public sealed class StoredClassesTests
{
    const string gameLibrary = "Tarnwick.Game, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    /// <summary>
    /// Together with optionalEnd this frames the name of a nullable type. Stripping both from the
    /// name of a nullable float leaves "Single", shown as "optional Single".
    /// </summary>
    const string optionalStart = "System.Nullable`1[[System.";
    const string optionalEnd = ", mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]";

    /// <summary>
    /// Holds factories rather than objects, so construction waits until the test is inside the
    /// sandbox, which Account depends on. GetUninitializedObject makes an instance without running
    /// a constructor. The keys must match the names given in the theory's data, or the lookup
    /// throws.
    /// </summary>
    static readonly Dictionary<string, Func<object>> instances = new()
    {
        [nameof(Consent)] = () => RuntimeHelpers.GetUninitializedObject(typeof(Consent)),
        [nameof(SessionLytics)] = () => new SessionLytics(),
        [nameof(MinigameLytics)] = () => new MinigameLytics(),
        [nameof(AppLocalStorage)] = () => RuntimeHelpers.GetUninitializedObject(typeof(AppLocalStorage)),
        [nameof(Account)] = () => new Account(new RegisterLoginResponse { user_id = "17", device_secret = "front wheel" }),
        [nameof(TrackTeam)] = () => new TrackTeam(),
        [nameof(TradeRecord)] = () => RuntimeHelpers.GetUninitializedObject(typeof(TradeRecord)),
        [nameof(OwedLevelReward)] = () => new OwedLevelReward(),
        [nameof(OwedRaceResult)] = () => new OwedRaceResult(),
    };

    /// <summary>
    /// Members are compared as one string in stream order, so renaming, retyping or reordering one
    /// fails the case.
    /// </summary>
    [Theory]
    [InlineData(nameof(Consent), "Modules.Consent",
        "doNotSellData (Boolean), useForMarketingPurposes (Boolean), tosReleaseTime (Int64), trackAcrossApps (Boolean)")]
    [InlineData(nameof(SessionLytics), "SessionLytics",
        "version (String), sessionId (Int64), loadingTime (optional Single), endTime (optional DateTime), leaderboardSeen (Int32)")]
    [InlineData(nameof(MinigameLytics), "MinigameLytics",
        "sessionId (Int64), playerLevel (Int32), powerBalance (Int32), trackId (Int32), avgFramerate (Single), stDev (Single), "
        + "leewardAcc (optional Single), sprintSpeedAvgPercentage (optional Single), sprintSpeedOverflowed (optional Single), "
        + "result (Int16), startTime (DateTime), timeDuration (Single), timePlaying (Single)")]
    [InlineData(nameof(AppLocalStorage), "AppLocalStorage",
        "_gdTest (Boolean), _soundsOn (Boolean), _soundsVolume (Single), _musicOn (Boolean), _musicVolume (Single)")]
    [InlineData(nameof(Account), "Account", "id_user (String), secret (String)")]
    [InlineData(nameof(TrackTeam), "GraphQL.Data.TrackTeam", "id_track (Int32), team (array of Int32)")]
    [InlineData(nameof(TradeRecord), "TradeRecord",
        "id_trade (Int32), limit_per_day (Int32), lastTradeTime (DateTime), dailyCount (Int32)")]
    [InlineData(nameof(OwedLevelReward), "OwedLevelReward",
        "id_user (String), level (Int32), key (String), gold (optional Int32), gems (optional Int32), energy (optional Int32)")]
    [InlineData(nameof(OwedRaceResult), "OwedRaceResult",
        "id_user (String), key (String), id_track (Int32), place (Int32), gold (Int32), experience (Int32), power (Int32), "
        + "simulation (Boolean)")]
    public Task A_stored_class_writes_the_names_and_types_that_players_files_hold(string type, string className, string members) =>
        // The account seals its secret with the device's keys.
        Sandbox.Run(() => Assert.Equal((gameLibrary, className, members), WrittenClass(instances[type]())));

    [Fact]
    public void An_owed_level_noted_before_its_amounts_were_kept_loads_without_them()
    {
        // KeyedLevelNote is stored under the name OwedLevelReward with three members, so its
        // stream looks like a file that lacks gold, gems and energy. Those three must come back as
        // null, not zero.
        var file = ObjectStreamWriter.Write(new List<KeyedLevelNote> { new() { id_user = "17", level = 3, key = "k" } });
        var owed = Assert.Single(ObjectStreamReader.Read<List<OwedLevelReward>>(file));
        Assert.Equal(("17", 3, "k", null, null, null), (owed.id_user, owed.level, owed.key, owed.gold, owed.gems, owed.energy));
    }

    /// <summary>Reads the class record that opens a stream of one object, by the format's own rules.</summary>
    static (string library, string className, string members) WrittenClass(object instance)
    {
        using var input = new BinaryReader(new MemoryStream(ObjectStreamWriter.Write(instance)));
        // One byte of record type and four 32-bit integers.
        const int headerLength = 17;
        input.ReadBytes(headerLength);

        Assert.Equal(SerializationRecordType.BinaryLibrary, (SerializationRecordType)input.ReadByte());
        var libraryId = input.ReadInt32();
        var library = input.ReadString();

        Assert.Equal(SerializationRecordType.ClassWithMembersAndTypes, (SerializationRecordType)input.ReadByte());
        // Skips the object's id, which the expectations don't cover.
        input.ReadInt32();
        var className = input.ReadString();
        // The count is read once, when Range is called, and ToArray performs the reads at once.
        // Left lazy, the reads would run late and out of step with the stream.
        var names = Enumerable.Range(0, input.ReadInt32()).Select(_ => input.ReadString()).ToArray();
        // The stream holds the kind bytes of all members together, followed by the extra details
        // of those kinds that have any. Both passes therefore have to finish in this order.
        var kinds = names.Select(_ => input.ReadByte()).ToArray();
        var types = kinds.Select(kind => TypeOf(kind, input)).ToArray();
        // The class refers back to the library record read above. A match also shows that the type
        // details were consumed to the exact byte.
        Assert.Equal(libraryId, input.ReadInt32());

        return (library, className, string.Join(", ", names.Zip(types, (name, type) => $"{name} ({type})")));
    }

    /// <summary>
    /// Kinds 0 and 7 are followed by a primitive code, kind 3 by a type name, and kind 1 by
    /// nothing. For an unlisted kind no further bytes are read, and the text "kind" with its number
    /// shows up in the failed comparison.
    /// </summary>
    static string TypeOf(byte kind, BinaryReader input) => kind switch
    {
        0 => $"{(Primitive)input.ReadByte()}",
        1 => "String",
        3 => input.ReadString() is var name && name.StartsWith(optionalStart) && name.EndsWith(optionalEnd)
            ? $"optional {name[optionalStart.Length..^optionalEnd.Length]}"
            : name,
        7 => $"array of {(Primitive)input.ReadByte()}",
        _ => $"kind {kind}",
    };

    /// <summary>
    /// Borrows the stored name of OwedLevelReward; nameof keeps the member names in step with the
    /// fields below.
    /// </summary>
    [Stored("OwedLevelReward", nameof(id_user), nameof(level), nameof(key))]
    sealed class KeyedLevelNote
    {
        public string id_user = "";
        public int level;
        public string? key;
    }

    /// <summary>
    /// The member names are the words used in the expected text. A code that isn't listed prints as
    /// its number, so it shows in the comparison instead of throwing.
    /// </summary>
    enum Primitive : byte
    {
        Boolean = 1,
        Int16 = 7,
        Int32 = 8,
        Int64 = 9,
        Single = 11,
        DateTime = 13,
    }
}
