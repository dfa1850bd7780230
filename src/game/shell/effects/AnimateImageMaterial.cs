using Engine.Ui;

namespace Shell;

/// <summary>Feeds an animated number to a copy of the material of its entity's image.</summary>
public sealed class AnimateImageMaterial : Component
{
    public string property1 = "";
    public float value1;

    ImageMaterial? material;

    protected override void OnEnable()
    {
        var image = Require<Image>();
        material = image.material = material is null ? image.material?.Copy() : image.material;
    }

    protected override void OnUpdate() => material?.SetFloat(property1, value1);
}
