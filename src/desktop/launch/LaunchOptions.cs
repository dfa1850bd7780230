/*
 * Turns the command line into a LaunchOptions and passes it to the given action. The custom
 * parsers check their values and report a bad one through Refuse, which records an error on the
 * parse result. The first such error is thrown as a LaunchException, and one thrown by the running
 * game ends in the same catch: its message is printed and the exit code is 1.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Desktop;

/// <summary>What the command line chooses.</summary>
public sealed record LaunchOptions(string dataDirectory, WindowSize? windowSize = null, Uri? server = null)
{
    /// <summary>Runs the game and returns the exit code. A refusal is one sentence on the error stream.</summary>
    public static int Parse(string[] args, Action<LaunchOptions> run)
    {
        var dataDirectory = new Option<string>("--data-dir")
        {
            Description = "The folder for the saved game and the log.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DataFolder.defaultPath,
        };
        var window = new Option<WindowSize?>("--window")
        {
            Description = "The window's size, such as 540x960. By default it is fitted to the display.",
            HelpName = "WxH",
            CustomParser = result => WindowSize.Parse(result.Tokens[0].Value)
                ?? Refuse<WindowSize>(result, $"--window takes a size from {WindowSize.smallest} to {WindowSize.largest}."),
        };
        // Both an absolute address and a web scheme are needed: "localhost:5080" is refused
        // because it parses with "localhost" as its scheme.
        var server = new Option<Uri?>("--server")
        {
            Description = "Play on this server instead of the built-in one.",
            HelpName = "URL",
            CustomParser = result =>
                Uri.TryCreate(result.Tokens[0].Value, UriKind.Absolute, out var url) && url.Scheme is "http" or "https"
                    ? url
                    : Refuse<Uri>(result, "--server takes an address such as http://127.0.0.1:5080."),
        };
        var command = new RootCommand("Tarnwick Cycling: manage a team of road cyclists and ride their races.")
        {
            dataDirectory, window, server,
        };
        command.SetAction(parsed =>
            run(new(parsed.GetRequiredValue(dataDirectory), parsed.GetValue(window), parsed.GetValue(server))));

        try
        {
            var parsed = command.Parse(args);
            // With several bad options only the first is reported. The library's own exception
            // handler is turned off so that a LaunchException from the game reaches the catch
            // below; other exceptions leave this method.
            return parsed.Errors is [var error, ..]
                ? throw new LaunchException(error.Message)
                : parsed.Invoke(new() { EnableDefaultExceptionHandler = false });
        }
        catch (LaunchException refusal)
        {
            Console.Error.WriteLine(refusal.Message);
            return 1;
        }
    }

    static T? Refuse<T>(ArgumentResult result, string message) where T : class
    {
        // The error is what refuses the value. Null alone would pass for an option that was not
        // given.
        result.AddError(message);
        return null;
    }
}
