using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2;

namespace Engine;

/// <summary>
/// Compiles ahead, on a thread of its own, code that the precompiled images cannot hold: the framework's side of each
/// asynchronous method, and the physics solver's vector arithmetic. Each would otherwise stall the frame in which it first runs,
/// such as the one in which two bodies first touch.
/// </summary>
public static class Precompiler
{
    internal const BindingFlags declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    // Parts of the framework that it does not publish. On a framework that lacks them the game only loses the head start.
    static readonly Type? noResult = typeof(Task).Assembly.GetType("System.Threading.Tasks.VoidTaskResult");
    static readonly Type? builderCore = typeof(Task).Assembly.GetType("System.Runtime.CompilerServices.AsyncMethodBuilderCore");
    static readonly Type? box = typeof(AsyncTaskMethodBuilder<>).GetNestedType("AsyncStateMachineBox`1", BindingFlags.NonPublic);

    static Task<int>? started;

    /// <summary>
    /// Starts once for the whole run, and gives how many methods it compiles. The framework's generic code over the game's
    /// value types (<see cref="GenericPrecompiler"/>) is compiled beside it, on a thread of its own.
    /// </summary>
    /// <param name="game">Whose code to prepare, besides the engine's and the physics solver's.</param>
    public static Task<int> Start(Assembly game) => started ??= StartBoth(game);

    static async Task<int> StartBoth(Assembly game)
    {
        var generic = Task.Run(() => GenericPrecompiler.Prepare(game, typeof(Precompiler).Assembly, typeof(World).Assembly));
        var own = Task.Run(() => PrepareAsyncMethods(game) + PrepareAsyncMethods(typeof(Precompiler).Assembly) + PrepareSolver());
        return await own + await generic;
    }

    /// <summary>Compiles the framework's side of each of the assembly's asynchronous methods, and gives how many.</summary>
    public static int PrepareAsyncMethods(Assembly assembly)
    {
        if (noResult is null || builderCore is null || box is null)
            return 0;
        var count = 0;
        foreach (var machine in assembly.GetTypes())
        {
            if (machine.IsValueType && !machine.ContainsGenericParameters && typeof(IAsyncStateMachine).IsAssignableFrom(machine))
                count += PrepareFor(machine);
        }
        return count;
    }

    internal static int PrepareSolver() => PrepareAll(typeof(World).Assembly);

    static int PrepareAll(Assembly assembly)
    {
        var count = 0;
        foreach (var type in assembly.GetTypes().Where(type => !type.ContainsGenericParameters))
        {
            foreach (var method in type.GetMethods(declared).Cast<MethodBase>().Concat(type.GetConstructors(declared)))
            {
                if (method.GetMethodBody() is not null)
                    count += Compile(method, type);
            }
        }
        return count;
    }

    static int PrepareFor(Type machine)
    {
        var fields = machine.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        if (fields.FirstOrDefault(field => field.Name == "<>t__builder")?.FieldType is not { } builder)
            return 0;
        var awaiters = fields.Where(field => field.Name.StartsWith("<>u__", StringComparison.Ordinal))
            .Select(field => field.FieldType).Distinct().ToArray();
        var result = builder.IsGenericType ? builder.GetGenericArguments()[0] : noResult!;

        var count = 0;
        foreach (var type in new[] { builderCore!, builder, typeof(AsyncTaskMethodBuilder<>).MakeGenericType(result) }.Distinct())
        {
            foreach (var method in type.GetMethods(declared).Where(method => method.IsGenericMethodDefinition))
            {
                count += method.GetGenericArguments().Length switch
                {
                    1 => Compile(method, machine),
                    2 => awaiters.Sum(awaiter => Compile(method, awaiter, machine)),
                    _ => 0,
                };
            }
        }

        // A method that returns a task, or nothing, runs in a box that holds its state machine.
        if (builder.IsGenericType ? builder.GetGenericTypeDefinition() == typeof(AsyncTaskMethodBuilder<>)
            : builder == typeof(AsyncTaskMethodBuilder) || builder == typeof(AsyncVoidMethodBuilder))
        {
            var machineBox = box!.MakeGenericType(result, machine);
            foreach (var method in machineBox.GetMethods(declared).Cast<MethodBase>().Concat(machineBox.GetConstructors(declared)))
                count += Compile(method, machineBox);
        }
        return count;
    }

    static int Compile(MethodInfo definition, params Type[] arguments)
    {
        MethodInfo method;
        try
        {
            method = definition.MakeGenericMethod(arguments);
        }
        catch (ArgumentException)
        {
            // Its constraints rule these arguments out, so the game never calls it with them.
            return 0;
        }
        RuntimeHelpers.PrepareMethod(method.MethodHandle,
            [.. method.DeclaringType!.GetGenericArguments().Concat(arguments).Select(type => type.TypeHandle)]);
        return 1;
    }

    static int Compile(MethodBase method, Type owner)
    {
        if (method.IsAbstract || method.ContainsGenericParameters)
            return 0;
        RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. owner.GetGenericArguments().Select(type => type.TypeHandle)]);
        return 1;
    }
}
