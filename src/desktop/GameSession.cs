using System.Reflection;
using GraphQL;
using Server;
using Shell;
using ServerLogLevel = Microsoft.Extensions.Logging.LogLevel;

namespace Desktop;

/// <summary>One run of the game on a data folder, with or without a window: its log, server, services and loop.</summary>
public sealed class GameSession : IDisposable
{
    static readonly TimeSpan quitGrace = TimeSpan.FromSeconds(3);

    readonly DataFolder folder;
    readonly LogFile logFile;
    readonly Uri? remoteServer;
    GameServer? builtInServer;

    /// <summary>Makes the engine ready for the game's templates and services, without starting the game.</summary>
    public GameSession(LaunchOptions options)
    {
        folder = new(options.dataDirectory);
        logFile = new(folder.logFile);
        remoteServer = options.server;
        Application.dataDirectory = folder.LocalFilesFor(remoteServer);
        DesktopServices.Install(Application.dataDirectory);

        var game = Assembly.Load("Tarnwick.Game");
        Application.version = game.GetName().Version!.ToString(3);
        Templates.Register(game);
        Scenes.Register(game);
    }

    public FrameLoop loop { get; } = new();

    public string logFolder => Path.GetDirectoryName(folder.logFile)!;

    /// <summary>The address of the server in use; none before <see cref="Connect"/>.</summary>
    public Uri? serverAddress { get; private set; }

    /// <summary>The changes sent again that the built-in server answered from its store, without booking them twice.</summary>
    public int repeatsAnswered => builtInServer?.repeatsAnswered ?? 0;

    /// <summary>Completes when the built-in server answers.</summary>
    public Task serverReady => builtInServer?.ready ?? Task.CompletedTask;

    /// <summary>Tells the game where its server is, starting the built-in one in the background if no other was chosen.</summary>
    /// <param name="startsAfter">Holds the built-in server back; requests wait for it.</param>
    public void Connect(Task? startsAfter = null)
    {
        if (remoteServer is null)
        {
            builtInServer = GameServer.Start(new()
            {
                dataDirectory = folder.builtInServer,
                startsAfter = startsAfter ?? Task.CompletedTask,
                time = Clock.provider,
                log = LogFromServer,
            });
        }
        serverAddress = remoteServer ?? builtInServer!.address;

        // A server behind a proxy may have a path of its own, which the endpoints lie below.
        var root = serverAddress.GetLeftPart(UriPartial.Path).TrimEnd('/');
        Assets.Provide(BackendSettings.assetPath,
            new TarnwickBackendSettings(root + GameServer.gamePath, root + GameServer.authenticationPath));
    }

    public void StartGame() => GameStart.Begin();

    /// <summary>Runs the game's quit hooks and lets its last requests finish.</summary>
    public void Quit() => loop.Quit(quitGrace);

    public void Dispose()
    {
        loop.Dispose();
        builtInServer?.DisposeAsync().AsTask().Wait(quitGrace);
        logFile.Dispose();
        folder.Dispose();
    }

    static void LogFromServer(ServerLogLevel level, string message)
    {
        Action<string> write = level switch
        {
            >= ServerLogLevel.Error => Log.Error,
            ServerLogLevel.Warning => Log.Warning,
            _ => Log.Info,
        };
        write($"[Server] {message}");
    }
}
