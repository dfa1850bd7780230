namespace Engine.Ui;

/// <summary>The canvases' part of the frame: pointer events first, layout late, and painting when the host asks.</summary>
sealed class UiSystem : LoopSystem
{
    // Shadows and overflowing text reach a little past their rectangles.
    const float cullMargin = 64;

    // What hangs on to an entry of a list, such as a hint, is taken to stay within this distance of it.
    const float entryCullMargin = 400;

    readonly List<Canvas> canvases = [];
    readonly List<ShownGraphic> shown = [];
    readonly DrawList drawList = new();
    readonly Painter painter;
    int displayVersion = Display.version;
    float paintedScale = Display.pixelsPerUnit;

    public UiSystem() => painter = new Painter(drawList);

    public static UiSystem current => FrameLoop.current.System<UiSystem>();

    public PointerRouter router { get; } = new();

    public void Add(Canvas canvas)
    {
        canvases.Add(canvas);
        canvas.ui.OnDisplayChanged();
    }

    public void Remove(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>The graphics on or near the screen, back to front. The list is reused by the next call.</summary>
    public List<ShownGraphic> Collect()
    {
        SortCanvases();
        shown.Clear();
        foreach (var canvas in canvases)
        {
            if (Inherit(canvas.transform.parent, canvas.escapesMasks) is { } outer)
                Collect(canvas.transform, outer, canvas);
        }

        return shown;
    }

    public DrawList Paint()
    {
        if (paintedScale != Display.pixelsPerUnit)
            Atlas.Clear();
        paintedScale = Display.pixelsPerUnit;
        Atlas.Trim();
        drawList.Clear();
        foreach (var entry in Collect())
        {
            try
            {
                entry.graphic.Paint(painter, entry.clip, entry.alpha);
            }
            catch (Exception exception)
            {
                // Left on, it would fail again in every frame.
                Log.Error(exception);
                entry.graphic.enabled = false;
            }
        }

        return drawList;
    }

    protected internal override void HandleInput(in InputEvent input) => router.Handle(input);

    protected internal override void Layout()
    {
        var resized = displayVersion != Display.version;
        displayVersion = Display.version;
        foreach (var canvas in canvases)
        {
            if (resized)
                canvas.ui.OnDisplayChanged();
            if (canvas.entity.parent?.GetInParents<Canvas>() == null)
                LayoutPass.Run(canvas.transform, (canvas.transform.parent as UiTransform)?.size ?? Display.canvasSize);
        }
    }

    protected internal override void Release() => Atlas.Clear();

    // An insertion sort keeps equals in the order in which they were enabled, and costs nothing when nothing has changed.
    void SortCanvases()
    {
        for (var i = 1; i < canvases.Count; i++)
        {
            for (var j = i; j > 0 && canvases[j - 1].sortOrder > canvases[j].sortOrder; j--)
                (canvases[j - 1], canvases[j]) = (canvases[j], canvases[j - 1]);
        }
    }

    /// <summary>What a canvas takes over from its ancestors; nothing if one of them is a canvas that is switched off.</summary>
    static Surroundings? Inherit(Transform? node, bool escapesMasks)
    {
        var result = new Surroundings(new Rect(Vector2.Zero, Display.size), 1, true);
        for (; node != null; node = node.parent)
        {
            if (node.entity.Get<Canvas>() is { enabled: false })
                return null;
            if (node.entity.Get<CanvasGroup>() is { enabled: true } group)
                result = result.Within(group);
            if (!escapesMasks && node.entity.Get<Mask>() is { enabled: true } mask)
                result = result with { clip = mask.Cut(result.clip) };
        }

        return result;
    }

    void Collect(Transform node, Surroundings outer, Canvas owner)
    {
        Mask? mask = null;
        var isList = false;
        var components = node.entity.components;
        foreach (var component in components)
        {
            if (component is Canvas canvas && canvas != owner)
                return;
            if (component is CanvasGroup { enabled: true } group)
                outer = outer.Within(group);
            else if (component is Mask { enabled: true } found)
                mask = found;
            isList |= component is LayoutGroup && node.childCount > 4;
        }

        foreach (var component in components)
        {
            if (component is Graphic { isActiveAndEnabled: true } graphic
                && IsNear(graphic.ui, graphic.drawnArea, cullMargin, outer.clip))
                shown.Add(new ShownGraphic(graphic, outer.clip, outer.alpha, outer.catchesPointer && graphic.catchesPointer));
        }

        if (mask != null)
            outer = outer with { clip = mask.Cut(outer.clip) };
        if (outer.clip.isEmpty)
            return;
        foreach (var child in node.children)
        {
            if (child.entity is not { activeSelf: true, isDestroyed: false })
                continue;
            if (!isList || child is not UiTransform entry || IsNear(entry, entry.rect, entryCullMargin, outer.clip))
                Collect(child, outer, owner);
        }
    }

    static bool IsNear(UiTransform space, Rect area, Insets margin, Rect clip) =>
        UiTransform.Enclose(margin.Grow(area), space.toScreen).Overlaps(clip);

    readonly record struct Surroundings(Rect clip, float alpha, bool catchesPointer)
    {
        public Surroundings Within(CanvasGroup group) => new(clip, alpha * group.alpha, catchesPointer && group.catchesPointer);
    }
}
