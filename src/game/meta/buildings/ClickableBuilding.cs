using Engine.Ui;
using Shell;

namespace Meta;

/// <summary>A building of the camp. A tap tells about it, or offers a visit or an upgrade.</summary>
public sealed class ClickableBuilding : Component, IPointerClick
{
    /// <summary>None only informs, and Camp offers the camp's upgrade.</summary>
    public ScreenType _redirectTo;
    public bool upgradable;
    public Sprite? icon;
    public string headerText = "";
    public string descriptionText = "";

    public void OnPointerClick(PointerEvent e) => Open().Forget();

    public Task Open()
    {
        AudioPlayer.PlayOneShotSfx2D(AudioPlayer.library.buttonClick);
        var header = headerText == "" ? _redirectTo.ToString() : headerText;
        return _redirectTo switch
        {
            ScreenType.None => Dialog.Show(header, descriptionText),
            ScreenType.Camp => CampScreen.UpgradeCamp(),
            _ => BuildingPopup.Show(_redirectTo, header, descriptionText, upgradable, icon),
        };
    }
}
