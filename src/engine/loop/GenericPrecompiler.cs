using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Compiles ahead, on a thread of its own, the framework's generic code as the game uses it with its own value types: a list
/// of lanes, a sum over skills, a dictionary keyed by contacts. The precompiled images cannot hold such code, so each would
/// otherwise be compiled on the game's thread in the frame that first runs it, such as the sprint's or the one after the
/// line. It follows the calls a few levels deep, and compiles with each generic object that the code creates the methods
/// that an interface may call, which reaches the iterators behind a query.
/// </summary>
public static class GenericPrecompiler
{
    const int levels = 4;

    static readonly Dictionary<short, OperandType> operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value, code => code.OperandType);

    /// <summary>Compiles what the assemblies' code calls and creates of generic code over value types, and gives how many.</summary>
    public static int Prepare(params Assembly[] assemblies) => Prepare(assemblies.SelectMany(assembly => assembly.GetTypes()));

    /// <summary>Likewise for the code of these types alone.</summary>
    public static int Prepare(IEnumerable<Type> types)
    {
        var (seen, created) = (new HashSet<MethodBase>(), new HashSet<Type>());
        List<MethodBase> found = [.. types.Where(type => !type.ContainsGenericParameters).SelectMany(Bodies)];

        var count = 0;
        for (var level = 0; level < levels && found.Count > 0; level++)
        {
            List<MethodBase> next = [];
            foreach (var method in found)
            {
                foreach (var (callee, createdType) in References(method))
                {
                    if (createdType is not null && OverValueTypes(createdType) && created.Add(createdType))
                        next.AddRange(Overrides(createdType).Where(seen.Add));
                    if (callee is not null && OverValueTypes(callee) && seen.Add(callee))
                        next.Add(callee);
                }
            }
            foreach (var method in next)
                count += Compile(method);
            found = next;
        }
        return count;
    }

    static IEnumerable<MethodBase> Bodies(Type type) => type.GetMethods(Precompiler.declared).Cast<MethodBase>()
        .Concat(type.GetConstructors(Precompiler.declared))
        .Where(method => !method.IsAbstract && !method.ContainsGenericParameters);

    // A call through an interface or a base class cannot be followed to its target, so an object's constructors and the
    // methods that such calls may reach are compiled with it; its other methods only when something calls them.
    static IEnumerable<MethodBase> Overrides(Type type)
    {
        for (var owner = type; owner is not null && OverValueTypes(owner); owner = owner.BaseType)
        {
            foreach (var method in Bodies(owner))
            {
                if (method is ConstructorInfo || method.IsVirtual)
                    yield return method;
            }
        }
    }

    static bool OverValueTypes(MethodBase method) =>
        !method.ContainsGenericParameters
        && (method.IsGenericMethod && method.GetGenericArguments().Any(IsValueTypeArgument)
            || method.DeclaringType is { } owner && OverValueTypes(owner));

    static bool OverValueTypes(Type type) =>
        type.IsConstructedGenericType && !type.ContainsGenericParameters && type.GenericTypeArguments.Any(IsValueTypeArgument);

    static bool IsValueTypeArgument(Type argument) => argument.IsValueType && !argument.IsByRefLike;

    // The methods that a body calls or points at, and the generic types whose objects it creates or names.
    static IEnumerable<(MethodBase? callee, Type? createdType)> References(MethodBase method)
    {
        byte[]? code;
        try
        {
            code = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception failure) when (failure is InvalidOperationException or NotSupportedException or BadImageFormatException)
        {
            yield break;
        }
        if (code is null)
            yield break;

        var typeArguments = method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < code.Length;)
        {
            var value = code[at] == 0xFE && at + 1 < code.Length ? (short)(0xFE00 | code[at + 1]) : code[at];
            at += value > 0xFF || value < 0 ? 2 : 1;
            if (!operands.TryGetValue(value, out var operand))
                yield break;
            var token = operand is OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineTok
                ? BitConverter.ToInt32(code, at)
                : 0;
            at += Size(operand, code, at);
            if (token == 0)
                continue;

            var member = Resolve(method.Module, token, typeArguments, methodArguments);
            if (member is MethodBase callee)
                yield return (callee, callee is ConstructorInfo ? callee.DeclaringType : null);
            else if (member is Type type)
                yield return (null, type);
        }
    }

    static MemberInfo? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMember(token, typeArguments, methodArguments);
        }
        catch (Exception failure) when (failure is ArgumentException or BadImageFormatException or TypeLoadException
            or MissingMemberException or FileNotFoundException or NotSupportedException)
        {
            return null;
        }
    }

    static int Size(OperandType operand, byte[] code, int at) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
        _ => 4,
    };

    static int Compile(MethodBase method)
    {
        if (method.IsAbstract || method.GetMethodBody() is null)
            return 0;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return 1;
        }
        catch (Exception failure) when (failure is ArgumentException or InvalidOperationException or NotSupportedException
            or TypeLoadException or BadImageFormatException)
        {
            // Code that the game cannot call as resolved here, or that the runtime will not compile ahead.
            return 0;
        }
    }
}
