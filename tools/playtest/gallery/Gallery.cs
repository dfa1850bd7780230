using System.CommandLine;
using System.Reflection;
using Desktop;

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
        verb.SetAction(parsed => Run(
            parsed.GetRequiredValue(directory), parsed.GetValue(views) ?? [], WindowSize.Parse(parsed.GetValue(window) ?? "")));
        return verb;
    }

    static async Task<int> Run(DirectoryInfo directory, string[] wanted, WindowSize? size)
    {
        directory.Create();
        var walks = (
            from type in typeof(Gallery).Assembly.GetTypes()
            from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            let walk = method.GetCustomAttribute<GalleryWalkAttribute>()
            where walk is not null && (wanted.Length == 0 || walk.views.Intersect(wanted).Any())
            select (walk, story: method.CreateDelegate<Func<Player, Task>>())).ToList();
        var unknown = wanted.Except(walks.SelectMany(entry => entry.walk.views)).ToList();
        foreach (var view in unknown)
            Console.Error.WriteLine($"There is no view '{view}'.");

        var succeeded = await Task.WhenAll(walks.Select(entry => Take(entry.walk, entry.story, directory.FullName, size)));
        Figure.Print("views", walks.Where((_, i) => succeeded[i]).Sum(entry => entry.walk.views.Length));
        Figure.Print("failed_walks", succeeded.Count(ok => !ok));
        return succeeded.All(ok => ok) && unknown.Count == 0 ? 0 : 1;
    }

    static async Task<bool> Take(GalleryWalkAttribute walk, Func<Player, Task> story, string directory, WindowSize? size)
    {
        var began = DateTime.UtcNow.AddSeconds(-1);
        try
        {
            await Playtest.Run(story, new()
            {
                pictureDirectory = directory,
                startsGame = walk.startsGame,
                windowSize = walk.startsGame && size is not null ? size : new(walk.width, walk.height),
            });
            if (walk.views.FirstOrDefault(view => !WasSaved(Path.Combine(directory, view), began)) is { } missing)
                throw new PlaytestException($"The walk did not save '{missing}'.");
            return true;
        }
        catch (PlaytestException failure)
        {
            Console.Error.WriteLine($"{string.Join(", ", walk.views)}: {failure.Message}\n");
            return false;
        }
    }

    // A view is a picture, or a folder of files such as the sounds.
    static bool WasSaved(string path, DateTime since) =>
        Directory.Exists(path) || File.GetLastWriteTimeUtc(path + ".png") >= since;
}
