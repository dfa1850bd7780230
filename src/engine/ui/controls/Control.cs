namespace Engine.Ui;

/// <summary>
/// Something to press. It follows the pointer through its states and shows them; disabled, it still takes the press.
/// </summary>
public abstract class Control : UiComponent, IPointerDown, IPointerUp, IHoverable
{
    bool isHovered, isHeld;

    /// <summary>Raised with the new state, and with whether to show it without a transition.</summary>
    public event Action<ControlState, bool>? stateChanged;

    public bool interactable { get; set => Set(ref field, value); } = true;

    /// <summary>It is interactable, and so is every group above it.</summary>
    public bool isUsable => interactable && isActiveAndEnabled && !isDestroyed && GroupsAllow(entity);

    public ControlState state { get; private set; }

    /// <summary>The graphic that the tint transition colours.</summary>
    public Graphic? targetGraphic { get; set; }

    public ControlTransition transition { get; set; } = ControlTransition.ColorTint;
    public StateColors colors { get; set; } = StateColors.standard;

    internal bool isSelected { get; set => Set(ref field, value); }

    /// <summary>Makes it the selected control, as a press on it would.</summary>
    public void Select() => UiSystem.current.router.Select(this);

    public virtual void OnPointerDown(PointerEvent e) => Set(ref isHeld, true);

    public virtual void OnPointerUp(PointerEvent e) => Set(ref isHeld, false);

    public virtual void OnPointerEnter(PointerEvent e) => Set(ref isHovered, true);

    public virtual void OnPointerExit(PointerEvent e) => Set(ref isHovered, false);

    internal void RefreshState(bool instant = false)
    {
        if (!isActiveAndEnabled || isDestroyed)
            return;
        var wanted = !isUsable ? ControlState.Disabled
            : isHeld && isHovered ? ControlState.Pressed
            : isHovered ? ControlState.Highlighted
            : isSelected ? ControlState.Selected
            : ControlState.Normal;
        if (wanted == state && !instant)
            return;
        state = wanted;
        ShowState(wanted, instant);
        stateChanged?.Invoke(wanted, instant);
    }

    protected virtual void ShowState(ControlState shown, bool instant)
    {
        if (transition == ControlTransition.ColorTint)
            targetGraphic?.TintTo(colors.For(shown), instant ? 0 : colors.fadeDuration);
    }

    protected override void OnEnable() => RefreshState(instant: true);

    protected override void OnDisable() => (isHovered, isHeld) = (false, false);

    static bool GroupsAllow(Entity? entity) =>
        entity == null || (entity.Get<CanvasGroup>() is not { enabled: true, interactable: false } && GroupsAllow(entity.parent));

    void Set(ref bool flag, bool value)
    {
        flag = value;
        RefreshState();
    }
}
