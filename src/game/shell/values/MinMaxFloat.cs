namespace Shell;

/// <summary>A range to draw a value from.</summary>
public readonly record struct MinMaxFloat(float min, float max);
