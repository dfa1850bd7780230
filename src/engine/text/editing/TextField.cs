/*
 * Joins a TextEditor, which holds the real text, caret and selection, to the labels and cursor
 * that show them. KeyboardFocus sends keys to Press and typed text to Type; changes to the text
 * from either pass through Edit, which refuses them when read-only and then refreshes the label.
 * Pointer events turn a screen point into an index in the text and move the caret there. Late in
 * the update the label and cursor are shifted together so that the caret stays in view.
 */
using System.Diagnostics.CodeAnalysis;
using Engine.Ui;

namespace Engine.Text;

/// <summary>
/// A line that the player types into. It builds its own children, so its entity needs a size and a background but no layout;
/// style it through <see cref="label"/> and <see cref="placeholderLabel"/>.
/// </summary>
public sealed class TextField : Control, IDraggable
{
    const char mask = '•';

    readonly TextEditor editor = new();
    readonly TextCursor cursor;
    float scroll;

    public TextField() => cursor = new TextCursor(this);

    /// <summary>Raised by the Enter key.</summary>
    public event Action<string>? submitted;

    public Label label { get; } = new() { align = TextAlign.Left, wraps = false, richText = false, color = Color.black };
    public Label placeholderLabel { get; } = new() { align = TextAlign.Left, wraps = false, color = Color.Hex(0x5C6878) };
    public Color selectionColor { get; set; } = new(0.15f, 0.65f, 0.7f, 0.35f);
    public Insets padding { get; init; } = Insets.Symmetric(sides: 28, ends: 0);

    [AllowNull]
    public string text
    {
        get => editor.text;
        set
        {
            // Null becomes an empty text, and the caret goes to the end. The character limit is
            // not applied here, only to what is typed or pasted.
            editor.Reset(value ?? "");
            ShowText();
        }
    }

    /// <summary>Shown while the field is empty.</summary>
    public string placeholder { get => placeholderLabel.text; set => placeholderLabel.text = value; }

    /// <summary>Shows a dot for each character, and lets none of them onto the clipboard.</summary>
    public bool isPassword
    {
        get;
        set
        {
            field = value;
            ShowText();
        }
    }

    /// <summary>The text can still be selected and copied.</summary>
    public bool isReadOnly { get; set; }

    /// <summary>
    /// Counted in UTF-16 units, so an emoji made of two takes two from the limit though the caret
    /// steps over it at once.
    /// </summary>
    public int characterLimit { get; set; } = 256;
    public bool isFocused => KeyboardFocus.current.holder == this;

    /// <summary>The selection's two ends, measured from the label's left side.</summary>
    internal (float anchor, float caret) selectionEdges => (OffsetOf(editor.anchor), OffsetOf(editor.caret));

    public void Focus(bool selectAll = false)
    {
        if (!isUsable)
            return;
        KeyboardFocus.current.GiveTo(this);
        if (selectAll)
            editor.SelectAll();
        cursor.RestartBlink();
    }

    public void Unfocus()
    {
        // Without this check, a field being disabled would take the keyboard from whichever other
        // field holds it.
        if (isFocused)
            KeyboardFocus.current.GiveTo(null);
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        // The caret must be placed first, because the word is looked up around it. This also sets
        // the anchor from which a drag then selects.
        editor.MoveTo(IndexAt(e.position));
        if (e.clickCount == 2)
            editor.SelectWordAtCaret();
        // Selecting by words would give away where a password has its spaces.
        Focus(selectAll: e.clickCount > (isPassword ? 1 : 2));
    }

    public void OnBeginDrag(PointerEvent e) { }

    public void OnDrag(PointerEvent e) => editor.MoveTo(IndexAt(e.position), selects: true);

    public void OnEndDrag(PointerEvent e) { }

    internal void Type(string typed) => Edit(() => editor.Insert(typed, characterLimit));

    internal void Press(Key key, bool shift)
    {
        cursor.RestartBlink();
        switch (key)
        {
            case Key.Left: editor.MoveLeft(shift); break;
            case Key.Right: editor.MoveRight(shift); break;
            case Key.Home: editor.MoveTo(0, shift); break;
            case Key.End: editor.MoveTo(text.Length, shift); break;
            case Key.SelectAll: editor.SelectAll(); break;
            case Key.Backspace: Edit(editor.DeleteLeft); break;
            case Key.Delete: Edit(editor.DeleteRight); break;
            // Going through Type gives pasted text the same read-only check, limit and removal of
            // control codes as typed text.
            case Key.Paste: Type(Application.host.clipboard); break;
            case Key.Enter: submitted?.Invoke(text); break;
            case Key.Copy or Key.Cut when editor.hasSelection && !isPassword:
                Application.host.clipboard = editor.selection;
                // In a read-only field Edit does nothing, so cutting there only copies.
                if (key == Key.Cut)
                    Edit(editor.DeleteLeft);
                break;
        }
    }

    protected override void OnCreate()
    {
        // The cursor comes before the text so that the selection lies behind the letters, and both
        // share the window so that one shift moves them alike.
        var window = Child("Window", new Mask()).With(
            Child("Placeholder", placeholderLabel), Child("Cursor", cursor), Child("Text", label));
        window.ui.Stretch(padding);
        entity.With(Child("Hit area", new HitArea()), window);

        static Entity Child(string name, Component component) => new Entity(name, new UiTransform()).With(component);
    }

    protected override void OnLateUpdate()
    {
        if (!isUsable)
            Unfocus();
        ScrollToCaret();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Unfocus();
    }

    void Edit(Action edit)
    {
        if (isReadOnly)
            return;
        edit();
        cursor.RestartBlink();
        ShowText();
    }

    /// <summary>
    /// Must follow each change of the text or the mask, since caret offsets are measured on what
    /// the label holds.
    /// </summary>
    void ShowText()
    {
        label.text = isPassword ? new string(mask, editor.CharactersBefore(text.Length)) : text;
        placeholderLabel.enabled = text.Length == 0;
    }

    void ScrollToCaret()
    {
        var room = label.rect.width - TextCursor.caretWidth;
        var caret = OffsetOf(isFocused ? editor.caret : 0);
        // With room 100, a text 250 wide and the caret at its end, a scroll of 0 rises to 150. If
        // the text then shrinks to 120, the scroll drops to 20, leaving no gap on the right.
        // Without focus the caret counts as 0, which brings the start back into view.
        scroll = Maths.Clamp(MathF.Min(scroll, MathF.Max(0, OffsetOf(text.Length) - room)), caret - room, caret);
        label.ui.shift = cursor.ui.shift = new Vector2(-scroll, 0);
    }

    /// <summary>
    /// A password's label has one dot per character, so an index in the text is turned into a count
    /// of characters: after a single two-unit emoji, index 2 becomes 1.
    /// </summary>
    float OffsetOf(int index) => label.OffsetOf(isPassword ? editor.CharactersBefore(index) : index);

    int IndexAt(Vector2 screenPoint)
    {
        var offset = label.ui.ScreenToLocal(screenPoint).X - label.rect.x;
        var index = 0;
        // Passes a character once the point is beyond its middle: for one from 10 to 20, 14 gives
        // the index before it and 16 the one after. Points past the end give the text's length.
        while (index < text.Length && offset > (OffsetOf(index) + OffsetOf(editor.After(index))) / 2)
            index = editor.After(index);
        return index;
    }
}
