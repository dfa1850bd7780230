using System.Runtime.InteropServices;
using Serilog;
using Serilog.Core;
using Serilog.Events;
using Log = Engine.Log;

namespace Desktop;

/// <summary>Writes the engine's log to a file of limited size, keeping the file before it too.</summary>
public sealed class LogFile : IDisposable
{
    const long sizeLimit = 2 * 1024 * 1024;

    readonly Task<Logger> opening;

    public LogFile(string path)
    {
        // Finding and opening the newest file is slow, and need not hold up the window.
        opening = Task.Run(() => Open(path));
        Log.written += Write;
    }

    Logger logger => opening.GetAwaiter().GetResult();

    public void Dispose()
    {
        Log.written -= Write;
        logger.Dispose();
    }

    static Logger Open(string path)
    {
        var logger = new LoggerConfiguration()
            .WriteTo.File(
                path,
                outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} [{Level:u3}] {Message:l}{NewLine}{Exception}",
                fileSizeLimitBytes: sizeLimit,
                rollOnFileSizeLimit: true,
                retainedFileCountLimit: 2)
            .CreateLogger();
        logger.Information("Starting on {System:l}", RuntimeInformation.OSDescription);
        return logger;
    }

    void Write(LogEntry entry)
    {
        var level = entry.level switch
        {
            LogLevel.Error => LogEventLevel.Error,
            LogLevel.Warning => LogEventLevel.Warning,
            _ => LogEventLevel.Information,
        };
        logger.Write(level, entry.exception, "{Text:l}", entry.message);
    }
}
