using System.Reflection.PortableExecutable;

namespace Engine.Text;

/// <summary>Reads Inter's font files out of the assembly that they are published in, without loading it as code.</summary>
static class FontPackage
{
    public static byte[] Read(FontWeight weight)
    {
        using var assembly = new PEReader(typeof(FontPackage).Assembly.GetManifestResourceStream("InterFontPackage")!);
        var directory = assembly.PEHeaders.CorHeader!.ResourcesDirectory;
        var resources = assembly.GetSectionData(directory.RelativeVirtualAddress).GetReader();

        // Its one resource: own length, index length, then the index (version, count, entries), then the files.
        resources.Offset += sizeof(int);
        var indexLength = resources.ReadInt32();
        var filesStart = resources.Offset + indexLength;
        resources.Offset += sizeof(int);

        var wanted = $"/Assets/Inter-{weight}.ttf";
        for (var entriesLeft = resources.ReadInt32(); entriesLeft > 0; entriesLeft--)
        {
            var name = resources.ReadUTF8(resources.ReadByte());
            var offset = resources.ReadInt32();
            var size = resources.ReadInt32();
            if (name != wanted)
                continue;
            resources.Offset = filesStart + offset;
            return resources.ReadBytes(size);
        }
        throw new FileNotFoundException($"The font package holds no {wanted}.");
    }
}
