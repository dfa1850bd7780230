using Engine.Ui;

namespace Engine.Text;

/// <summary>Knows which text field has the keyboard, and hands it the keys.</summary>
sealed class KeyboardFocus : LoopSystem
{
    public KeyboardFocus() => Pointer.pressed += OnPress;

    public static KeyboardFocus current => FrameLoop.current.System<KeyboardFocus>();

    public TextField? holder { get; private set; }

    public void GiveTo(TextField? next)
    {
        holder = next;
        Application.host.wantsTextInput = next is { isReadOnly: false };
    }

    protected internal override void HandleInput(in InputEvent input)
    {
        if (holder is not { isUsable: true })
            return;
        if (input is { kind: InputKind.Key, key: Key.Tab })
            Neighbour(holder, input.shift ? -1 : 1)?.Focus(selectAll: true);
        else if (input.kind == InputKind.Key)
            holder.Press(input.key, input.shift);
        else if (input is { kind: InputKind.Text, text: { } typed })
            holder.Type(typed);
    }

    protected internal override void Release() => Pointer.pressed -= OnPress;

    /// <summary>The next or the previous field that the player could also have clicked.</summary>
    static TextField? Neighbour(TextField field, int direction)
    {
        var fields = Scenes.FindAll<TextField>()
            .FindAll(other => other.isUsable && Pointer.PressTargetAt(other.ui.screenRect.center) == other.entity);
        return fields.Count == 0 ? null : fields[(Math.Max(fields.IndexOf(field), 0) + direction + fields.Count) % fields.Count];
    }

    void OnPress(PointerEvent e)
    {
        if (holder != null && e.target?.GetInParents<TextField>() != holder)
            GiveTo(null);
    }
}
