using Engine.Ui;

namespace Engine.Text;

/// <summary>Draws a field's blinking caret, or its selection, behind its label and in the same rectangle.</summary>
sealed class TextCursor(TextField owner) : Graphic
{
    public const float caretWidth = 3;

    const float blinkPeriod = 1.06f;
    const float heightInEms = 1.2f;

    double blinkStart;

    protected internal override Rect drawnArea => owner.label.drawnArea;

    /// <summary>The caret stays lit while the player is working with it.</summary>
    public void RestartBlink() => blinkStart = Time.preciseRealTime;

    protected override void Draw(Painter painter)
    {
        if (!owner.isFocused)
            return;
        var (anchor, caret) = owner.selectionEdges;
        var height = owner.label.fontSize * heightInEms;
        var area = new Rect(rect.x + MathF.Min(anchor, caret), rect.center.Y - height / 2, MathF.Abs(caret - anchor), height);
        if (area.width > 0)
            painter.Fill(painter.Snap(area), owner.selectionColor);
        else if (!owner.isReadOnly && (Time.preciseRealTime - blinkStart) % blinkPeriod < blinkPeriod / 2)
            painter.Fill(new Rect(painter.Snap(area.min), new Vector2(caretWidth, height)), owner.label.color);
    }
}
