namespace Engine.Ui;

/// <summary>Questions about what lies under a screen point.</summary>
public static class Pointer
{
    /// <summary>Every press, wherever it lands, before its handlers hear of it.</summary>
    public static event Action<PointerEvent>? pressed;

    /// <summary>Asked when no graphic catches the pointer; the nearest hit wins.</summary>
    public static List<IRayCaster> rayCasters => UiSystem.current.router.rayCasters;

    /// <summary>The topmost graphic that catches the pointer there.</summary>
    public static Graphic? GraphicAt(Vector2 screenPoint)
    {
        var shown = UiSystem.current.Collect();
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            if (shown[i] is { catchesPointer: true } entry && entry.clip.Contains(screenPoint)
                && entry.graphic.ui.ContainsScreenPoint(screenPoint))
                return entry.graphic;
        }

        return null;
    }

    /// <summary>The entity that a press there would land on, on a canvas or in the world.</summary>
    public static Entity? HitAt(Vector2 screenPoint)
    {
        if (GraphicAt(screenPoint) is { } graphic)
            return graphic.entity;
        if (!new Rect(Vector2.Zero, Display.size).Contains(screenPoint))
            return null;

        (Entity? entity, float distance) nearest = (null, float.MaxValue);
        foreach (var caster in rayCasters)
        {
            if (caster.Cast(screenPoint, out var hit, out var distance) && distance < nearest.distance)
                nearest = (hit, distance);
        }

        return nearest.entity;
    }

    /// <summary>The entity whose handlers would hear of a press there.</summary>
    public static Entity? PressTargetAt(Vector2 screenPoint) => PointerRouter.Nearest<IPressHandler>(HitAt(screenPoint));

    internal static void AnnouncePress(PointerEvent e) => pressed?.Invoke(e);
}
