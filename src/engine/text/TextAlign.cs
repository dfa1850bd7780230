namespace Engine.Text;

/// <summary>Where each line sits between a label's sides.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>Where the lines sit between a label's top and bottom.</summary>
public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
