using System.Globalization;

namespace Engine.Text;

/// <summary>One line of text with a caret and a selection. It steps by what a reader takes for one character.</summary>
sealed class TextEditor
{
    public string text { get; private set; } = "";
    public int caret { get; private set; }

    /// <summary>Where the selection began; at the caret when there is none.</summary>
    public int anchor { get; private set; }

    public bool hasSelection => caret != anchor;
    public string selection => text[selectionStart..selectionEnd];

    int selectionStart => Math.Min(caret, anchor);
    int selectionEnd => Math.Max(caret, anchor);

    public void Reset(string value)
    {
        text = value;
        MoveTo(text.Length);
    }

    public void MoveTo(int index, bool selects = false) => Select(selects ? anchor : index, index);

    public void Select(int from, int to) => (anchor, caret) = (from, to);

    public void SelectAll() => Select(0, text.Length);

    public void SelectWordAtCaret()
    {
        var end = text.IndexOf(' ', caret);
        Select(text.AsSpan(0, caret).LastIndexOf(' ') + 1, end < 0 ? text.Length : end);
    }

    public void MoveLeft(bool selects) => MoveTo(hasSelection && !selects ? selectionStart : Before(caret), selects);

    public void MoveRight(bool selects) => MoveTo(hasSelection && !selects ? selectionEnd : After(caret), selects);

    public void DeleteLeft() => Replace(hasSelection ? selectionStart : Before(caret), selectionEnd, "");

    public void DeleteRight() => Replace(selectionStart, hasSelection ? selectionEnd : After(caret), "");

    /// <summary>Puts as much of the text as the limit allows in place of the selection, without control codes.</summary>
    public void Insert(string typed, int lengthLimit)
    {
        var clean = string.Concat(typed.Where(character => !char.IsControl(character)));
        var room = lengthLimit - text.Length + selection.Length;
        var length = 0;
        while (length < clean.Length && After(clean, length) <= room)
            length = After(clean, length);
        if (length > 0)
            Replace(selectionStart, selectionEnd, clean[..length]);
    }

    /// <summary>The next place at which the caret can stand.</summary>
    public int After(int index) => After(text, index);

    public int CharactersBefore(int index)
    {
        var count = 0;
        for (var at = 0; at < index; at = After(at))
            count++;
        return count;
    }

    static int After(string line, int index) => index + StringInfo.GetNextTextElementLength(line, index);

    int Before(int index)
    {
        var at = 0;
        while (After(at) < index)
            at = After(at);
        return at;
    }

    void Replace(int start, int end, string inserted)
    {
        text = text[..start] + inserted + text[end..];
        MoveTo(start + inserted.Length);
    }
}
