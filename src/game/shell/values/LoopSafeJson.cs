using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Shell;

/// <summary>Writes JSON without the members that lead back to an object that is still being written.</summary>
static class LoopSafeJson
{
    static readonly HashSet<object> beingWritten = new(ReferenceEqualityComparer.Instance);

    static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        // A list has no member to leave out, so a loop through one of its places is written as null.
        ReferenceHandler = ReferenceHandler.IgnoreCycles,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { LeaveOutLoops } },
    };

    public static string Write<T>(T value)
    {
        beingWritten.Clear();
        return JsonSerializer.Serialize(value, options);
    }

    static void LeaveOutLoops(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
            return;
        type.OnSerializing = owner => beingWritten.Add(owner);
        type.OnSerialized = owner => beingWritten.Remove(owner);

        // The value that the serializer offers has already been made null, so the member is read again.
        foreach (var member in type.Properties)
            member.ShouldSerialize = (owner, _) => member.Get?.Invoke(owner) is not { } value || !beingWritten.Contains(value);
    }
}
