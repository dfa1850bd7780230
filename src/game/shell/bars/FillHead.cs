using Engine.Ui;

namespace Shell;

/// <summary>Keeps its entity on the edge of an image that fills to the right, to round that edge off.</summary>
sealed class FillHead(Image fill) : UiComponent
{
    protected override void OnLateUpdate() => ui.shift = new Vector2(fill.fillAmount * fill.rect.width, 0);
}
