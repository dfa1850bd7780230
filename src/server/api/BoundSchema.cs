using GraphQL;
using GraphQL.Conversion;
using GraphQL.Resolvers;
using GraphQL.Types;
using Server.Rules;

namespace Server.Api;

/// <summary>Builds a schema from its file and gives every field its resolver.</summary>
static class BoundSchema
{
    /// <summary>Stands in for the answer of an action that was refused.</summary>
    sealed record Refused(string error);

    public static Schema Build(ApiDefinition api)
    {
        var schema = Schema.For(PackedFiles.Read(api.schemaFile));
        schema.NameConverter = DefaultNameConverter.Instance;
        schema.RegisterType(new UtcTimeScalar());

        foreach (var type in schema.AdditionalTypeInstances.OfType<IObjectGraphType>())
        {
            var isRoot = type == schema.Query || type == schema.Mutation;
            foreach (var field in type.Fields)
            {
                var resolver = isRoot ? api.resolvers[field.Name] : api.resolvers.GetValueOrDefault($"{type.Name}.{field.Name}");
                field.Resolver = new FuncFieldResolver<object?>(
                    resolver is null ? ReadMember : context => Run(resolver, context));
            }
        }

        schema.Initialize();
        return schema;
    }

    static object? Run(Resolver resolver, IResolveFieldContext context)
    {
        var execution = (Execution)context.RootValue!;
        var arguments = context.Arguments?.ToDictionary(argument => argument.Key, argument => argument.Value.Value) ?? [];
        try
        {
            return resolver(execution.call, new Arguments(arguments));
        }
        catch (Refusal refusal) when (CanAnswerRefusal(context))
        {
            execution.wasRefused = true;
            return new Refused(refusal.Message);
        }
    }

    // With a second root field, undoing the request would make that field's answer a lie; then it is an error for all.
    static bool CanAnswerRefusal(IResolveFieldContext context) =>
        context.Operation.SelectionSet.Selections.Count == 1 &&
        context.FieldDefinition.ResolvedType!.GetNamedType() is IObjectGraphType answer &&
        answer.HasField("error");

    // Plain reflection: the library's own resolver compiles code for each of the 250 fields, which slows the start.
    static object? ReadMember(IResolveFieldContext context)
    {
        var name = context.FieldDefinition.Name;
        var source = context.Source!;
        if (source is Refused refused)
            return name switch { "error" => refused.error, "result" => false, _ => null };

        var member = source.GetType().GetProperty(name) ?? throw new MissingMemberException(source.GetType().Name, name);
        var value = member.GetValue(source);
        return value is Enum ? value.ToString() : value;
    }
}
