using System.Text.RegularExpressions;
using Backend;
using Engine.Ui;
using Meta;
using Playtesting;
using SkiaSharp;
using Teams;

namespace Game.Tests;

public sealed class SpriteTests
{
    [Fact]
    public Task Every_picture_draws_something() => Sandbox.Run(() => Assert.All(Assets.List("art", ".svg"), name =>
    {
        using var bitmap = new SKBitmap(32, 32);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        ((VectorSprite)Sprite.Named(name)).Paint(canvas, bitmap.Info.Rect);
        Assert.Contains(bitmap.Pixels, pixel => pixel.Alpha > 0);
    }));

    // A missing one of these fails no template: it only leaves a hole on the screen.
    [Fact]
    public Task Every_picture_that_is_looked_up_by_a_number_a_tag_or_a_definition_exists() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        var data = DataManager.instance;
        await player.WaitUntil(() => data.dataAvailable);
        var markup = typeof(TmpIcons).GetFields().Select(tag => tag.GetValue(null))
            .Concat(data.skillDefinitions.Values.Select(skill => skill.description));
        string[] names =
        [
            .. Regex.Matches(string.Concat(markup), """<sprite name="?(\w+)""").Select(match => match.Groups[1].Value),
            .. data.achievementDefinitions.Values.Select(achievement => achievement.icon),
            .. data.trades.Values.Select(trade => trade.icon),
            .. Enumerable.Range(0, CyclistsManager.facial_composition_count).Select(face => $"Portrait_{face}"),
            .. Enumerable.Range(1, 4).SelectMany(number => new[] { $"SadSmile{number}", $"HappySmile{number}" }),
        ];

        Assert.All(names, name => Assert.NotNull(Sprite.Find(name)));
        Assert.All(data.defsMerge, kind => Assert.All(
            Enumerable.Range(0, kind.Value.max_level + 1),
            level => Assert.NotNull(MergeItemIconAtlas.standard.GetIcon(kind.Key, level))));
    });
}
