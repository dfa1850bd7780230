namespace Engine.Ui;

/// <summary>How an image covers its rectangle with a vector sprite. Boxes suit any rectangle by themselves.</summary>
public enum ImageMode
{
    /// <summary>As large as fits without distortion, centred.</summary>
    Fit,

    /// <summary>As small as covers the rectangle without distortion, centred and cut to it.</summary>
    Cover,

    Stretch,

    /// <summary>The corners within <see cref="Image.border"/> keep their size.</summary>
    Sliced,

    /// <summary>Repeated from the upper left corner.</summary>
    Tiled,
}

/// <summary>The way in which an image appears as its fill amount grows.</summary>
public enum FillDirection { Right, Left, Up, Down, Clockwise, Anticlockwise }
