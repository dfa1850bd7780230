using Engine.Text;
using Engine.Ui;

namespace Playtesting;

/// <summary>Every picture in the art folder, by name.</summary>
static class SpriteSheet
{
    const string view = "art-sprites";

    [GalleryWalk(view, startsGame = false, width = 1200, height = 1200)]
    static async Task Walk(Player player)
    {
        var sheet = Box(new Canvas(), new Image { color = Color.Hex(0x16596E) }).Spawn();
        var names = Assets.List("art", ".svg");
        var columns = (int)MathF.Ceiling(MathF.Sqrt(names.Length));
        foreach (var (index, name) in names.Index())
        {
            var cell = Cell(name).Spawn(sheet.transform).ui;
            cell.anchorMin = new Vector2(index % columns, columns - 1 - index / columns) / columns;
            cell.anchorMax = cell.anchorMin + Vector2.One / columns;
            (cell.offsetMin, cell.offsetMax) = (new Vector2(2), new Vector2(-2));
        }
        await player.Screenshot(view);
    }

    static Entity Cell(string name)
    {
        var picture = Box(new Image { sprite = Sprite.Named(name), mode = ImageMode.Fit });
        (picture.ui.anchorMin, picture.ui.anchorMax) = (new Vector2(0.04f, 0.17f), new Vector2(0.96f, 0.97f));
        var caption = Box(new Label { text = name, fontSize = 18, minFontSize = 6, autoSize = true, wraps = false, color = Color.Hex(0x17293F) });
        caption.ui.anchorMax = new Vector2(1, 0.17f);
        return Box(new Image { color = Color.Hex(0xF1E3C5) }).With(picture, caption);
    }

    static Entity Box(params ReadOnlySpan<Component> components) => new Entity("Box", new UiTransform()).With(components);
}
