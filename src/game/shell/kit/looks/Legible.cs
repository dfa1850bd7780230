using Engine.Ui;

namespace Shell;

/// <summary>Gives a label or glyph the colour that reads on whatever it is put on, unless it was given one.</summary>
public sealed class Legible(Color onLight, Color onDark) : Component
{
    // Before the screen's own creation hooks, which may set a colour.
    protected override int order => -100;

    /// <summary>Adds the graphic to the entity, coloured for a light ground until it knows better.</summary>
    public static Entity Attach(Entity entity, Graphic graphic, Color onLight, Color onDark)
    {
        graphic.color = onLight;
        return entity.With(graphic, new Legible(onLight, onDark));
    }

    /// <summary>Chooses again, after the ground has changed.</summary>
    public void Refresh()
    {
        var graphic = Require<Graphic>();
        if (graphic.color == onLight || graphic.color == onDark)
            graphic.color = IsLight(entity) ? onLight : onDark;
    }

    protected override void OnCreate() => Refresh();

    // With no box behind it, it stands on the backdrop, which is dark.
    static bool IsLight(Entity? entity)
    {
        for (; entity != null; entity = entity.parent)
        {
            if (entity.Get<Image>() is not { sprite: null or BoxSprite, needsSprite: false } image)
                continue;
            var ground =
                image.color * ((image.sprite as BoxSprite)?.style.fill ?? Color.white) * (image.gradient?.from ?? Color.white);
            if (ground.a > 0.5f)
                return 0.3f * ground.r + 0.59f * ground.g + 0.11f * ground.b > 0.6f;
        }

        return false;
    }
}
