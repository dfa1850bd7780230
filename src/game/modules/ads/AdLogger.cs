namespace Modules.Ads;

/// <summary>How much the ads module logs; a higher level lets more through.</summary>
public enum LogLevel
{
    None = 0,
    Error = 1,
    Warn = 2,
    Log = 3,
}

/// <summary>The log of the ads module, filtered by <see cref="AdsSettings.logLevel"/>. Any thread may write to it.</summary>
public static class AdLogger
{
    static LogLevel level => AdsSettings.instance?.logLevel ?? LogLevel.Error;

    public static void Log(string message) => Note(LogLevel.Log, "LOG:  " + message);

    public static void Log(object obj, string message) =>
        Note(LogLevel.Log, $"Log from ==>  [--{obj.GetType().FullName}--]\nMessage ==> {message}");

    public static void LogWarning(string message) => Note(LogLevel.Warn, "WARNING:  " + message);

    public static void LogWarning(object obj, string message) =>
        Note(LogLevel.Warn, $"Warning from ==>  [--{obj.GetType().FullName}--]\nWarning message ==> {message}");

    public static void LogError(string message)
    {
        if (level >= LogLevel.Error)
            Engine.Log.Error("ERROR:  " + message);
    }

    public static void LogError(object obj, string message) =>
        Note(LogLevel.Error, $"ERROR from ==>  [--{obj.GetType().FullName}--]\nERROR message ==> {message}");

    static void Note(LogLevel needed, string line)
    {
        if (level >= needed)
            Engine.Log.Info(line);
    }
}
