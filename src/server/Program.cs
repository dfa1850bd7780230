/*
 * Reads the command line, starts a GameServer with it and keeps the process alive until it is told
 * to stop. Main ties the options to RunAsync, whose result becomes the exit code: 0 after a
 * requested stop, 1 when the server could not start.
 */
using System.CommandLine;
using Microsoft.Extensions.Logging;

namespace Server;

/// <summary>Runs the server by itself, for games started with --server.</summary>
static class Program
{
    static Task<int> Main(string[] args)
    {
        var urls = new Option<string>("--urls")
        {
            Description = "Where to listen; join several with \";\".",
            DefaultValueFactory = _ => "http://127.0.0.1:5080",
        };
        var dataDirectory = new Option<string>("--data-dir") { Description = "The folder of the database.", Required = true };
        var command = new RootCommand("The Tarnwick Cycling game server.") { urls, dataDirectory };
        command.SetAction((given, stop) => RunAsync(
            new ServerOptions { dataDirectory = given.GetRequiredValue(dataDirectory), urls = given.GetValue(urls), log = Print },
            stop));
        // On Ctrl+C or a termination signal the stop token is cancelled, and RunAsync then has
        // five seconds to finish, the server's disposal included, before the process ends anyway.
        var invocation = new InvocationConfiguration { ProcessTerminationTimeout = TimeSpan.FromSeconds(5) };
        return command.Parse(args).InvokeAsync(invocation);
    }

    static async Task<int> RunAsync(ServerOptions options, CancellationToken stop)
    {
        try
        {
            // A bad URL or a taken port throws from Start, later failures from ready; the catch
            // below covers both.
            await using var server = GameServer.Start(options);
            await server.ready;
            // Cancellation ends this wait without an exception, so a normal stop reaches the
            // return of 0.
            await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (ServerStartException error)
        {
            Console.Error.WriteLine($"The server did not start. {error.Message}");
            return 1;
        }
    }

    static void Print(LogLevel level, string line) => Console.WriteLine($"{DateTime.UtcNow:u} {level}: {line}");
}
