using Engine.Text;
using Minigame;

namespace Shell;

/// <summary>A word that pops up on the race HUD; its template's animation removes it.</summary>
public sealed class PopupTextUI : Component
{
    public Label textComponent = null!;

    public static PopupTextUI SpawnPopUpText(string text, Color textColor)
    {
        var popup = Templates.Spawn<PopupTextUI>("UI/PopupText", MinigameCanvas.instance?.transform);
        popup.textComponent.text = text;
        popup.textComponent.color = textColor;
        return popup;
    }

    public void DestroyObject() => entity.Destroy();
}
