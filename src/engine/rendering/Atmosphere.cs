namespace Engine.Rendering;

/// <summary>The sun, shadows, fog and sky that a camera sees its world in.</summary>
public sealed record Atmosphere
{
    /// <summary>Points at the sun.</summary>
    public Vector3 sunDirection { get; init => field = value.Normalized(); } = new Vector3(-0.42f, 0.72f, -0.55f).Normalized();

    /// <summary>What a face turned to the sun gets on top of <see cref="ambient"/>.</summary>
    public Color sunlight { get; init; } = new(0.44f, 0.40f, 0.25f);

    public Color ambient { get; init; } = new(0.66f, 0.69f, 0.80f);

    /// <summary>Multiplies the ground once, however many shadows overlap.</summary>
    public Color shadow { get; init; } = new(0.72f, 0.78f, 0.88f);

    /// <summary>Shadows are meshes flattened onto this height, so whatever is painted on the ground stays below it.</summary>
    public float shadowHeight { get; init; } = 0.02f;

    /// <summary>Shadows fade out towards this distance from the camera.</summary>
    public float shadowDistance { get; init; } = float.MaxValue;

    /// <summary>The top of the sky; without it the camera shows its background colour.</summary>
    public Color? zenith { get; init; }

    /// <summary>The colour halfway up the sky, if it is to be other than a blend of zenith and horizon.</summary>
    public Color? midSky { get; init; }

    /// <summary>The foot of the sky, and the colour of the fog.</summary>
    public Color horizon { get; init; } = Color.white;

    /// <summary>
    /// Where the sky ends, as a share of the picture's height, for a camera that looks down on a world with an edge.
    /// </summary>
    public float? skyline { get; init; }

    public float fogStart { get; init; } = 25;
    public float fogEnd { get; init; } = 250;

    /// <summary>How much the fog hides from <see cref="fogEnd"/> on.</summary>
    public float fogDensity { get; init; }
}
