namespace Engine.Ui;

/// <summary>
/// A rectangle placed by anchors within its parent's, or within the screen. A new one fills its parent. Along an axis that
/// is not stretched and was given no size, it takes its content's. World space is canvas units from the screen's centre.
/// </summary>
public sealed class UiTransform : Transform
{
    Vector2 delta;
    float? givenWidth, givenHeight;

    /// <summary>The lower left anchor, as a share of the parent's rectangle.</summary>
    public Vector2 anchorMin { get; set => Reshape(ref field, value); }

    public Vector2 anchorMax { get; set => Reshape(ref field, value); } = Vector2.One;

    /// <summary>The point, as a share of the own rectangle, that is positioned and that it turns and scales about.</summary>
    public Vector2 pivot { get; set => Reshape(ref field, value); } = new(0.5f);

    /// <summary>The pivot's distance from its anchor.</summary>
    public Vector2 anchoredPosition { get; set => Move(ref field, value); }

    /// <summary>Moves it on top of whatever placed it, a layout group too: for bobbing, shaking and sliding in.</summary>
    public Vector2 shift { get; set => Move(ref field, value); }

    /// <summary>By how much it is larger than the box between its anchors.</summary>
    public Vector2 sizeDelta
    {
        get => delta;
        set => Give(value.X, value.Y, value);
    }

