namespace Engine.Ui;

/// <summary>All canvases together.</summary>
public static class Canvases
{
    /// <summary>Brings every rectangle up to date now, instead of before the frame is drawn.</summary>
    public static void ForceLayout() => UiSystem.current.Layout();

    /// <summary>What a player can see, back to front, whether or not something lies over it.</summary>
    public static List<ShownGraphic> Visible() => UiSystem.current.Collect().FindAll(shown => shown.isVisible);

    /// <summary>Paints this frame. The list is reused by the next call.</summary>
    public static DrawList Paint() => UiSystem.current.Paint();

    public static Vector3 ScreenToWorld(Vector2 screenPoint) => new((screenPoint - Display.size / 2) / Display.pixelsPerUnit, 0);
}
