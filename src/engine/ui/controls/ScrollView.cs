namespace Engine.Ui;

/// <summary>Moves its content by drag and wheel, with inertia and springy ends. It runs on real time.</summary>
public sealed class ScrollView : UiComponent, IDraggable, IWheel
{
    const float unitsPerNotch = 180;
    const float speedKeptPerSecond = 0.08f;
    const float restingSpeed = 8;
    const float springSeconds = 0.1f;
    const float wheelSeconds = 0.06f;
    const float mostOverscroll = 260;
    const float glideTolerance = 2;

    float grabbedAt, lastY, wheelLeft;

    /// <summary>A child of the viewport. Code may set its anchored position at any time.</summary>
    public UiTransform content { get; set; } = null!;

    public UiTransform viewport => (UiTransform)content.parent!;

    /// <summary>Scrolls sideways. Whatever is said here of the top and of upwards then holds for the left.</summary>
    public bool isHorizontal { get; set; }

    /// <summary>Canvas units a second, upwards.</summary>
    public float velocity { get; set; }

    public bool isDragging { get; private set; }

    /// <summary>1 while the content's top shows, 0 at its bottom; 0 too if it all fits.</summary>
    public float normalizedPosition
    {
        get => Limits() is var (top, bottom) && bottom > top ? (bottom - y) / (bottom - top) : 0;
        set
        {
            Canvases.ForceLayout();
            var (top, bottom) = Limits();
            y = Maths.Lerp(bottom, top, value);
            StopMovement();
        }
    }

    float y
    {
        get => Along(content.anchoredPosition);
        set => content.anchoredPosition =
            isHorizontal ? content.anchoredPosition with { X = -value } : content.anchoredPosition with { Y = value };
    }

    public void StopMovement() => (velocity, wheelLeft) = (0, 0);

    /// <summary>The nearest anchored y of the content that leaves no gap at either end.</summary>
    public float Clamp(float contentY)
    {
        var (top, bottom) = Limits();
        return Maths.Clamp(contentY, top, bottom);
    }

    /// <summary>A routine that eases the content to an anchored y, or to the nearest end. A drag or the wheel ends it.</summary>
    public IEnumerator<Wait> GlideTo(float contentY, float smoothTime)
    {
        StopMovement();
        var speed = (Clamp(contentY) - y) / smoothTime;
        while (MathF.Abs(Clamp(contentY) - y) > glideTolerance)
        {
            y = Maths.SmoothDamp(y, Clamp(contentY), ref speed, smoothTime, Time.realDeltaTime);
            yield return Wait.nextFrame;
            if (isDragging || wheelLeft != 0)
                yield break;
        }
        y = Clamp(contentY);
    }

    public void OnBeginDrag(PointerEvent e)
    {
        StopMovement();
        (isDragging, lastY, grabbedAt) = (true, y, y - Along(viewport.ScreenToLocal(e.pressPosition)));
    }

    public void OnDrag(PointerEvent e)
    {
        var wanted = grabbedAt + Along(viewport.ScreenToLocal(e.position));
        var allowed = Clamp(wanted);
        y = allowed + mostOverscroll * MathF.Tanh((wanted - allowed) / mostOverscroll / 2);
    }

    public void OnEndDrag(PointerEvent e) => isDragging = false;

    public void OnWheel(PointerEvent e) => (velocity, wheelLeft) = (0, wheelLeft - e.wheel * unitsPerNotch);

    protected override void OnDisable()
    {
        isDragging = false;
        StopMovement();
    }

    protected override void OnLateUpdate()
    {
        var seconds = MathF.Min(Time.realDeltaTime, 0.1f);
        if (seconds <= 0 || content.layout.arrangedSize == null)
            return;
        if (isDragging)
        {
            velocity = Maths.Lerp(velocity, (y - lastY) / seconds, seconds * 20);
            lastY = y;
            return;
        }

        if (Input.pointerPressed && Input.pointerHeld)
            StopMovement();
        var allowed = Clamp(y);
        if (MathF.Abs(allowed - y) > 0.01f)
            SpringBack(allowed, seconds);
        else if (wheelLeft != 0)
            FollowWheel(seconds);
        else if (velocity != 0)
            Coast(seconds);
    }

    void SpringBack(float allowed, float seconds)
    {
        var speed = velocity;
        y = Maths.SmoothDamp(y, allowed, ref speed, springSeconds, seconds);
        velocity = speed;
        if (MathF.Abs(y - allowed) < 0.5f)
            (y, velocity) = (allowed, 0);
    }

    void FollowWheel(float seconds)
    {
        var step = MathF.Abs(wheelLeft) < 1 ? wheelLeft : wheelLeft * (1 - MathF.Exp(-seconds / wheelSeconds));
        var wanted = y + step;
        y = Clamp(wanted);
        wheelLeft = y == wanted ? wheelLeft - step : 0;
    }

    void Coast(float seconds)
    {
        velocity = MathF.Abs(velocity) < restingSpeed ? 0 : velocity * MathF.Pow(speedKeptPerSecond, seconds);
        y += velocity * seconds;
    }

    /// <summary>
    /// The content's anchored y when scrolled to its top and to its bottom. Short content stays by its pivot's edge.
    /// </summary>
    (float top, float bottom) Limits()
    {
        var window = viewport.rect;
        var contentTop = Along(content.localPosition.AsVector2() + TopLeft(content.rect));
        var top = y + Along(TopLeft(window)) - contentTop;
        var excess = isHorizontal ? content.width - window.width : content.height - window.height;
        var resting = top + excess * (isHorizontal ? content.pivot.X : 1 - content.pivot.Y);
        return excess > 0 ? (top, top + excess) : (resting, resting);

        static Vector2 TopLeft(Rect area) => new(area.x, area.max.Y);
    }

    float Along(Vector2 point) => isHorizontal ? -point.X : point.Y;
}
