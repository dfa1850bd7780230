namespace Engine;

/// <summary>The kinds of system whose services differ.</summary>
public enum Platform { Android, IOS, MacOS, Editor }

/// <summary>The running program and the machine under it, as the host describes them.</summary>
public static class Application
{
    public static Host host { get; set; } = new();

    public static string version { get; set; } = "1.0.0";
    public static string identifier { get; set; } = "com.tarnwick.cycling";

    /// <summary>Which system's services the host stands in for.</summary>
    public static Platform platform { get; set; } = Platform.Android;

    public static bool isEditor => platform == Platform.Editor;
    public static bool isMobilePlatform => platform is Platform.Android or Platform.IOS;

    /// <summary>The folder for the player's local files.</summary>
    public static string dataDirectory
    {
        get => field ?? throw new InvalidOperationException("The host has set no data folder.");
        set;
    }

    public static int targetFrameRate { get; set; } = 60;
    public static bool keepScreenAwake { get; set; }
    public static bool isPaused { get; internal set; }
    public static bool wantsToQuit { get; private set; }

    /// <summary>
    /// True once the quit hooks have run. Requests in flight may still be answered, but nothing that they open is seen, and no
    /// later hook keeps what it holds.
    /// </summary>
    public static bool isQuitting { get; internal set; }

    public static string deviceModel => System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    /// <summary>Tells installations apart without giving away anything about the machine.</summary>
    public static string deviceIdentifier =>
        Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(
            System.Text.Encoding.UTF8.GetBytes(Environment.MachineName + dataDirectory)), 0, 16);

    public static void OpenUrl(string url) => host.OpenUrl(url);

    /// <summary>Asks the host to end the program after this frame.</summary>
    public static void Quit() => wantsToQuit = true;
}
