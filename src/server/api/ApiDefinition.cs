using Server.Rules;

namespace Server.Api;

/// <summary>Works out one field of an answer.</summary>
delegate object? Resolver(Call call, Arguments arguments);

/// <summary>One endpoint: its schema, and the code behind the fields that are not plain members of a record.</summary>
/// <param name="resolvers">By field name for root fields, by "Type.field" for others.</param>
/// <param name="openFields">The root fields that need no token.</param>
/// <param name="mostRootFields">How many root fields one request may hold.</param>
/// <param name="keysKeptAs">
/// Its name among the kept keys, so that a key answers only its own requests; null where answers hold secrets, so that none is
/// kept, and a change sent again under its key is run again.
/// </param>
sealed record ApiDefinition(
    string schemaFile, IReadOnlyDictionary<string, Resolver> resolvers, string[] openFields, int mostRootFields,
    string? keysKeptAs);
