/*
 * Plays keyboard and pointer input into two text fields and checks the text, the clipboard and who
 * holds the keyboard. The constructor sets up a fresh host, shows both fields and clicks the
 * first, so each test starts with the caret in name. Perform turns a short script into events,
 * Click and Before aim the pointer, and everything passes through Send, which posts the events and
 * runs a frame.
 */
using Engine.Text;
using Engine.Ui;

namespace Engine.Tests;

public sealed class TextFieldTests : LoopTest
{
    readonly TextField name = new() { characterLimit = 12 };
    readonly TextField password = new() { isPassword = true };

    public TextFieldTests()
    {
        // A new host for each test, so the clipboard and the wish for text input do not carry over
        // from another one.
        Application.host = new Host();
        new Entity("Canvas", new UiTransform()).With(new Canvas()).With(Row(name, 200), Row(password, 0)).Spawn();
        RunFrames();
        Click(name.ui.screenRect.center);
    }

    /// <summary>A step is a key, a key with shift after "+", or else a text to type.</summary>
    [Theory]
    [InlineData("Tarn|Left|Left|u|End|!", "Taurn!")]
    [InlineData("Zoe\u0308🚴|Backspace|Backspace", "Zo")]
    [InlineData("🚴x|Home|Delete|Backspace", "x")]
    [InlineData("Tarnwick|+Left|+Left|+Left|+Left|Cut|Home|Paste", "wickTarn")]
    [InlineData("abc|SelectAll|Copy|Right|Paste", "abcabc")]
    [InlineData("abc|Left|+Home|X", "Xc")]
    [InlineData("two\r\nlines", "twolines")]
    [InlineData("12345678901🚴|23", "123456789012")]
    public void Keys_edit_the_text_as_in_any_other_program(string steps, string text)
    {
        // Characters are handled whole. With the limit of 12, the cyclist after eleven digits
        // would take two UTF-16 units and is refused entirely, then of "23" only the 2 still fits.
        // Likewise one Backspace removes an e together with its combining mark.
        Perform(steps);

        Assert.Equal(text, name.text);
        Assert.Equal(text, name.label.text);
    }

    [Fact]
    public void A_click_places_the_caret_and_a_drag_selects()
    {
        Perform("Tarnwick");
        Click(Before(4));
        Perform("-");
        Assert.Equal("Tarn-wick", name.text);

        // Dragging from 7 back to 1 in "Tarn-wick" selects "arn-wi". Typing i replaces it and
        // leaves "Tick", so a selection made backwards works too.
        Send(InputEvent.PointerDown(Before(7)), InputEvent.PointerMove(Before(1)), InputEvent.PointerUp(Before(1)));
        Perform("i");
        Assert.Equal("Tick", name.text);
    }

    [Fact]
    public void A_password_is_neither_shown_nor_copied()
    {
        Perform("Tab|pä🚴|SelectAll|Copy|Cut");

        Assert.Equal("pä🚴", password.text);
        // Three dots for three visible characters, though the last one takes two UTF-16 units.
        Assert.Equal("•••", password.label.plainText);
        Assert.Equal("", Application.host.clipboard);
    }

    [Fact]
    public void A_read_only_field_can_be_copied_but_not_changed()
    {
        (name.text, name.isReadOnly) = ("id-42", true);
        Perform("SelectAll|Cut|x|Paste|Backspace");

        // Cut still copies in a read-only field, but removes nothing.
        Assert.Equal(["id-42", "id-42"], [name.text, Application.host.clipboard]);
    }

    [Fact]
    public void The_keyboard_is_given_back_by_a_click_elsewhere_and_by_a_field_that_goes_away()
    {
        Assert.True(Application.host.wantsTextInput);
        // A point at the edge of the screen, outside both fields.
        Click(Vector2.One);
        Perform("lost");
        Assert.Equal("", name.text);
        Assert.False(Application.host.wantsTextInput);

        password.Focus();
        password.entity.Destroy();
        // The destroyed field gives the keyboard back only once a frame has run.
        RunFrames();
        Assert.False(Application.host.wantsTextInput);
    }

    [Fact]
    public void A_long_text_scrolls_to_keep_the_caret_in_sight()
    {
        // The limit of 12 would cut the text before it is long enough to scroll.
        name.characterLimit = 200;
        Perform(new string('W', 100));

        Assert.True(name.ui.screenRect.Contains(Before(100)));
        // Each letter is drawn with four vertices. Without this check, a label scrolled out of
        // view or clipped away would pass as long as the caret is in place.
        Assert.True(Canvases.Paint().vertices.Length / 4 > 10, "The letters before the caret are drawn.");

        Perform("Home");
        Assert.True(name.ui.screenRect.Contains(Before(0)));
    }

    static Entity Row(TextField field, float y)
    {
        var row = new Entity("Field", new UiTransform()).With(field);
        row.ui.Pin(new Vector2(0.5f), new Vector2(0, y));
        row.ui.sizeDelta = new Vector2(600, 100);
        return row;
    }

    /// <summary>
    /// The screen point just before the character at that index of name. An index equal to the
    /// length gives the end of the text.
    /// </summary>
    Vector2 Before(int index) => name.label.ui.LocalToScreen(new Vector2(name.label.rect.x + name.label.OffsetOf(index), 0));

    void Click(Vector2 point) => Send(InputEvent.PointerDown(point), InputEvent.PointerUp(point));

    /// <summary>
    /// Key names are matched first, so a step that spells one presses the key and cannot be typed
    /// as text. The bar separates steps and cannot be typed either.
    /// </summary>
    void Perform(string steps) => Send([.. steps.Split('|').Select(step =>
        Enum.GetNames<Key>().Contains(step.TrimStart('+'))
            ? InputEvent.KeyPress(Enum.Parse<Key>(step.TrimStart('+')), shift: step[0] == '+')
            : InputEvent.Typed(step))]);

    void Send(params InputEvent[] events)
    {
        // All events are posted before the single frame, so a click or a whole script reaches the
        // field in one go.
        foreach (var input in events)
            Input.Post(input);
        RunFrames();
    }
}
