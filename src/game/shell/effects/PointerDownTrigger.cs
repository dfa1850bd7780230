using Engine.Ui;

namespace Shell;

/// <summary>Takes the presses on its entity that no control below it wants, and hands them to a handler.</summary>
public sealed class PointerDownTrigger(Action<PointerEvent> handler) : Component, IPointerDown
{
    public void OnPointerDown(PointerEvent e) => handler(e);
}
