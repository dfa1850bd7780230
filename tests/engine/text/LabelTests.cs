/*
 * Checks how Label turns markup into placed elements: which tags count, where lines break, what
 * happens when room runs out, and where links lie. Show puts a label on a canvas of its own and
 * runs a frame, after which placed, links and overflows can be read. Widths are mostly given as
 * sample texts measured by WidthOf, so the tests do not rest on the measures of a certain font.
 */
using Engine.Text;
using Engine.Ui;

namespace Engine.Tests;

public sealed class LabelTests : LoopTest
{
    const string sentence = "Stay in the draft and sprint for the line";

    [Theory]
    [InlineData("Cost: 5</color> <size=36>each</size>", "Cost: 5 each")]
    [InlineData("+3 <size=1.2em><sprite name=gold>", "+3 ")]
    [InlineData("<color=\"grey\">a</b></size></link><color=#FEF368>b", "ab")]
    [InlineData("1 < 2 > 0 <marquee> <color=plaid> <size=-4> <b", "1 < 2 > 0 <marquee> <color=plaid> <size=-4> <b")]
    [InlineData("a <<b>b", "a <b")]
    [InlineData("one\r\ntwo\u200D", "one\ntwo")]
    public void Tags_vanish_and_what_only_looks_like_one_stays(string text, string seen) =>
        Assert.Equal(seen, Show(new Label { text = text }).plainText);

    [Fact]
    public void A_name_full_of_tags_shows_as_typed_when_escaped_or_plain()
    {
        const string name = "<size=900></b><lt>Bo";
        var escaped = Show(new Label { text = $"<b>{Markup.Escape(name)}</b>" });
        var plain = Show(new Label { text = name, richText = false, weight = FontWeight.Bold });

        Assert.Equal([name, name], [escaped.plainText, plain.plainText]);
        // Equal widths show that the escaped size tag had no effect and that the b tag gives the
        // same letters as the bold weight.
        Assert.Equal(plain.PreferredWidth(), escaped.PreferredWidth());
    }

    [Fact]
    public void Nested_tags_give_back_the_style_that_they_found()
    {
        // Sizes: a has 40, b 150% of it, which is 60, and c 20. Closing that size gives d the 60
        // back, and e takes half of 40. Colour is tracked apart from size, so the d after the
        // first closing size tag is still red.
        const string text = "a<size=150%>b<size=20><color=#FF0000>c</size>d</color></size><size=0.5em>e";
        var places = Show(new Label { text = text, fontSize = 40 }).placed.ToArray();

        Assert.Equal([40, 60, 20, 60, 20], places.Select(place => place.size));
        Assert.Equal([false, false, true, true, false], places.Select(place => place.element.color == new Color(1, 0, 0)));
    }

    [Fact]
    public void Pairs_are_kerned() => Assert.True(WidthOf("AV") < (WidthOf("A") + WidthOf("V")) * 0.96f);

    /// <summary>
    /// Lines break at spaces and after hyphens, but an amount stays with the sprite behind it: "win
    /// 300" breaks before 300, not before the picture. A word wider than the line is cut between
    /// letters.
    /// </summary>
    [Theory]
    [InlineData("one two three", "one two", "one two|three")]
    [InlineData("a well-known climb", "a well-kno", "a well-|known|climb")]
    [InlineData("win 300 <sprite name=gold>", "win 300 i", "win|300 *")]
    [InlineData("winning 3<sprite name=gold> Coins", "winning 3 WW", "winning|3* Coins")]
    [InlineData("a\n\nb", "wide enough", "a||b")]
    [InlineData("mmmmm", "mmm", "mmm|mm")]
    public void Lines_break_where_a_reader_expects(string text, string widestLine, string lines) =>
        Assert.Equal(lines, LinesOf(Show(new Label { text = text }, WidthOf(widestLine), 400)));

    /// <summary>
    /// Both directions count. The long word has height to spare and still overflows, because it is
    /// wider than 120, while an empty text fits into no room at all.
    /// </summary>
    [Theory]
    [InlineData(sentence, 900, 40, false)]
    [InlineData(sentence, 400, 90, false)]
    [InlineData(sentence, 400, 50, true)]
    [InlineData("Unpronounceable", 120, 400, true)]
    [InlineData("", 0, 0, false)]
    public void A_label_knows_when_its_text_does_not_fit(string text, float width, float height, bool overflows) =>
        Assert.Equal(overflows, Show(new Label { text = text }, width, height).overflows);

