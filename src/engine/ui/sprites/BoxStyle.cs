namespace Engine.Ui;

/// <summary>How a rounded box looks. Lengths are canvas units. A white box takes its image's colour, free to animate.</summary>
public readonly record struct BoxStyle(Corners radius, Color fill)
{
    /// <summary>If set, the face runs from <see cref="fill"/> at the top to this.</summary>
    public Color? fillBottom { get; init; }

    /// <summary>A line just inside the face's edge.</summary>
    public Band border { get; init; }

    /// <summary>The length of the border's dashes; 0 for a solid line.</summary>
    public float dash { get; init; }

    /// <summary>The box's thickness, seen below the face and within the rectangle.</summary>
    public Band lip { get; init; }

    /// <summary>A highlight along the face's top edge.</summary>
    public Band rim { get; init; }

    /// <summary>How far its top lies below the rectangle's, as when a button is pressed.</summary>
    public float sunk { get; init; }

    /// <summary>Falls outside the rectangle.</summary>
    public Shadow shadow { get; init; }
}

/// <summary>A strip of colour along an edge.</summary>
public readonly record struct Band(float width, Color color);

/// <summary>A soft shadow, <paramref name="drop"/> units below what casts it.</summary>
public readonly record struct Shadow(float drop, float blur, Color color);
