using Engine.Animation;
using Engine.Ui;

namespace Shell;

/// <summary>Closes the window of its image's <see cref="FocusMaterial"/> from the whole screen onto one element.</summary>
public sealed class FocusShader : Component
{
    public UiTransform referenceImage = null!;

    /// <summary>How far the window has closed, from 0 to 1, over the share of the duration that has passed.</summary>
    public Curve curve = null!;
    public float duration = 3;

    /// <summary>The width of the soft edge, in canvas units.</summary>
    public float distance = 40;
    public float radius = 100;
    public Canvas canvas = null!;

    ImageMaterial thisMaterial = null!;
    float time;

    protected override void OnStart() => thisMaterial = Require<Image>().material ??= new FocusMaterial();

    protected override void OnUpdate()
    {
        time += Time.deltaTime;
        var closed = curve.Evaluate(time / duration);
        var scale = canvas.scaleFactor;
        var center = Maths.Lerp(Vector2.Truncate(Display.size / 2), referenceImage.screenRect.center, closed);
        var size = Maths.Lerp(Display.size, referenceImage.size * scale, closed);

        thisMaterial.SetFloat("_PosX", center.X);
        thisMaterial.SetFloat("_PosY", center.Y);
        thisMaterial.SetFloat("_Width", size.X / 2);
        thisMaterial.SetFloat("_Height", size.Y / 2);
        thisMaterial.SetFloat("_Distance", distance * scale);
        thisMaterial.SetFloat("_RadiusSq", radius * scale * radius * scale);
    }

    public void Restart(UiTransform newTarget)
    {
        referenceImage = newTarget;
        time = 0;
    }
}
