/*
 * Carries a delegate to another process as an assembly path, a method token and the captured
 * variables in JSON. Pack reads these from the delegate; Tell finds the method again, rebuilds its
 * target and awaits it. The variables are copies, so what the story assigns to them does not reach
 * the packing side, and a result has to be returned. The token and the field names hold for one
 * build of the assembly, so both sides must use the same.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Playtesting;

/// <summary>A method or lambda packed for another process, with copies of the variables that it captured.</summary>
sealed record Story(string assemblyPath, int methodToken, JsonObject captured)
{
    const BindingFlags instanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static JsonSerializerOptions json { get; } = new()
    {
        IncludeFields = true,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public static Story Pack(Delegate story) =>
        new(story.Method.Module.Assembly.Location, story.Method.MetadataToken, PackScope(story.Target));

    /// <summary>Runs the story and gives what it returned, as JSON.</summary>
    public async Task<JsonNode?> Tell(Player player)
    {
        var assembly = Assembly.Load(AssemblyName.GetAssemblyName(assemblyPath));
        var method = (MethodInfo)assembly.ManifestModule.ResolveMethod(methodToken)!;
        var target = method.IsStatic ? null : UnpackScope(method.DeclaringType!, captured);
        // A story takes none, one or both of these: with one parameter, the slice passes the
        // player alone.
        var arguments = new object?[] { player, player.host.line }[..method.GetParameters().Length];
        // DoNotWrapExceptions lets a story's own exception through in place of a
        // TargetInvocationException. A story that returns no task is over once Invoke returns.
        if (method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null) is not Task task)
            return null;
        await task;
        // The declared type decides, because the task object of an async method without a result
        // may itself be of a generic type.
        return method.ReturnType.IsGenericType
            ? JsonSerializer.SerializeToNode(method.ReturnType.GetProperty("Result")!.GetValue(task), json)
            : null;
    }

    // Lambdas of one method share a scope, so it may hold things that this story never touches and that cannot travel.
    static bool StaysBehind(object value) => value is Delegate or Task or IDisposable or IAsyncDisposable;

    static bool IsOuterThis(FieldInfo field) => field.Name.EndsWith("__this", StringComparison.Ordinal);

    static bool IsScope(Type type) => type.IsDefined(typeof(CompilerGeneratedAttribute));

    static JsonObject PackScope(object? scope)
    {
        JsonObject packed = [];
        foreach (var field in scope is not null && IsScope(scope.GetType()) ? scope.GetType().GetFields(instanceFields) : [])
        {
            // What is skipped here is null after UnpackScope, the outer object included, so a
            // story cannot use it there.
            if (field.GetValue(scope) is not { } value || StaysBehind(value) || IsOuterThis(field))
                continue;
            packed[field.Name] = IsScope(field.FieldType)
                ? PackScope(value)
                : JsonSerializer.SerializeToNode(value, field.FieldType, json);
        }
        return packed;
    }

    static object UnpackScope(Type type, JsonObject packed)
    {
        var scope = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var (name, value) in packed)
        {
            var field = type.GetField(name, instanceFields)!;
            field.SetValue(scope, IsScope(field.FieldType)
                ? UnpackScope(field.FieldType, value!.AsObject())
                : value.Deserialize(field.FieldType, json));
        }
        return scope;
    }
}
