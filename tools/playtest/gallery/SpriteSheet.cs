/*
 * Lays the art folder's SVG pictures out in one grid that fills the screen, and takes a single
 * screenshot of it. Walk derives the grid from the number of names and places each cell by
 * anchors, as fractions of the sheet, while Cell builds the picture with its caption.
 */
using Engine.Text;
using Engine.Ui;
using Shell;
using static Shell.Containers;
using static Shell.Frames;
using static Shell.Pictures;
using static Shell.Texts;

namespace Playtesting;

/// <summary>Every picture in the art folder, by name.</summary>
static class SpriteSheet
{
    const string view = "art-sprites";

    [GalleryWalk(view, startsGame = false, isSheet = true, width = 1080, height = 1920)]
    static async Task Walk(Player player)
    {
        var sheet = Overlay(SortOrders.screens, Box(Theme.tarn)).Spawn();
        var names = Assets.List("art", ".svg");
        // Fewer columns than rows suit the tall page: 100 names give round(8.37) = 8 columns and
        // 13 rows.
        var columns = (int)MathF.Round(MathF.Sqrt(names.Length * 0.7f));
        var grid = new Vector2(columns, MathF.Ceiling(names.Length / (float)columns));
        foreach (var (index, name) in names.Index())
        {
            var cell = Cell(name).Fill(2).Spawn(sheet.transform).ui;
            // Anchors count from the bottom, so the row is flipped to start at the top. With 8
            // columns and 13 rows, index 9 lands in column 1, row 11.
            cell.anchorMin = new Vector2(index % columns, grid.Y - 1 - index / columns) / grid;
            cell.anchorMax = cell.anchorMin + Vector2.One / grid;
        }
        await player.Screenshot(view);
    }

    static Entity Cell(string name) => Area(
            Icon(name).Fill(new Insets(4, 4, 4, 34)),
            Caption(name.Replace('-', ' ')).FontSize(13).Tint(Theme.ink).Height(34).DockBottom()
                .Set<Label>(label => (label.autoSize, label.minFontSize) = (true, 6)))
        .On(Theme.oat, 10);
}
