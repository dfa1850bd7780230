using Engine.Ui;

namespace Shell;

/// <summary>A toggle whose image shows another sprite once it is switched on.</summary>
public sealed class ToggleSpriteSwap : Toggle
{
    public Sprite? toggleOnSprite;

    protected override void OnStart() => changed += on => (targetGraphic as Image)?.overrideSprite = on ? toggleOnSprite : null;
}
