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
        if (input.kind is not (InputKind.Key or InputKind.Text) || holder is null || !IsInReach(holder))
            return;
        if (input is { kind: InputKind.Key, key: Key.Tab })
            Neighbour(holder, input.shift ? -1 : 1)?.Focus(selectAll: true);
        else if (input.kind == InputKind.Key)
            holder.Press(input.key, input.shift);
        else if (input.text is { } typed)
            holder.Type(typed);
    }

    protected internal override void Release() => Pointer.pressed -= OnPress;

    /// <summary>The next or the previous field that the player could also have clicked.</summary>
    static TextField? Neighbour(TextField field, int direction)
    {
        var fields = Scenes.FindAll<TextField>().FindAll(IsInReach);
        return fields.Count == 0 ? null : fields[(Math.Max(fields.IndexOf(field), 0) + direction + fields.Count) % fields.Count];
    }

    /// <summary>A dialog over a field stops the keys as it stops the pointer.</summary>
    static bool IsInReach(TextField field) => field.isUsable && Pointer.PressTargetAt(field.ui.screenRect.center) == field.entity;

    void OnPress(PointerEvent e)
    {
        if (holder != null && e.target?.GetInParents<TextField>() != holder)
            GiveTo(null);
    }
}
