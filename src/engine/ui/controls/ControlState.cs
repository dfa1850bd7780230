namespace Engine.Ui;

/// <summary>What a control is showing. The selected one is the one that was pressed last.</summary>
public enum ControlState { Normal, Highlighted, Pressed, Selected, Disabled }

/// <summary>How a control shows its state by itself.</summary>
public enum ControlTransition { None, ColorTint }

/// <summary>The tint for each state of a control.</summary>
public sealed record StateColors
{
    public static readonly StateColors standard = new();

    public Color normal { get; init; } = Color.white;
    public Color highlighted { get; init; } = Color.white.Shade(0.96f);
    public Color pressed { get; init; } = Color.white.Shade(0.82f);
    public Color selected { get; init; } = Color.white;
    public Color disabled { get; init; } = Color.white.Shade(0.8f).WithAlpha(0.5f);
    public float multiplier { get; init; } = 1;
    public float fadeDuration { get; init; } = 0.1f;

    /// <summary>The state's colour times the multiplier; black for a value that is no state.</summary>
    public Color For(ControlState state) => new Color(multiplier, multiplier, multiplier, multiplier) * state switch
    {
        ControlState.Normal => normal,
        ControlState.Highlighted => highlighted,
        ControlState.Pressed => pressed,
        ControlState.Selected => selected,
        ControlState.Disabled => disabled,
        _ => Color.black,
    };
}
