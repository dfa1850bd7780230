namespace Engine.Ui;

/// <summary>A value along a horizontal track, shown by a fill and a handle. Not interactable, it is a progress bar.</summary>
public class Slider : Control, IDraggable
{
    float storedValue;

    /// <summary>Raised by the pointer and by setting <see cref="value"/> to another value.</summary>
    public event Action<float>? changed;

    public float minValue { get; set; }
    public float maxValue { get; set; } = 1;

    /// <summary>Above 0, the number of equal steps in which the pointer moves the value from end to end.</summary>
    public int steps { get; set; }

    /// <summary>Held to the range.</summary>
    public float value
    {
        get => storedValue;
        set
        {
            var before = storedValue;
            SetQuietly(value);
            if (storedValue != before)
                changed?.Invoke(storedValue);
        }
    }

    public float normalizedValue
    {
        get => Maths.InverseLerp(minValue, maxValue, value);
        set => this.value = Maths.Lerp(minValue, maxValue, value);
    }

    /// <summary>Stretched from its parent's left edge to the value.</summary>
    public UiTransform? fill { get; set; }

    /// <summary>Anchored at the value within its parent, which is the track that the pointer is measured on.</summary>
    public UiTransform? handle { get; set; }

    /// <summary>Sets the value without raising <see cref="changed"/>.</summary>
    public void SetQuietly(float newValue)
    {
        storedValue = float.IsNaN(newValue) ? minValue : Maths.Clamp(newValue, minValue, maxValue);
        var share = normalizedValue;
        fill?.anchorMax = fill.anchorMax with { X = share };
        handle?.anchorMin = handle.anchorMin with { X = share };
        handle?.anchorMax = handle.anchorMax with { X = share };
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        OnDrag(e);
    }

    public void OnBeginDrag(PointerEvent e) { }

    public void OnDrag(PointerEvent e)
    {
        var track = (handle ?? fill)?.parent as UiTransform ?? ui;
        var share = Maths.InverseLerp(track.rect.x, track.rect.max.X, track.ScreenToLocal(e.position).X);
        if (isUsable)
            normalizedValue = steps > 0 ? MathF.Round(share * steps) / steps : share;
    }

    public void OnEndDrag(PointerEvent e) { }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetQuietly(storedValue);
    }
}
