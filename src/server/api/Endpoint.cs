using GraphQL;
using GraphQL.Types;
using Server.Accounts;
using Server.Definitions;
using Server.Rules;
using Server.Storage;

namespace Server.Api;

/// <summary>Runs the requests of one schema, each in one transaction that is committed before it is answered.</summary>
sealed class Endpoint(ApiDefinition api, Database database, Catalogue catalogue, TimeProvider time)
{
    readonly Schema schema = BoundSchema.Build(api);
    readonly DocumentExecuter executer = new();

    /// <summary>Answers with data or with errors, never both. A fault of the server's own is thrown.</summary>
    public async Task<ExecutionResult> RunAsync(string query, string? token)
    {
        try
        {
            return await ExecuteAsync(new Operation(query, api.mostRootFields), token);
        }
        catch (Exception error) when (error is Refusal or BadRequest)
        {
            return Failure(error.Message);
        }
    }

    public static ExecutionResult Failure(string message) => new() { Errors = [new ExecutionError(message)] };

    async Task<ExecutionResult> ExecuteAsync(Operation operation, string? token)
    {
        using var transaction = await database.BeginAsync(operation.writes);
        var call = new Call(transaction, catalogue, time);
        if (!operation.rootFields.All(api.openFields.Contains))
            call.account = Credentials.TokenOwner(call, token ?? "") ?? throw new BadRequest("Please sign in first.");

        var execution = new Execution(call);
        var result = await executer.ExecuteAsync(new ExecutionOptions
        {
            Schema = schema,
            Document = operation.document,
            Root = execution,
            // The first exception ends the request; the library would go on to the next root field and report its rows.
            ThrowOnUnhandledException = true,
        });

        if (result.Errors is { Count: > 0 } errors)
            return Failure(errors[0].Message);
        if (operation.writes && !execution.wasRefused)
            call.Commit();
        return result;
    }
}
