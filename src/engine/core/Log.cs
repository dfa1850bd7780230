namespace Engine;

/// <summary>How serious a line of the log is.</summary>
public enum LogLevel { Information, Warning, Error }

/// <summary>One line of the log, with the exception that caused it, if one did.</summary>
public readonly record struct LogEntry(LogLevel level, string message, Exception? exception = null)
{
    public override string ToString() => exception is null ? message : $"{message}\n{exception}";
}

/// <summary>The log. The host decides where its lines go; any thread may write.</summary>
public static class Log
{
    public static event Action<LogEntry>? written;

    public static void Info(string message) => written?.Invoke(new(LogLevel.Information, message));

    public static void Warning(string message) => written?.Invoke(new(LogLevel.Warning, message));

    public static void Error(string message) => written?.Invoke(new(LogLevel.Error, message));

    public static void Error(Exception exception) => written?.Invoke(new(LogLevel.Error, exception.Message, exception));
}
