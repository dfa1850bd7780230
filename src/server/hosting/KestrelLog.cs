/*
 * Acts as logger factory and logger in one, so that all categories end in the same callback;
 * category names, event ids and scopes are dropped.
 */
using Microsoft.Extensions.Logging;

namespace Server.Hosting;

/// <summary>Hands the web server's warnings and errors to the server's log.</summary>
sealed class KestrelLog(Action<LogLevel, string> log) : ILoggerFactory, ILogger
{
    public ILogger CreateLogger(string categoryName) => this;

    public void AddProvider(ILoggerProvider provider) => throw new NotSupportedException();

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        // The level is tested again because a caller may log without asking IsEnabled. TrimEnd
        // removes the space left when there is no exception.
        if (IsEnabled(logLevel))
            log(logLevel, $"{formatter(state, exception)} {exception}".TrimEnd());
    }

    public void Dispose()
    {
    }
}