    /// <summary>
    /// A height of 90 holds two lines, so the wrapping case is cut at the end of the second. At a
    /// width of 5 no letter fits, and only the ellipsis is left.
    /// </summary>
    [Theory]
    [InlineData(false, 200, "Stay in the…")]
    [InlineData(true, 200, "Stay in the|draft and…")]
    [InlineData(false, 5, "…")]
    public void An_ellipsis_ends_what_is_cut(bool wraps, float width, string lines)
    {
        var label = Show(new Label { text = sentence, wraps = wraps, ellipsis = true }, width, 90);

        Assert.Equal(lines, LinesOf(label));
        Assert.True(label.isShortened);
    }

    [Fact]
    public void Auto_size_takes_the_largest_size_that_fits_and_grows_back()
    {
        var label = Show(new Label { text = sentence, fontSize = 90, autoSize = true }, 400, 120);
        label.ForceLayout();

        Assert.False(label.overflows);
        // One size more must overflow, which proves that the chosen size is the largest and not
        // merely one that fits.
        Assert.True(Show(new Label { text = sentence, fontSize = label.fontSize + 1 }, 400, 120).overflows);

        label.text = "Go";
        label.ForceLayout();
        // Reading fontSize gives the size in use, so the label must remember the 90 that it was
        // given in order to return to it.
        Assert.Equal(90, label.fontSize);
    }

    [Fact]
    public void A_label_without_a_size_follows_its_text()
    {
        var label = new Label { text = "Go" };
        // Pinned to a point and given no size, so the layout has to take the width from the text,
        // also after the text changes.
        new Entity("Label", new UiTransform()).With(label).ui.Pin(Anchor.center);
        new Entity("Canvas", new UiTransform()).With(new Canvas()).With(label.entity).Spawn();
        RunFrames();
        label.text = sentence;
        RunFrames();

        Assert.Equal(WidthOf(sentence), label.rect.width, tolerance: 0.01f);
        Assert.Equal(sentence, LinesOf(label));
    }

    [Fact]
    public void Links_are_found_under_the_pointer_on_every_line_that_they_cover()
    {
        const string text = "See <link=\"a\">our <b>terms</b></link> or <link=b>ask";
        // The width has room for only the first letter of "terms", so the link runs on into a
        // second line.
        var label = Show(new Label { text = text }, WidthOf("See our t"), 400);
        // Takes the middle of the element's cell, which is measured from the corner of the label's
        // rectangle, to the screen, and gives the index of the link there or -1.
        int LinkOn(int element) => label.LinkAt(label.ui.LocalToScreen(label.rect.min + label.placed[element].cell.center));

        Assert.Equal([new("a", "our terms"), new("b", "ask")], label.links);
        // Elements count letters and spaces without the tags: 0 is in "See", 4 in "our", 9 in
        // "terms" on the second line, 14 in "or" and 18 in "ask".
        Assert.Equal([-1, 0, 0, -1, 1], [LinkOn(0), LinkOn(4), LinkOn(9), LinkOn(14), LinkOn(18)]);
    }

    [Fact]
    public void A_running_counter_is_drawn_without_allocating()
    {
        var label = Show(new Label { outlineWidth = 2 });
        var frame = 0;

        Assert.Equal(0, BytesAllocatedBy(frames: 60, afterEach: () =>
        {
            // An ordinary interpolated string would be allocated in each frame, so SetText has to
            // write the parts without building one. The remainder keeps the counter between 0 and
            // 59.
            label.SetText($"<b>{frame++ % 60 * 1234:N0}</b> <size=1.2em><sprite name=gold>");
            Canvases.Paint();
        }));
        // The last frame shows 59 × 1234 = 72,806. The space before the sprite stays, and the
        // sprite itself adds nothing to the plain text.
        Assert.Equal("72,806 ", label.plainText);
    }

    /// <summary>
    /// Measures with the default style, so it is only comparable to labels that keep the default
    /// size and weight.
    /// </summary>
    static float WidthOf(string text) => new Label { text = text }.PreferredWidth();

    /// <summary>
    /// Elements with the same baseline form a line, and a sprite is written as a star. An empty
    /// line appears only if an element is placed on it, whose blank character is then trimmed away.
    /// </summary>
    static string LinesOf(Label label) => string.Join('|', label.placed.ToArray()
        .GroupBy(place => place.origin.Y, place => place.element.sprite is null ? place.element.character.ToString() : "*")
        .Select(line => string.Concat(line).TrimEnd()));

    /// <summary>
    /// Size and anchor must be set before the frame runs, since that frame does the layout that the
    /// callers read.
    /// </summary>
    Label Show(Label label, float width = 1000, float height = 200)
    {
        var canvas = new Entity("Canvas", new UiTransform()).With(new Canvas()).Spawn();
        new Entity("Label", new UiTransform()).With(label).Spawn(canvas.transform);
        label.ui.Pin(new Vector2(0.5f));
        label.ui.sizeDelta = new Vector2(width, height);
        RunFrames();
        return label;
    }
}
