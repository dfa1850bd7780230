using GraphQL;
using GraphQL.SystemTextJson;
using GraphQL.Types;
using Server.Accounts;
using Server.Definitions;
using Server.Rules;
using Server.Storage;

namespace Server.Api;

/// <summary>Runs the requests of one schema, each in one transaction that is committed before it is answered.</summary>
sealed class Endpoint(ApiDefinition api, Database database, Catalogue catalogue, TimeProvider time)
{
    static readonly GraphQLSerializer serializer = new();

    readonly Schema schema = BoundSchema.Build(api);
    readonly DocumentExecuter executer = new();
    int repeats;

    /// <summary>How many changes sent again were answered from the store, and not booked again.</summary>
    public int repeatsAnswered => Volatile.Read(ref repeats);

    /// <summary>Answers with data or with errors, never both. A fault of the server's own is thrown.</summary>
    /// <param name="key">Whatever the sender made for its change; a signed-in player's change under a key is booked once.</param>
    /// <exception cref="ReusedKey">The key came before with another request.</exception>
    /// <exception cref="BookedBefore">The key came before with this request, and its answer is no longer kept.</exception>
    public async Task<Answer> RunAsync(string query, string? token, string? key = null)
    {
        try
        {
            return await ExecuteAsync(new Operation(query, api.mostRootFields), token, key, RequestKeys.Digest(query));
        }
        catch (Exception error) when (error is Refusal or BadRequest)
        {
            return new Answer(Failure(error.Message));
        }
    }

    public static ExecutionResult Failure(string message) => new() { Errors = [new ExecutionError(message)] };

    async Task<Answer> ExecuteAsync(Operation operation, string? token, string? key, byte[] digest)
    {
        using var transaction = await database.BeginAsync(operation.writes);
        var call = new Call(transaction, catalogue, time);
        if (!operation.rootFields.All(api.openFields.Contains))
            call.account = Credentials.TokenOwner(call, token ?? "") ?? throw new BadRequest("Please sign in first.");

        // Nothing but a signed-in player's change is kept: a device that is not signed in yet has no keys of its own. An endpoint
        // whose answers hold secrets keeps none, and runs each change that it is sent.
        if (!operation.writes || call.account is null || api.keysKeptAs is null)
            key = null;
        if (key is not null && RequestKeys.Find(call, api.keysKeptAs!, key) is { } kept)
        {
            if (!kept.Answers(digest))
                throw new ReusedKey();
            if (kept.answer is null)
                throw new BookedBefore();
            Interlocked.Increment(ref repeats);
            return new Answer(null, kept.answer, repeated: true);
        }

        var execution = new Execution(call);
        var result = await executer.ExecuteAsync(new ExecutionOptions
        {
            Schema = schema,
            Document = operation.document,
            Root = execution,
            // The first exception ends the request; the library would go on to the next root field and report its rows.
            ThrowOnUnhandledException = true,
        });

        // A refusal books nothing and keeps no key, so that its repeat is decided afresh.
        if (result.Errors is { Count: > 0 } errors)
            return new Answer(Failure(errors[0].Message));
        if (!operation.writes || execution.wasRefused)
            return new Answer(result);

        var answer = key is null ? null : serializer.Serialize(result);
        if (answer is not null)
            RequestKeys.Keep(call, api.keysKeptAs!, key!, digest, answer);
        call.Commit();
        return new Answer(result, answer);
    }

    /// <summary>A result, or its text when that is written already: kept under a key now, or given before.</summary>
    public sealed record Answer(ExecutionResult? result, string? text = null, bool repeated = false);
}
