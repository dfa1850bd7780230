using Engine.Text;
using Engine.Ui;
using GraphQL.Data;
using Shell;

namespace Teams;

/// <summary>One cyclist's portrait, large, under their name.</summary>
public sealed class CyclistPortraitPopup : AnimatedPopup
{
    public const string templatePath = "Popups/CyclistPortraitPopup";

    public Image portrait = null!;
    public Label cyclistNameText = null!;

    public CyclistEntry cyclistEntry { get; private set; } = null!;

    /// <summary>Ends when the popup has closed.</summary>
    public static async Task<CyclistPortraitPopup> Show(CyclistEntry cyclistEntry, Sprite? currentPortrait = null)
    {
        var popup = Templates.Spawn<CyclistPortraitPopup>(templatePath);
        popup.Set(cyclistEntry, currentPortrait);
        await popup.WaitUntilClosed();
        return popup;
    }

    /// <summary>Without a portrait given, it shows the cyclist's own.</summary>
    public void Set(CyclistEntry cyclistEntry, Sprite? currentPortrait)
    {
        this.cyclistEntry = cyclistEntry;
        portrait.sprite = currentPortrait ?? cyclistEntry.GetFaceSprite();
        cyclistNameText.text = cyclistEntry.name ?? "";
    }

    /// <summary>A cyclist keeps the face that they were recruited with, so the window has no button for this.</summary>
    public void OnClickRandomize() { }
}
