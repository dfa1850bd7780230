/*
 * Finds the methods marked with GalleryWalkAttribute by reflection, plays each in a game process
 * of its own and checks that the promised pictures reached the directory. Verb parses the command
 * line and hands over to Run, which picks the walks and starts a Take for each. Take returns the
 * texts drawn, or null for a failure, and Run turns these results into figures and the exit code.
 */
using System.CommandLine;
using System.Reflection;
using Desktop;
using Shell;

namespace Playtesting;

/// <summary>The verb that saves a picture of every view of the game, drawn by the real renderer.</summary>
static class Gallery
{
    public static Command Verb()
    {
        var directory = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go." };
        var views = new Argument<string[]>("views") { Description = "Only the walks that show one of these; all by default." };
        var window = new Option<string>("--window") { Description = "Another window size than 540x960.", HelpName = "WxH" };
        var verb = new Command("gallery", "Saves a picture of each view. Needs a display.") { directory, views, window };
        // The window size reaches only walks that start the game; the others keep the width and
        // height of their attribute.
        verb.SetAction(parsed => Run(
            parsed.GetRequiredValue(directory), parsed.GetValue(views) ?? [], WindowSize.Parse(parsed.GetValue(window) ?? "")));
        return verb;
    }

    static async Task<int> Run(DirectoryInfo directory, string[] wanted, WindowSize? size)
    {
        directory.Create();
        // A walk is taken whole: asking for "camp" also saves the four other views of that walk.
        var walks = (
            from type in typeof(Gallery).Assembly.GetTypes()
            from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            let walk = method.GetCustomAttribute<GalleryWalkAttribute>()
            where walk is not null && (wanted.Length == 0 || walk.views.Intersect(wanted).Any())
            select (walk, method)).ToList();
        // The walks are already filtered by the wanted views, so a name missing from them belongs
        // to no walk. It fails the run, but the known views are still taken.
        var unknown = wanted.Except(walks.SelectMany(entry => entry.walk.views)).ToList();
        foreach (var view in unknown)
            Console.Error.WriteLine($"There is no view '{view}'.");

        // No walk waits for the one before it. WhenAll returns results in the order of the walks,
        // which the index and the Zip below depend on.
        var taken = await Task.WhenAll(walks.Select(entry =>
            Take(entry.walk, entry.method.MetadataToken, directory.FullName, size)));
        var succeeded = taken.Select(texts => texts is not null).ToList();
        Figure.Print("views", walks.Where((_, i) => succeeded[i]).Sum(entry => entry.walk.views.Length));
        Figure.Print("failed_walks", succeeded.Count(ok => !ok));
        PrintSmallestText([.. walks.Zip(taken).Where(pair => !pair.First.walk.isSheet).SelectMany(pair => pair.Second ?? [])]);
        return succeeded.All(ok => ok) && unknown.Count == 0 ? 0 : 1;
    }

    /// <summary>Null when the walk failed; else the texts of its pictures.</summary>
    static async Task<List<Player.DrawnText>?> Take(GalleryWalkAttribute walk, int walkToken, string directory, WindowSize? size)
    {
        // The second's margin allows for file times coarser than the clock. A picture left by an
        // earlier run is older than this and does not count as saved.
        var began = DateTime.UtcNow.AddSeconds(-1);
        try
        {
            // The walk travels to the game's process as its method's token, since a delegate cannot.
            var texts = await Playtest.Run(async player =>
            {
                // The token means something only within this module, so both processes must run
                // the same build.
                var story = (MethodInfo)typeof(Gallery).Module.ResolveMethod(walkToken)!;
                await story.CreateDelegate<Func<Player, Task>>()(player);
                return player.drawnTexts;
            }, new()
            {
                pictureDirectory = directory,
                startsGame = walk.startsGame,
                windowSize = walk.startsGame && size is not null ? size : new(walk.width, walk.height),
            });
            // A walk that ends without an error still fails if one of its declared views has no
            // fresh picture.
            if (walk.views.FirstOrDefault(view => !WasSaved(Path.Combine(directory, view), began)) is { } missing)
                throw new PlaytestException($"The walk did not save '{missing}'.");
            return texts;
        }
        catch (PlaytestException failure)
        {
            Console.Error.WriteLine($"{string.Join(", ", walk.views)}: {failure.Message}\n");
            return null;
        }
    }

    // The look's smallest text is a caption; whatever a view shrinks below it is named, so that it can be found.
    static void PrintSmallestText(List<Player.DrawnText> texts)
    {
        // Min throws on an empty list, so the figure is left out when no text was collected.
        if (texts.Count == 0)
            return;
        foreach (var small in texts.Where(text => text.units < Theme.captionSize).OrderBy(text => text.units))
            Console.Error.WriteLine($"In '{small.view}' the text '{small.text}' is {small.units:0.#} units: {small.place}");
        Figure.Print("smallest_text_units", texts.Min(text => text.units));
    }

    // A view is a picture, or a folder of files such as the sounds.
    static bool WasSaved(string path, DateTime since) =>
        Directory.Exists(path) || File.GetLastWriteTimeUtc(path + ".png") >= since;
}
