namespace Engine.Ui;

/// <summary>A control that each click switches on or off.</summary>
public class Toggle : Control, IPointerClick
{
    bool storedIsOn;

    /// <summary>Raised by a click and by setting <see cref="isOn"/> to another value.</summary>
    public event Action<bool>? changed;

    public bool isOn
    {
        get => storedIsOn;
        set
        {
            if (storedIsOn == value)
                return;
            SetQuietly(value);
            changed?.Invoke(value);
        }
    }

    /// <summary>Sets the value without raising <see cref="changed"/>.</summary>
    public void SetQuietly(bool on) => storedIsOn = on;

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (isUsable)
            isOn = !isOn;
    }
}
