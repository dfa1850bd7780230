/*
 * Tests canvas painting by measuring geometry instead of comparing pictures. A test builds a tree
 * with Node, hands it to Show, and where area matters lets Covered paint a frame and sum its
 * triangles. Node sizes are in canvas units and measurements in display pixels: on the 540 by 960
 * display a unit is half a pixel, so a 400-unit node spans 200. The remaining checks count what
 * repainting costs in sprite drawings, error reports and allocated bytes.
 */
using Engine.Text;
using Engine.Ui;

namespace Engine.Tests;

public sealed class PaintingTests : CanvasTest
{
    /// <summary>
    /// The last two numbers are the expected centre in pixels from the middle of the display, y
    /// pointing up. Anticlockwise 0.75 fills quarters centred on (-50, 50), (-50, -50) and (50,
    /// -50), whose mean is (-50/3, -50/3).
    /// </summary>
    [Theory]
    [InlineData(FillDirection.Right, 0.25f, -75, 0), InlineData(FillDirection.Down, 0.5f, 0, 50)]
    [InlineData(FillDirection.Clockwise, 0.25f, 50, 50), InlineData(FillDirection.Anticlockwise, 0.75f, -50 / 3f, -50 / 3f)]
    public void A_filled_image_covers_its_share_on_the_right_side(FillDirection direction, float amount, float x, float y)
    {
        Show(Node(400, 400, new Image { fillDirection = direction, fillAmount = amount }));
        var (area, centre) = Covered();
        Assert.Equal(200 * 200 * amount, area, 1f);
        Assert.True(Vector2.Distance(Display.size / 2 + new Vector2(x, y), centre) < 0.1f, $"{centre}");
    }

    [Fact]
    public void A_mask_cuts_a_turned_image_and_hides_what_lies_outside()
    {
        Entity turned = Node(900, 900, new Image()), outside = Node(50, 50, new Image());
        turned.transform.localEulerAngles = new Vector3(0, 0, 30);
        outside.ui.anchoredPosition = new Vector2(0, 90);
        Show(Node(200, 100, new Mask()).With(turned, outside));

        // The turned image still fills the whole mask, 100 by 50 pixels. The other node starts 65
        // units above the centre, beyond the mask's edge at 50.
        Assert.Equal(100 * 50, Covered().area, 1f);
        Assert.Equal([turned], Canvases.Visible().Select(shown => shown.graphic.entity));
    }

    [Fact]
    public void The_focus_leaves_its_window_open()
    {
        var focus = new FocusMaterial();
        (string, float)[] settings = [("_PosX", 100), ("_PosY", 200), ("_Width", 50), ("_Height", 30), ("_Distance", 10)];
        foreach (var (name, value) in settings)
            focus.SetFloat(name, value);
        Show(Node(new Image { material = focus }));
        // Width and height act as half sizes, so 50 and 30 leave a gap of 100 by 60.
        Assert.Equal(540 * 960 - 100 * 60, Covered().area, 1f);
    }

    [Fact]
    public void A_sprite_is_rasterised_at_the_size_it_rests_at_and_not_while_it_pulses()
    {
        List<int> widths = [];
        var sprite = new VectorSprite("dot", new Vector2(10), paper => widths.Add(paper.DeviceClipBounds.Width));
        var icon = Node(100, 100, new Image { sprite = sprite });
        Show(icon);
        // The scale grows until frame 20 and then holds at 1.2. That allows one drawing at 50
        // pixels, one at 60 once growth stops, and one at 120 after the display doubles.
        for (var frame = 0; frame < 30; frame++)
        {
            icon.transform.localScale = new Vector3(1 + Math.Min(frame, 20) * 0.01f);
            Canvases.Paint();
        }

        Display.Resize(1080, 1920);
        RunFrames();
        Canvases.Paint();
        Assert.Equal([50, 60, 120], widths);
    }

    [Fact]
    public void A_sprite_that_cannot_be_drawn_is_reported_once_and_spoils_nothing_else()
    {
        Show(Node(new Image { sprite = VectorSprite.FromSvg("torn", """<svg viewBox="0 0 8 8"><g>""") }),
            Node(20, 20, new Image()));
        // This extra paint gives the torn sprite a second chance to report, since Covered paints
        // again.
        Canvases.Paint();
        Assert.Equal(100, Covered().area, 0.1f);
        Assert.Single(errors);
        errors.Clear();
    }

    [Fact]
    public void A_scrolling_list_with_a_moving_bar_allocates_nothing()
    {
        BoxSprite card = new BoxStyle(30, Color.white) { lip = new(8, Color.black), shadow = new(10, 16, Color.black) };
        var list = Node(new ColumnLayout());
        list.ui.Pin(Anchor.top);
        var bar = Node(300, 40, new Image { material = new StripesMaterial() });
        list.With(bar);
        for (var i = 0; i < 30; i++)
            list.With(Node(new Image { sprite = card }, new RowLayout { padding = 30 }).With(Node(new Label { text = "Mara" })));
        Show(Node(new Mask(), new ScrollView { content = list.ui }).With(list));

        Assert.Equal(0, BytesAllocatedBy(60, () =>
        {
            list.ui.anchoredPosition = new Vector2(0, Time.frame % 60 * 13.3f);
            bar.ui.width -= 1;
            Input.Post(InputEvent.PointerMove(Input.pointerPosition + Vector2.One));
            Canvases.Paint();
        }));
    }

    /// <summary>The pixels that this frame's quads cover, and their centre.</summary>
    static (float area, Vector2 centre) Covered()
    {
        var vertices = Canvases.Paint().vertices;
        var (area, moment) = (0f, Vector2.Zero);
        for (var i = 0; i < vertices.Length; i += 2)
        {
            // Four vertices make a quad, split into triangles 0, 1, 2 and 0, 3, 2; at i = 2, b is
            // vertex 3.
            Vector2 a = vertices[i / 4 * 4].position, b = vertices[i + 1].position, c = vertices[i / 4 * 4 + 2].position;
            var triangle = MathF.Abs(Vector2.Cross(b - a, c - a)) / 2;
            (area, moment) = (area + triangle, moment + (a + b + c) / 3 * triangle);
        }

        return (area, moment / area);
    }
}
