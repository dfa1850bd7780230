namespace Engine;

/// <summary>Writes the player's files so that a crash or a failed write leaves the old content or the new, never a mix.</summary>
public class Disk
{
    /// <summary>The disk under every saved file; a host may put another in its place.</summary>
    public static Disk current { get; set; } = new();

    public void Replace(string path, byte[] content)
    {
        var draft = path + ".tmp";
        try
        {
            using (var file = new FileStream(draft, FileMode.Create, FileAccess.Write))
            {
                file.Write(content);
                Flush(file);
            }
            Rename(draft, path);
        }
        finally
        {
            if (File.Exists(draft))
                File.Delete(draft);
        }
    }

    // Without this, a power cut could keep the rename and lose the content.
    protected virtual void Flush(FileStream file) => file.Flush(flushToDisk: true);

    protected virtual void Rename(string draft, string path) => File.Move(draft, path, overwrite: true);
}
