/*
 * Gathers the asset names that the game can ask for and checks that each resolves. Names come from
 * three places: patterns run by Captures over the source text from GameCode, the loaded
 * definitions, and lists written out here for names that are built from numbers. Sprites, merge
 * icons, templates, scenes and audio clips are then looked up in turn. The player must reach the
 * camp first, because the definitions are read from the running game.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Backend;
using Engine.Audio;
using Engine.Ui;
using Playtesting;
using Shell;
using Teams;

namespace Game.Tests;

/// <summary>A name that resolves to nothing fails no build: it leaves a hole on the screen, perhaps in a rare dialog.</summary>
public sealed class AssetNameTests
{
    [Fact]
    public Task Every_name_in_the_code_and_the_definitions_resolves() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        var (data, code) = (DataManager.instance, GameCode());
        var descriptions = string.Concat(data.skillDefinitions.Values.Select(skill => skill.description));

        string[] sprites =
        [
            .. Captures(code + descriptions, """<sprite name=\\?"?([\w-]+)"""),
            .. Captures(code, """\b(?:Sprite\.Named|Sprite\.Find|Icon)\("([\w-]+)["]"""),
            .. data.achievementDefinitions.Values.Select(achievement => achievement.icon),
            .. data.trades.Values.Select(trade => trade.icon),
            .. Enumerable.Range(0, CyclistsManager.facial_composition_count).Select(face => $"Portrait_{face}"),
            .. Enumerable.Range(1, 4).SelectMany(number => new[] { $"SadSmile{number}", $"HappySmile{number}" }),
        ];
        Assert.All(sprites, name => Assert.NotNull(Sprite.Find(name)));
        // Levels run from 0 to max_level inclusive, so a max_level of 3 needs four icons.
        Assert.All(data.defsMerge, kind => Assert.All(
            Enumerable.Range(0, kind.Value.max_level + 1),
            level => Assert.NotNull(MergeItemIconAtlas.standard.GetIcon(kind.Key, level))));

        // Training is a screen type that nothing opens.
        var screens = Enum.GetValues<ScreenType>().Except([ScreenType.None, ScreenType.Training]);
        string[] templates =
        [
            .. screens.Select(type => $"Screens/{type}Screen"),
            .. Captures(code, """["]((?:Popups|UI)/[\w/]+)["]"""),
            .. Captures(code, """Templates\.Spawn<\w+>\("([\w/]+)["]"""),
            .. Templates.paths,
        ];
        // Building is the test, and destroying each result keeps the templates from piling up.
        Assert.All(templates.Distinct(), path => Templates.Build(path).Destroy());

        string[] scenes =
            [SceneLoader.metaScene, SceneLoader.fallbackTrackName, .. data.tracks.Select(track => track.unity_scene_name)];
        Assert.All(scenes, name => Assert.Contains(name, Scenes.names));

        // Reflection brings in a newly added public clip field without a change here; a null field
        // fails the pattern below.
        var clips = typeof(AudioLibrary).GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(field => field.FieldType == typeof(AudioClip));
        Assert.All(clips, field => Assert.True(field.GetValue(AudioPlayer.library) is AudioClip { length: > 0 }));
    });

    /// <summary>
    /// The path is resolved against this source file itself, so the first ".." only removes the
    /// file name and the fourth reaches the folder that holds src. Lines that start as comments are
    /// dropped, so names mentioned there are not checked.
    /// </summary>
    static string GameCode([CallerFilePath] string thisFile = "") => string.Concat(
        Directory.EnumerateFiles(Path.GetFullPath("../../../../src", thisFile), "*.cs", SearchOption.AllDirectories)
            .SelectMany(File.ReadLines).Where(line => !line.TrimStart().StartsWith("//", StringComparison.Ordinal)));

    static List<string> Captures(string text, string pattern)
    {
        // A pattern that matches nothing fails, or else a renamed method would quietly empty the
        // check.
        var names = Regex.Matches(text, pattern).Select(match => match.Groups[1].Value).ToList();
        Assert.NotEmpty(names);
        return names;
    }
}
