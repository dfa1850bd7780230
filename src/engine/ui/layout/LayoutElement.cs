namespace Engine.Ui;

/// <summary>Overrules what a rectangle would ask of the layout by itself.</summary>
public sealed class LayoutElement : UiComponent
{
    /// <summary>The parent's layout group leaves it to its anchors.</summary>
    public bool ignoreLayout
    {
        get;
        set
        {
            field = value;
            (entity?.transform.parent as UiTransform)?.InvalidateLayout();
        }
    }

    public float minWidth { get; set => SetForLayout(ref field, value); }
    public float minHeight { get; set => SetForLayout(ref field, value); }

    /// <summary>The most that its content may ask for; text wraps beyond it.</summary>
    public float? maxWidth { get; set => SetForLayout(ref field, value); }

    /// <summary>Above 0, its share of what a row has left once the other children have their widths.</summary>
    public float flexibleWidth { get; set => SetForLayout(ref field, value); }

    /// <summary>Likewise in a column.</summary>
    public float flexibleHeight { get; set => SetForLayout(ref field, value); }

    /// <summary>Width over height: the height then follows the width.</summary>
    public float? aspect { get; set => SetForLayout(ref field, value); }

    /// <summary>Its place across a row or column, in place of the group's.</summary>
    public Align? align { get; set => SetForLayout(ref field, value); }

    protected override void OnEnable() => InvalidateLayout();

    protected override void OnDisable() => InvalidateLayout();
}
