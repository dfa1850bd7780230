using Engine.Ui;

namespace Minigame;

/// <summary>An area in which a drag raises a stick under the finger and steers the player's rider.</summary>
public sealed class VirtualJoystick : Component, IDraggable
{
    public UiTransform joystickBackground = null!;
    public UiTransform joystick = null!;

    /// <summary>The dead zone in canvas units, within which the steering stays as it was.</summary>
    public float minJoystickDistance = 20;

    /// <summary>Canvas units of a full deflection.</summary>
    public float maxJoystickDistance = 100;

    RacerPlayer racerPlayer = null!;

    public event Action? dragBegan;
    public event Action? dragged;
    public event Action? dragEnded;

    public static bool isDragging { get; private set; }

    public bool joystickActive { get; private set; } = true;

    /// <summary>The last deflection, in canvas units.</summary>
    public Vector3 joystickDirection { get; private set; }

    public void ActiveJoystick(bool active)
    {
        if (!active)
            EndDrag();
        joystickActive = active;
    }

    public void OnBeginDrag(PointerEvent e) => BeginDrag(e.pressPosition);

    public void OnDrag(PointerEvent e)
    {
        // A finger that came down during the countdown or a lesson takes the stick where it is, without lifting first.
        BeginDrag(e.position - e.delta);
        if (!isDragging || !joystickActive)
            return;

        dragged?.Invoke();
        var offset = Canvases.ScreenToWorld(e.position) - joystickBackground.position;
        joystickDirection = Vector3.UnitX * Maths.MoveTowards(Vector3.Zero, offset, maxJoystickDistance).X;
        joystick.position = joystickBackground.position + joystickDirection;
        if (joystickDirection.Length() > minJoystickDistance)
            racerPlayer.controller.SetXInput(joystickDirection.X / maxJoystickDistance);
    }

    public void OnEndDrag(PointerEvent e) => EndDrag();

    protected override void OnCreate()
    {
        racerPlayer = SprintManager.instance.racerPlayer;
        ShowStick(false);
    }

    // Left set by a race that ended in mid-drag, the flag would lock the next race's stick.
    protected override void OnDisable() => EndDrag();

    void BeginDrag(Vector2 screenPoint)
    {
        if (isDragging || !joystickActive)
            return;
        dragBegan?.Invoke();
        joystick.position = joystickBackground.position = Canvases.ScreenToWorld(screenPoint);
        ShowStick(true);
        isDragging = true;
        racerPlayer.controller.noInput = false;
    }

    void EndDrag()
    {
        if (!isDragging || !joystickActive)
            return;
        dragEnded?.Invoke();
        ShowStick(false);
        isDragging = false;
        racerPlayer.controller.ReleaseSteering();
    }

    void ShowStick(bool shown)
    {
        joystickBackground.entity.SetActive(shown);
        joystick.entity.SetActive(shown);
    }
}
