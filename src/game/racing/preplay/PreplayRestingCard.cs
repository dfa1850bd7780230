/*
 * Puts a speech bubble, a gym button and a greyed look on top of a cyclist's card. Show and
 * ShowGymHint both use the one bubble and differ in whether the gym button goes with it, while
 * Hide clears both.
 */
using Engine.Ui;
using Shell;
using Teams;

namespace Racing;

/// <summary>What slots and crew cards share: hints, the way to the gym, and the grey of a cyclist who is too weak.</summary>
public abstract class PreplayRestingCard : PreplayCard, IPreplayHintDisplayer
{
    public Image powerIconImage = null!;
    public Sprite powerIconUnavailable = null!;
    public PortraitTile portraitBackground = null!;
    public Color portraitBackgroundUnavailable;
    public Color powerTextColorUnavailable = Color.Bytes(255, 147, 148);
    public BubbleHint hint = null!;
    public Entity gymButton = null!;

    Color? powerTextColorNormal;

    public bool isDisplayed => hint.isDisplayed;

    public void OnClickGym() => cyclist?.OpenInGym();

    public void Show(string message)
    {
        hint.Show(message);
        // An earlier gym hint may have left the button visible.
        gymButton.SetActive(false);
    }

    public void Hide()
    {
        gymButton.SetActive(false);
        hint.Hide();
    }

    public void ShowGymHint()
    {
        gymButton.SetActive(true);
        hint.Show("Train me in the gym");
    }

    protected void ShowTooWeak(bool isTooWeak)
    {
        // The normal colour is taken on the first call, before anything is recoloured; read later,
        // it could be the unavailable one.
        powerTextColorNormal ??= powerText.color;
        powerText.color = isTooWeak ? powerTextColorUnavailable : powerTextColorNormal.Value;
        powerIconImage.overrideSprite = isTooWeak ? powerIconUnavailable : null;
        portraitBackground.groundColor = isTooWeak ? portraitBackgroundUnavailable : null;
    }
}
