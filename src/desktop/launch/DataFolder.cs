using System.Security.Cryptography;
using System.Text;

namespace Desktop;

/// <summary>The player's data folder, held against a second copy of the game for as long as this one runs.</summary>
public sealed class DataFolder : IDisposable
{
    readonly FileStream lockFile;

    public DataFolder(string requestedPath)
    {
        try
        {
            path = Directory.CreateDirectory(requestedPath).FullName;
            // Only the lock may be taken for another copy's doing, so writing is tried on a file of our own first.
            File.Create(Path.Combine(path, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchException($"The data folder '{requestedPath}' cannot be written to; choose another with --data-dir.");
        }

        try
        {
            lockFile = new(Path.Combine(path, "running.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"Tarnwick Cycling is already running on the data folder '{path}'.");
        }
    }

    /// <summary>Under ~/.local/share, ~/Library/Application Support or %LOCALAPPDATA%.</summary>
    public static string defaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "TarnwickCycling");

    public string path { get; }
    public string logFile => Path.Combine(path, "logs", "game.log");
    public string builtInServer => Path.Combine(path, "server");

    /// <summary>Each server gets local files of its own: trying another one must not overwrite the account.</summary>
    public string LocalFilesFor(Uri? server)
    {
        var name = server is null ? "player" : "player-" + Fingerprint(server.AbsoluteUri.TrimEnd('/'));
        return Directory.CreateDirectory(Path.Combine(path, name)).FullName;
    }

    public void Dispose() => lockFile.Dispose();

    static string Fingerprint(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)), 0, 6);
}
