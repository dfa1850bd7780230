using Server.Rules;

namespace Server.Api;

/// <summary>Works out one field of an answer.</summary>
delegate object? Resolver(Call call, Arguments arguments);

/// <summary>One endpoint: its schema, and the code behind the fields that are not plain members of a record.</summary>
/// <param name="resolvers">By field name for root fields, by "Type.field" for others.</param>
/// <param name="openFields">The root fields that need no token.</param>
/// <param name="mostRootFields">How many root fields one request may hold.</param>
sealed record ApiDefinition(
    string schemaFile, IReadOnlyDictionary<string, Resolver> resolvers, string[] openFields, int mostRootFields);
