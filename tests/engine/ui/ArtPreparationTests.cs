/*
 * Checks that Sprite.PrepareArt spreads the parsing of vector art over frames by a budget of
 * markup. Five equal files are written to a temporary folder that stands in as the asset
 * directory, and the isParsed flags are read after each frame.
 */
using Engine.Ui;

namespace Engine.Tests;

public sealed class ArtPreparationTests : LoopTest
{
    [Fact]
    public void The_art_is_parsed_ahead_a_frame_s_worth_at_a_time()
    {
        var folder = Directory.CreateTempSubdirectory();
        // The directory is static and shared with other tests, so it is put back in the finally
        // block even when a check fails.
        var assets = Assets.directory;
        try
        {
            Directory.CreateDirectory(Path.Combine(folder.FullName, "art"));
            string[] names = ["ahead-1", "ahead-2", "ahead-3", "ahead-4", "ahead-5"];
            foreach (var name in names)
                File.WriteAllText(Path.Combine(folder.FullName, "art", $"{name}.svg"), square);
            Assets.directory = folder.FullName;
            // Looking the sprites up by name must leave them unparsed, or the first check below
            // would find all five ready.
            var sprites = names.Select(name => (VectorSprite)Sprite.Named(name)).ToList();

            // A budget of two files' markup. Start already does the first share before any frame
            // runs, hence two, then four, then all five.
            var preparing = Routine.Start(Sprite.PrepareArt(markupPerFrame: 2 * square.Length));
            Assert.Equal([true, true, false, false, false], sprites.Select(sprite => sprite.isParsed));
            RunFrames();
            Assert.Equal([true, true, true, true, false], sprites.Select(sprite => sprite.isParsed));
            RunFrames();
            Assert.True(preparing.isDone);
            Assert.All(sprites, sprite => Assert.True(sprite.isParsed));
        }
        finally
        {
            Assets.directory = assets;
            folder.Delete(recursive: true);
        }
    }

    const string square = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="10" height="10" fill="#FFC43A"/></svg>
        """;
}
