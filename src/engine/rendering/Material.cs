namespace Engine.Rendering;

/// <summary>How the faces of one material slot are painted.</summary>
public sealed class Material(Color color)
{
    /// <summary>The float that multiplies the colour's alpha; 1 until it is set.</summary>
    public const string alphaProperty = "_Alpha";

    /// <summary>Shows a mesh in its own colours. It is shared, and must not be changed.</summary>
    public static readonly Material plain = new(Color.white);

    Dictionary<string, float>? floats;

    /// <summary>Multiplies the colours of the mesh.</summary>
    public Color color { get; set; } = color;

    public Shading shading { get; init; }

    /// <summary>Blends with what lies behind by the alpha, is drawn after everything solid, and hides nothing.</summary>
    public bool transparent { get; init; }

    /// <summary>How much of the camera's fog the faces take on.</summary>
    public float fogginess { get; init; } = 1;

    /// <summary>The colour as it is drawn.</summary>
    public Color tint => color.WithAlpha(color.a * GetFloat(alphaProperty, 1));

    public float GetFloat(string name, float fallback = 0) => floats?.GetValueOrDefault(name, fallback) ?? fallback;

    public void SetFloat(string name, float value) => (floats ??= [])[name] = value;
}
