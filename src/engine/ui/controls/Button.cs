namespace Engine.Ui;

/// <summary>A control that is clicked.</summary>
public class Button : Control, IPointerClick
{
    public event Action? clicked;

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (isUsable)
            clicked?.Invoke();
    }
}
