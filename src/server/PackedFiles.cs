namespace Server;

/// <summary>The schemas and definitions that are built into the server, so that it needs no files beside it.</summary>
static class PackedFiles
{
    public static string Read(string name)
    {
        using var reader = new StreamReader(
            typeof(PackedFiles).Assembly.GetManifestResourceStream(name) ?? throw new FileNotFoundException(null, name));
        return reader.ReadToEnd();
    }
}