    /// <summary>From the lower left anchor to the lower left corner.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - delta * pivot;
        set => SetOffsets(value, offsetMax);
    }

    /// <summary>From the upper right anchor to the upper right corner.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + delta * (Vector2.One - pivot);
        set => SetOffsets(offsetMin, value);
    }

    /// <summary>Setting it ends a horizontal stretch, and holds in a layout group too.</summary>
    public float width
    {
        get => size.X;
        set
        {
            var anchor = (anchorMin.X + anchorMax.X) / 2;
            (anchorMin, anchorMax) = (anchorMin with { X = anchor }, anchorMax with { X = anchor });
            Give(value, givenHeight, delta with { X = value });
        }
    }

    /// <summary>Setting it ends a vertical stretch, and holds in a layout group too.</summary>
    public float height
    {
        get => size.Y;
        set
        {
            var anchor = (anchorMin.Y + anchorMax.Y) / 2;
            (anchorMin, anchorMax) = (anchorMin with { Y = anchor }, anchorMax with { Y = anchor });
            Give(givenWidth, value, delta with { Y = value });
        }
    }

    public Vector2 size => anchorMin == anchorMax ? delta : SizeWithin(parentSize);

    /// <summary>The rectangle in its own space, where the pivot is the origin.</summary>
    public Rect rect => RectOf(size);

    /// <summary>The smallest upright box of screen points around it.</summary>
    public Rect screenRect => Enclose(rect, toScreen);

    public override Vector3 localPosition
    {
        get => new(anchorPoint + anchoredPosition + shift, 0);
        set => anchoredPosition = new Vector2(value.X, value.Y) - anchorPoint - shift;
    }

    internal LayoutCache layout;

    // A stretched axis with offsets of zero or less has not been given a size; it merely follows its parent.
    internal float? ownWidth => givenWidth > 0 || !stretchesX ? givenWidth : null;
    internal float? ownHeight => givenHeight > 0 || !stretchesY ? givenHeight : null;
    internal bool stretchesX => anchorMin.X != anchorMax.X;
    internal bool stretchesY => anchorMin.Y != anchorMax.Y;

    internal Matrix3x2 toScreen
    {
        get
        {
            ref readonly var world = ref localToWorld;
            var flat = new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42) * Display.pixelsPerUnit;
            flat.Translation += Display.size / 2;
            return flat;
        }
    }

    Vector2 parentSize => parent is UiTransform outer ? outer.size : Display.canvasSize;

    Vector2 anchorPoint =>
        (anchorMin + (anchorMax - anchorMin) * pivot - (parent is UiTransform outer ? outer.pivot : new Vector2(0.5f)))
            * parentSize;

    public Vector2 LocalToScreen(Vector2 point) => Vector2.Transform(point, toScreen);

    public Vector2 ScreenToLocal(Vector2 screenPoint) =>
        Matrix3x2.Invert(toScreen, out var inverse) ? Vector2.Transform(screenPoint, inverse) : Vector2.Zero;

    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        Matrix3x2.Invert(toScreen, out var inverse) && rect.Contains(Vector2.Transform(screenPoint, inverse));

    /// <summary>The smallest upright box around it in another transform's space.</summary>
    public Rect RectIn(UiTransform space) =>
        Matrix3x2.Invert(space.toScreen, out var inverse) ? Enclose(rect, toScreen * inverse) : default;

    /// <summary>Ties the pivot to one point of the parent, both at the same share of their rectangles.</summary>
    public void Pin(Vector2 anchor, Vector2 offset = default) =>
        (anchorMin, anchorMax, pivot, anchoredPosition) = (anchor, anchor, anchor, offset);

    /// <summary>Fills the parent but for the insets.</summary>
    public void Stretch(Insets insets = default)
    {
        (anchorMin, anchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new Vector2(insets.left, insets.bottom), -new Vector2(insets.right, insets.top));
    }

    /// <summary>Has it measured and arranged again before the next frame is drawn.</summary>
    public void InvalidateLayout()
    {
        layout = default;
        if (parent is not UiTransform outer)
            return;
        if (outer.entity.Get<LayoutGroup>() != null && LayoutGroup.Arranges(this))
            outer.InvalidateLayout();
        else
            outer.layout.arrangedSize = null;
    }

    internal static Rect Enclose(Rect area, in Matrix3x2 matrix)
    {
        Vector2 across = new(matrix.M11, matrix.M12), up = new(matrix.M21, matrix.M22);
        var reach = (Vector2.Abs(across * area.width) + Vector2.Abs(up * area.height)) / 2;
        return new Rect(Vector2.Transform(area.center, matrix) - reach, reach * 2);
    }

    internal Vector2 SizeWithin(Vector2 outerSize) => (anchorMax - anchorMin) * outerSize + delta;

    internal Rect RectOf(Vector2 knownSize) => new(-pivot * knownSize, knownSize);

    /// <summary>
    /// Takes the place that a layout group found for it, measured right and down from the parent's upper left corner.
    /// </summary>
    internal void PlaceInGroup(float left, float top, Vector2 placedSize)
    {
        if (anchorMin != Vector2.UnitY || anchorMax != Vector2.UnitY)
        {
            (givenWidth, givenHeight, layout.isBeingPlaced) = (ownWidth, ownHeight, true);
            (anchorMin, anchorMax, layout.isBeingPlaced) = (Vector2.UnitY, Vector2.UnitY, false);
        }

        Resize(placedSize);
        anchoredPosition = new Vector2(left, -top - placedSize.Y) + pivot * placedSize;
    }

    internal void Resize(Vector2 newDelta) => Move(ref delta, newDelta);

    internal void OnDisplayChanged() => Invalidate();

    protected override void OnParentChanged() => InvalidateLayout();

    protected internal override void OnChildrenChanged() => InvalidateLayout();

    void SetOffsets(Vector2 min, Vector2 max)
    {
        var newDelta = max - min;
        Give(newDelta.X == delta.X ? givenWidth : newDelta.X, newDelta.Y == delta.Y ? givenHeight : newDelta.Y, newDelta);
        anchoredPosition = min + delta * pivot;
    }

    void Give(float? newWidth, float? newHeight, Vector2 newDelta)
    {
        if (newWidth == givenWidth && newHeight == givenHeight && newDelta == delta)
            return;
        (givenWidth, givenHeight) = (newWidth, newHeight);
        Resize(newDelta);
        InvalidateLayout();
    }

    void Reshape(ref Vector2 stored, Vector2 value)
    {
        if (Move(ref stored, value) && !layout.isBeingPlaced)
            InvalidateLayout();
    }

    bool Move(ref Vector2 stored, Vector2 value)
    {
        if (stored == value)
            return false;
        stored = value;
        Invalidate();
        return true;
    }
}
