using Serilog;
using Serilog.Core;
using Serilog.Events;
using Log = Engine.Log;

namespace Desktop;

/// <summary>Writes the engine's log to a file of limited size, keeping the file before it too.</summary>
public sealed class LogFile : IDisposable
{
    const long sizeLimit = 2 * 1024 * 1024;

    readonly Logger logger;

    public LogFile(string path)
    {
        logger = new LoggerConfiguration()
            .WriteTo.File(
                path,
                outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} [{Level:u3}] {Message:l}{NewLine}{Exception}",
                fileSizeLimitBytes: sizeLimit,
                rollOnFileSizeLimit: true,
                retainedFileCountLimit: 2)
            .CreateLogger();
        Log.written += Write;
    }

    public void Dispose()
    {
        Log.written -= Write;
        logger.Dispose();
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
