/*
 * Pointer events only set flags; OnUpdate turns them into a wanted size each frame and eases the
 * scale towards it.
 */
using Engine.Ui;

namespace Meta;

/// <summary>Shows that a building can be tapped: it swells under the pointer and gives way when pressed.</summary>
public sealed class BuildingBounce : Component, IHoverable, IPointerDown, IPointerUp
{
    const float hoveredSize = 1.06f, pressedSize = 0.94f, settleSeconds = 0.06f;

    /// <summary>
    /// Read once in OnCreate, so the building must have its scale by then; OnUpdate overwrites
    /// later changes.
    /// </summary>
    Vector3 restingScale;
    bool isHovered, isPressed;
    float size, speed;

    public void OnPointerEnter(PointerEvent e) => isHovered = true;

    public void OnPointerExit(PointerEvent e) => isHovered = false;

    public void OnPointerDown(PointerEvent e) => isPressed = true;

    public void OnPointerUp(PointerEvent e) => isPressed = false;

    protected override void OnCreate() => restingScale = transform.localScale;

    /// <summary>
    /// Starts from rest, as a flag left over from before would hold the building swollen or
    /// pressed.
    /// </summary>
    protected override void OnEnable() => (isHovered, isPressed, size, speed) = (false, false, 1, 0);

    protected override void OnUpdate()
    {
        // A press outranks hovering.
        var wanted = isPressed ? pressedSize : isHovered ? hoveredSize : 1;
        size = Maths.SmoothDamp(size, wanted, ref speed, settleSeconds, Time.realDeltaTime);
        transform.localScale = restingScale * size;
    }
}
