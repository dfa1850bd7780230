/*
 * Builds one page of text specimens and takes a single screenshot of it. Specimens yields labels
 * with the height each one needs; Walk appends two text fields, wraps each specimen in a tinted
 * box and stacks the boxes downwards. The heights are set by hand, so a new or larger specimen
 * needs a height that fits it, and the sum has to stay within the page.
 */
using Engine.Text;
using Engine.Ui;
using Shell;

namespace Playtesting;

/// <summary>A specimen of what labels and text fields can do, each in a tinted box of its own size.</summary>
static class TextSheet
{
    const string view = "art-text";
    /// <summary>
    /// Shared by several labels, so that wrapping, cutting off with an ellipsis and shrinking to
    /// fit can be compared on the same words.
    /// </summary>
    const string sentence = "Stay in your rival's draft to save stamina, then pull out and sprint for the line.";
    const FontWeight bold = FontWeight.Bold;

    static readonly Color ink = Theme.ink;

    [GalleryWalk(view, startsGame = false, isSheet = true)]
    static async Task Walk(Player player)
    {
        var sheet = Box(new Canvas(), new Image { color = Theme.paper }).Spawn();
        var top = 24f;
        // Kept in a variable because it is focused once the sheet stands.
        var name = new TextField { text = "Marta Winterbottom" };
        (UiComponent, float)[] fields = [(name, 90), (new TextField { text = "secret", isPassword = true }, 90)];
        foreach (var (specimen, height) in Specimens().Concat(fields))
        {
            var box = Box(new Image { color = Theme.oat }).With(Box(specimen)).Spawn(sheet.transform);
            // The offset is negative because y points up. The first box hangs at 24, the second at
            // 24 + 120 + 16 = 160.
            box.ui.Pin(Anchor.top, new Vector2(0, -top));
            box.ui.sizeDelta = new Vector2(1016, height);
            top += height + 16;
        }
        // Focus comes after the loop, when the field has been spawned in its box, so the picture
        // shows it being edited with its text selected.
        name.Focus(selectAll: true);
        await player.Screenshot(view);
    }

    /// <summary>
    /// Each height is that of the box, not of the text. The auto-sized label depends on it, as it
    /// fits its font to the box.
    /// </summary>
    static IEnumerable<(UiComponent specimen, float height)> Specimens() =>
    [
        (new Label { text = "AVATAR Tarnwick", fontSize = 92, weight = bold, color = ink }, 120),
        (new Label { text = "Captions: Wavy Type, 1,234,567", fontSize = 30, weight = FontWeight.SemiBold, color = ink }, 50),
        (new Label { text = $"{sentence} <b>Bold</b>, <color=\"grey\">grey</color>.", align = TextAlign.Left, color = ink }, 110),
        (new Label { text = "+300 <size=1.2em><sprite name=gold>", fontSize = 44, weight = bold, color = ink }, 80),
        (new Label { text = "Cost: 1,200</color> <size=36><sprite name=gems></size>", align = TextAlign.Right, color = ink }, 60),
        (new Label { text = "You finished <size=90>#4</size> at 54.<size=0.6em>3</size>", fontSize = 52, color = ink }, 120),
        (new Label { text = "Read the <link=\"terms\"><u>Privacy Policy</u></link> first.", color = ink }, 60),
        (new Label { text = sentence, wraps = false, ellipsis = true, color = ink }, 60),
        (new Label { text = sentence, fontSize = 92, autoSize = true, color = ink }, 150),
        (new Label { text = $"Ångström, Пётр, Ωμέγα, 山田, {Markup.Escape("<b>")}", fontSize = 44, color = ink }, 70),
        (new Label { text = "GO", fontSize = 350, weight = bold, outlineWidth = 14, outlineColor = ink }, 400),
        (new Label { text = "+speed", fontSize = 72, weight = bold, outlineWidth = 6, outlineColor = ink }, 100),
    ];

    static Entity Box(params ReadOnlySpan<Component> components) => new Entity("Box", new UiTransform()).With(components);
}
