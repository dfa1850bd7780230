/*
 * Turns Display.safeArea into anchors for safeAreaTransform. OnUpdate compares the display with
 * the values last recorded and acts only on a difference. On a mobile platform it then applies the
 * anchors again and reports a turn; elsewhere it only raises onResolutionChange.
 */
using Engine.Ui;

namespace Shell;

/// <summary>Fits a rectangle to the part of the display that no notch or system bar covers.</summary>
public sealed class SafeArea : Component
{
    public UiTransform? safeAreaTransform;
    public bool applyTop = true;
    public bool applyBottom = true;
    public bool applyLeft = true;
    public bool applyRight = true;

    Vector2 lastResolution;
    Rect lastSafeArea;

    public event Action? onOrientationChange;
    public event Action? onResolutionChange;

    public bool isLandscape { get; private set; }
    public UiTransform? safeAreaRectTransform => safeAreaTransform;

    protected override void OnCreate() => RecordDisplay();

    protected override void OnStart() => ApplySafeArea();

    protected override void OnUpdate()
    {
        if (Display.size == lastResolution && Display.safeArea == lastSafeArea)
            return;

        // Read first, because RecordDisplay overwrites it.
        var wasLandscape = isLandscape;
        RecordDisplay();
        if (!Application.isMobilePlatform)
        {
            onResolutionChange?.Invoke();
            return;
        }

        ApplySafeArea();
        if (isLandscape != wasLandscape)
            onOrientationChange?.Invoke();
    }

    public void ApplySafeArea()
    {
        // Anchors are shares of the display: with a height of 2000 and a safe area from 100 to
        // 1900 they are 0.05 and 0.95. A side whose flag is off stays at the display's edge, 0 or
        // 1.
        var min = Display.safeArea.min / Display.size;
        var max = Display.safeArea.max / Display.size;
        safeAreaTransform?.anchorMin = new Vector2(applyLeft ? min.X : 0, applyBottom ? min.Y : 0);
        safeAreaTransform?.anchorMax = new Vector2(applyRight ? max.X : 1, applyTop ? max.Y : 1);
    }

    public Vector2 GetCanvasSize() => ((UiTransform)transform).size;

    public Vector2 GetSafeAreaSize() => safeAreaTransform?.size ?? Vector2.Zero;

    void RecordDisplay() => (lastResolution, lastSafeArea, isLandscape) = (Display.size, Display.safeArea, !Display.isPortrait);
}
