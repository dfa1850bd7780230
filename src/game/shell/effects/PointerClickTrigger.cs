using Engine.Ui;

namespace Shell;

/// <summary>Passes a click on its entity to whoever listens.</summary>
public sealed class PointerClickTrigger : Component, IPointerClick
{
    public event Action<PointerEvent>? callback;

    public void OnPointerClick(PointerEvent e) => callback?.Invoke(e);
}
