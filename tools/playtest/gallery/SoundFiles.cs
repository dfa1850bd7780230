/*
 * Exports the game's sounds by loading each clip and writing its samples behind a hand-built WAV
 * header. Walk picks the folder and awaits each load before Write reads the samples, which go out
 * unconverted as 16-bit PCM.
 */
using System.Runtime.InteropServices;
using Art;
using Engine.Audio;

namespace Playtesting;

/// <summary>Writes every sound of the game as a WAV file.</summary>
static class SoundFiles
{
    const string view = "sounds";

    [GalleryWalk(view, startsGame = false)]
    static async Task Walk(Player player)
    {
        var folder = Directory.CreateDirectory(Path.Combine(player.host.setup.pictureDirectory!, view));
        foreach (var clip in Sounds.all)
        {
            await Background.Track(clip.Load());
            Write(clip, Path.Combine(folder.FullName, clip.name + ".wav"));
        }
    }

    static void Write(AudioClip clip, string path)
    {
        const int formatLength = 16;
        const short plainSamples = 1;
        // Reinterprets the samples as bytes without converting them, so data.Length counts bytes,
        // not samples.
        var data = MemoryMarshal.AsBytes(clip.samples.AsSpan());
        var frameLength = (short)(clip.channels * sizeof(short));

        using var file = new BinaryWriter(File.Create(path));
        // Written as bytes because BinaryWriter puts a length in front of a string, which would
        // break the header.
        file.Write("RIFF"u8);
        // The size of all that follows this field: 36 bytes of header plus the data.
        file.Write(20 + formatLength + data.Length);
        file.Write("WAVEfmt "u8);
        file.Write(formatLength);
        file.Write(plainSamples);
        file.Write((short)clip.channels);
        file.Write(AudioClip.sampleRate);
        // Bytes per second; a stereo frame takes 2 * 2 = 4 bytes.
        file.Write(AudioClip.sampleRate * frameLength);
        file.Write(frameLength);
        file.Write((short)(8 * sizeof(short)));
        file.Write("data"u8);
        file.Write(data.Length);
        file.Write(data);
    }
}
