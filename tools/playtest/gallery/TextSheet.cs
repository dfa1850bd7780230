using Engine.Text;
using Engine.Ui;

namespace Playtesting;

/// <summary>A specimen of everything that a label can do, each in a tinted box of the size that it was given.</summary>
static class TextSheet
{
    const string view = "art-text";
    const string sentence = "Stay in your rival's draft to save stamina, then pull out and sprint for the line.";

    static readonly Color ink = Color.Hex(0x17293F);

    [GalleryWalk(view, startsGame = false)]
    static async Task Walk(Player player)
    {
        var sheet = Box(new Canvas(), new Image { color = Color.Hex(0xFFF8E9) }).Spawn();
        var top = 24f;
        foreach (var (label, height) in Specimens())
        {
            var box = Box(new Image { color = Color.Hex(0xF1E3C5) }).With(Box(label)).Spawn(sheet.transform);
            box.ui.Pin(Anchor.top, new Vector2(0, -top));
            box.ui.sizeDelta = new Vector2(1016, height);
            top += height + 16;
        }
        await player.Screenshot(view);
    }

    static IEnumerable<(Label label, float height)> Specimens() =>
    [
        (new() { text = "AVATAR Tarnwick", fontSize = 92, weight = FontWeight.Bold, color = ink }, 120),
        (new() { text = "Captions: Wavy Type, 1,234,567", fontSize = 30, weight = FontWeight.SemiBold, color = ink }, 50),
        (new() { text = $"{sentence} <b>Bold</b>, <color=\"grey\">grey</color>.", align = TextAlign.Left, color = ink }, 110),
        (new() { text = "+300 <size=1.2em><sprite name=gold>", fontSize = 44, weight = FontWeight.Bold, color = ink }, 80),
        (new() { text = "Cost: 1,200</color> <size=36><sprite name=gems></size>", align = TextAlign.Right, color = ink }, 60),
        (new() { text = "You finished <size=90>#4</size> at 54.<size=0.6em>3</size>", fontSize = 52, color = ink }, 120),
        (new() { text = "Read the <link=\"terms\"><u>Privacy Policy</u></link> first.", color = ink }, 60),
        (new() { text = sentence, wraps = false, ellipsis = true, color = ink }, 60),
        (new() { text = sentence, fontSize = 92, autoSize = true, color = ink }, 150),
        (new() { text = $"Ångström, Пётр, Ωμέγα, 山田, {Markup.Escape("<b>")}", fontSize = 44, color = ink }, 70),
        (new() { text = "GO", fontSize = 350, weight = FontWeight.Bold, outlineWidth = 14, outlineColor = ink }, 400),
        (new() { text = "+speed", fontSize = 72, weight = FontWeight.Bold, outlineWidth = 6, outlineColor = ink }, 100),
    ];

    static Entity Box(params ReadOnlySpan<Component> components) => new Entity("Box", new UiTransform()).With(components);
}
