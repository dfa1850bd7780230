using Engine.Ui;

namespace Shell;

/// <summary>Sinks a button into its shadow while it is held.</summary>
public sealed class DepressButtonAnimation : Component, IPointerDown, IPointerUp
{
    public Button? button;
    public DropShadow shadow = null!;

    Vector2 anchoredPosition;
    bool isDown;

    protected override void OnCreate() => button ??= Get<Button>();

    public void OnPointerDown(PointerEvent e)
    {
        if (isDown || button is { interactable: false })
            return;
        anchoredPosition = entity.ui.anchoredPosition;
        entity.ui.anchoredPosition += new Vector2(0, shadow.offset.Y);
        shadow.enabled = false;
        isDown = true;
    }

    public void OnPointerUp(PointerEvent e)
    {
        // Also for a button that was disabled while held: it would stay sunk for good.
        if (!isDown)
            return;
        entity.ui.anchoredPosition = anchoredPosition;
        shadow.enabled = true;
        isDown = false;
    }
}
