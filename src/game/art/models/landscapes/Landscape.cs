using Engine.Rendering;

namespace Art;

/// <summary>One of the countries that races run through: its light, its colours, and what lies along the road.</summary>
public sealed class Landscape
{
    public required string name { get; init; }
    public required Atmosphere atmosphere { get; init; }
    public required Color ground { get; init; }
    public required Color hills { get; init; }
    public required Color rock { get; init; }
    public required Color road { get; init; }
    public required Color[] foliage { get; init; }
    public required Color[] walls { get; init; }
    public required Color[] roofs { get; init; }
    public Color verge { get; init; } = Paint.sand;
    public Color water { get; init; } = Paint.water;
    public Color shallows { get; init; } = Paint.shallows;
    public Color cloudShade { get; init; } = Color.Hex(0xD9E8FA);

    /// <summary>What grows beside the road, if anything.</summary>
    public Color[] blossoms { get; init; } = [];

    /// <summary>The share of the trees that are firs.</summary>
    public float firs { get; init; }

    public bool isSnowy { get; init; }

    /// <summary>The sea takes the place of the land on the left.</summary>
    public bool hasSea { get; init; }

    /// <summary>Makes what drifts through the air, such as leaves or snow.</summary>
    public Func<ParticleSystem>? weather { get; init; }

    /// <summary>What the road passes, in order, over and over. A race finishes in the middle of the last one.</summary>
    internal Action<Plot>[] stretches { get; init; } = [];

    /// <summary>The landscape of a race scene; the meadow for a name that has none.</summary>
    public static Landscape OfScene(string? sceneName) => sceneName switch
    {
        "Level2" => Landscapes.autumn,
        "Level3" => Landscapes.coast,
        "Level4" => Landscapes.snow,
        _ => Landscapes.meadow,
    };
}
