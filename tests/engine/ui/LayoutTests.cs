/*
 * Checks the rectangles that anchors and the row, column and grid layouts give to nested nodes.
 * Each test builds a tree with Node, shows it on the canvas, which runs a frame, and compares
 * positions. Changes take effect with the next frame, so RunFrames comes before each new check.
 * Sizes are set in canvas units, while screenRect is in pixels, which are twice as large.
 */
using Engine.Text;
using Engine.Ui;

namespace Engine.Tests;

public sealed class LayoutTests : CanvasTest
{
    [Fact]
    public void Anchors_follow_the_window_as_it_grows_taller()
    {
        var corner = Node(100, 60);
        corner.ui.Pin(Anchor.topRight, new Vector2(-20, -40));
        var panel = Node().With(corner);
        panel.ui.Stretch(new Insets(top: 100));
        Show(panel);
        // The top edge lies (100 + 40) / 2 = 70 pixels below the top of the window and y grows
        // upwards. A window 140 pixels taller therefore moves the corner up from 860 to 1000.
        Assert.Equal(new Rect(480, 860, 50, 30), corner.ui.screenRect);

        Display.Resize(540, 1100);
        RunFrames();
        Assert.Equal(new Rect(480, 1000, 50, 30), corner.ui.screenRect);
    }

    [Fact]
    public void A_row_shares_what_is_left_and_closes_the_gap_of_a_hidden_child()
    {
        Entity rigid = Node(100, 50), one = Flexible(1), three = Flexible(3);
        var floating = Node(new LayoutElement { ignoreLayout = true });
        var row = Node(560, 100, new RowLayout { padding = 10, spacing = 20 }).With(rigid, one, floating, three);
        Show(row);
        // Padding takes 20 of the 560, two gaps 40 and the rigid child 100. The remaining 400 are
        // split 1 to 3. The floating child takes no share and no gap, and keeps the full width of
        // the row.
        Assert.Equal([(10, 100), (130, 100), (250, 300), (0, 560)], Spans(rigid, one, three, floating));

        rigid.SetActive(false);
        RunFrames();
        // The hidden child gives up its width and its gap: 560 - 20 - 20 = 520, shared as 130 and
        // 390.
        Assert.Equal([(10, 130), (160, 390)], Spans(one, three));

        static Entity Flexible(float share) => Node(new LayoutElement { flexibleWidth = share });
        static (float, float)[] Spans(params Entity[] children) =>
            [.. children.Select(child => (child.ui.offsetMin.X, child.ui.width))];
    }

    [Fact]
    public void A_card_grows_and_shrinks_with_the_text_that_wraps_deep_inside_it()
    {
        var label = new Label { text = "Short" };
        var below = Node(50, 50);
        var card = Node(new ColumnLayout { padding = 20 }).With(Node(new RowLayout()).With(Node(100, 10), Node(label)), below);
        card.ui.Pin(Anchor.center);
        card.ui.width = 500;
        Show(card);
        var shortHeight = card.ui.height;

        label.text = "A text that is far too long for the room beside the icon, and has to wrap.";
        RunFrames();
        Assert.True(label.lineCount > 2 && !label.overflows);
        // The 90 are the padding of 20 above and below and the 50 of the lower node. The label
        // sets the height of its row, being taller than the 10 beside it.
        Assert.Equal(label.rect.height + 90, card.ui.height, 0.01);
        Assert.Equal(label.ui.screenRect.y, below.ui.screenRect.max.Y, 0.01);

        label.text = "Short";
        RunFrames();
        // The card must shrink again, so its height may not be kept as a minimum from the longer
        // text.
        Assert.Equal(shortHeight, card.ui.height);
    }

    [Fact]
    public void A_grid_of_squares_is_as_high_as_its_lines()
    {
        var grid = Node(new GridLayout { columns = 3, spacing = 10 });
        grid.ui.Pin(Anchor.center);
        grid.ui.width = 320;
        for (var i = 0; i < 4; i++)
            grid.With(Node(new LayoutElement { aspect = 1 }));
        Show(grid);

        // Two gaps leave 300 for three columns, so a square is 100 high. Four tiles need two
        // lines: 100 + 10 + 100.
        Assert.Equal(210, grid.ui.height);
        Assert.Equal(new Vector2(0, -210), grid.transform.GetChild(3).entity.ui.offsetMin);
    }

    [Fact]
    public void A_tile_lifted_out_of_its_column_stays_where_and_as_large_as_it_was()
    {
        // The column gives the tile its size, 200 by the 300 left under its neighbour. Out of the
        // column nothing provides it, so the move itself has to preserve the size as well as the
        // place.
        var tile = Node(new Image(), new LayoutElement { flexibleHeight = 1 });
        Show(Node(200, 400, new ColumnLayout()).With(Node(100, 100), tile));
        var before = tile.ui.screenRect;

        tile.transform.SetParent(canvas.transform, keepWorldPose: true);
        RunFrames();
        Assert.Equal(before, tile.ui.screenRect);
    }
}
