namespace Engine.Ui;

/// <summary>An effect that draws an image in place of its sprite, steered by named numbers.</summary>
public abstract class ImageMaterial
{
    Dictionary<string, float> floats = [];

    public void SetFloat(string name, float value) => floats[name] = value;

    /// <summary>0 for a number that was never set.</summary>
    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    /// <summary>The same effect with numbers of its own.</summary>
    public ImageMaterial Copy()
    {
        var copy = (ImageMaterial)MemberwiseClone();
        copy.floats = new Dictionary<string, float>(floats);
        return copy;
    }

    internal abstract void Draw(Painter painter, Image image);
}
