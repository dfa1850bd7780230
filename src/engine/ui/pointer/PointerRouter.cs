/*
 * Handle takes one input event at a time, updates the pointer's state, finds the entity hit,
 * settles the hovers and then sends the press, drag, click or wheel to handlers. The state lives
 * in one PointerEvent that is copied with changes, so the press position, click count and drag
 * flag carry over from event to event. A press fixes its press and drag entities until the
 * release, however far the pointer strays. Handlers are called through Send, which picks the live
 * ones on an entity.
 */
namespace Engine.Ui;

/// <summary>Turns the raw pointer events into presses, clicks, drags and hovers on entities.</summary>
sealed class PointerRouter
{
    const float dragThreshold = 14;
    const float repeatClickSeconds = 0.4f;

    readonly List<Entity> hovered = [];
    PointerEvent current;
    Entity? pressed, draggable;
    Control? selected;
    /// <summary>
    /// Infinitely long ago, so the first press can't count as a repeat.
    /// </summary>
    double lastPressTime = double.NegativeInfinity;

    public List<IRayCaster> rayCasters { get; } = [];

    static float thresholdPixels => dragThreshold * Display.pixelsPerUnit;

    /// <summary>The first entity, from this one upwards, with a live handler of that kind.</summary>
    public static Entity? Nearest<T>(Entity? entity)
    {
        // The search includes the entity itself, passes over those whose matching components are
        // all disabled or destroyed, and gives null for null.
        for (; entity != null; entity = entity.parent)
        {
            foreach (var component in entity.components)
            {
                if (component is T && IsListening(component))
                    return entity;
            }
        }

        return null;
    }

    public void Handle(in InputEvent input)
    {
        if (input.kind is InputKind.Key or InputKind.Text)
            return;

        // An earlier event of this frame may have opened something that has not been laid out yet.
        Canvases.ForceLayout();
        // The delta is worked out from the old position before this assignment replaces it.
        current = current with { position = input.position, delta = input.position - current.position, wheel = input.wheel };

        // Before the hover: one quick move may both pick a thing up and bring it over another, which must know of the drag.
        if (input.kind == InputKind.PointerMove)
            BeginDragIfDue();
        // Needed even during a drag, since hovers and the click test on release depend on what is
        // under the pointer now.
        current = current with { target = Pointer.HitAt(input.position) };
        Hover();
        switch (input.kind)
        {
            case InputKind.PointerDown:
                // A second press without a release between them first ends the old one, with its
                // up and end of drag but no click.
                Release(mayClick: false);
                Press();
                break;
            // The move that begins a drag also gets here, so OnBeginDrag is followed by OnDrag for
            // the same event.
            case InputKind.PointerMove when current.isDragging:
                Send<IDraggable>(draggable, static (handler, e) => handler.OnDrag(e));
                break;
            case InputKind.PointerUp:
                Release(mayClick: true);
                break;
            case InputKind.Wheel:
                Send<IWheel>(Nearest<IWheel>(current.target), static (handler, e) => handler.OnWheel(e));
                break;
        }
    }

    static bool IsListening(Component component) => component is { isActiveAndEnabled: true, isDestroyed: false };

    void Hover()
    {
        // Runs backwards because RemoveAt shifts the later entries. With no target every hovered
        // entity is left.
        for (var i = hovered.Count - 1; i >= 0; i--)
        {
            if (current.target?.transform.IsChildOf(hovered[i].transform) == true)
                continue;
            Send<IHoverable>(hovered[i], static (handler, e) => handler.OnPointerExit(e));
            hovered.RemoveAt(i);
        }

        // Climbs from the innermost hoverable to the outermost, so a child hears of the pointer
        // before its parent.
        for (var entity = Nearest<IHoverable>(current.target); entity != null; entity = Nearest<IHoverable>(entity.parent))
        {
            if (hovered.Contains(entity))
                continue;
            hovered.Add(entity);
            Send<IHoverable>(entity, static (handler, e) => handler.OnPointerEnter(e));
        }
    }

    public void Select(Control? control)
    {
        selected?.isSelected = false;
        selected = control;
        selected?.isSelected = true;
    }

    void Press()
    {
        // Compares with the previous press, so it must come before the time and position are
        // overwritten. Three presses on one spot, each within 0.4 seconds of the last, count 1, 2
        // and 3.
        var repeats = Time.preciseRealTime - lastPressTime <= repeatClickSeconds
            && Vector2.Distance(current.position, current.pressPosition) <= thresholdPixels;
        lastPressTime = Time.preciseRealTime;
        current = current with { pressPosition = current.position, clickCount = repeats ? current.clickCount + 1 : 1 };
        pressed = Nearest<IPressHandler>(current.target);
        draggable = Nearest<IDraggable>(current.target);

        // A press on anything without a Control clears the selection.
        Select(pressed?.Get<Control>());
        Pointer.AnnouncePress(current);
        Send<IPointerDown>(pressed, static (handler, e) => handler.OnPointerDown(e));
    }

    /// <summary>
    /// Runs before the new hit test, so OnBeginDrag carries the target of the event before along
    /// with the new position.
    /// </summary>
    void BeginDragIfDue()
    {
        if (draggable == null || current.isDragging
            || Vector2.Distance(current.position, current.pressPosition) < thresholdPixels)
            return;
        current = current with { isDragging = true };
        // When the drag belongs to another entity, the pressed one gets its release now and is
        // forgotten, or Release would send it a second one. If both are the same entity, it keeps
        // the press and hears of the release at the end.
        if (pressed != draggable)
        {
            Send<IPointerUp>(pressed, static (handler, e) => handler.OnPointerUp(e));
            pressed = null;
        }

        Send<IDraggable>(draggable, static (handler, e) => handler.OnBeginDrag(e));
    }

    void Release(bool mayClick)
    {
        Send<IPointerUp>(pressed, static (handler, e) => handler.OnPointerUp(e));
        // A drag excludes a click. Otherwise the pointer must still be over something whose
        // nearest press handler is the pressed entity; moving onto a child without a handler of
        // its own is fine.
        if (current.isDragging)
            Send<IDraggable>(draggable, static (handler, e) => handler.OnEndDrag(e));
        else if (mayClick && pressed == Nearest<IPressHandler>(current.target))
            Send<IPointerClick>(pressed, static (handler, e) => handler.OnPointerClick(e));
        (pressed, draggable) = (null, null);
        current = current with { isDragging = false };
    }

    /// <summary>
    /// The components and their state are looked up anew for each call, as a handler may disable or
    /// destroy a later one. An exception is logged and goes no further, so the other handlers still
    /// hear and the router finishes its own bookkeeping.
    /// </summary>
    void Send<T>(Entity? entity, Action<T, PointerEvent> call)
    {
        for (var i = 0; entity != null && i < entity.components.Length; i++)
        {
            try
            {
                if (entity.components[i] is T handler && IsListening(entity.components[i]))
                    call(handler, current);
            }
            catch (Exception exception)
            {
                Log.Error(exception);
            }
        }
    }
}
