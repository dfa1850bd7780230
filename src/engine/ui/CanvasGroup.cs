namespace Engine.Ui;

/// <summary>Fades everything on and below its entity, and can make it deaf to the pointer.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>When false the pointer passes through to whatever lies behind.</summary>
    public bool catchesPointer { get; set; } = true;

    /// <summary>When false the controls below are disabled.</summary>
    public bool interactable
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            foreach (var control in entity?.GetAllInChildren<Control>() ?? [])
                control.RefreshState();
        }
    } = true;
}
