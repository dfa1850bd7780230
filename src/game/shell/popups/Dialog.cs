using Engine.Text;
using Engine.Ui;

namespace Shell;

/// <summary>
/// The modal dialog through which the game asks or informs the player. Each way to show it completes, after the closing
/// animation, with the button that closed it.
/// </summary>
public sealed class Dialog : AbstractDialog
{
    public Entity secondButton = null!;
    public Label secondButtonText = null!;
    public Entity closeButton = null!;
    public Sprite buttonRedSprite = null!;
    public Sprite buttonPurpleSprite = null!;

    /// <summary>The band on which the buttons sit.</summary>
    public Entity windowBottomBg = null!;

    /// <summary>Takes the band's place in a dialog without buttons.</summary>
    public Entity emptyBottom = null!;
    public Label headerText = null!;
    public Label descriptionText = null!;

    /// <summary>The place for a picture above the texts.</summary>
    public Entity pictureFrame = null!;

    public static Task<DialogButton> Show(
        string? headerText, string? bodyText, string? firstButtonText = null, string? secondButtonText = null,
        ButtonStyle firstButtonStyle = ButtonStyle.Green, ButtonStyle secondButtonStyle = ButtonStyle.Green,
        bool closeButtonIsOn = true) => ShowFull(
        headerText, bodyText, null, firstButtonText, secondButtonText, firstButtonStyle, secondButtonStyle, closeButtonIsOn);

    /// <summary>For errors and warnings.</summary>
    public static Task<DialogButton> ShowAlert(
        string? headerText, string? bodyText, string? firstButtonText = null, string? secondButtonText = null,
        ButtonStyle firstButtonStyle = ButtonStyle.Green, ButtonStyle secondButtonStyle = ButtonStyle.Green,
        bool closeButtonIsOn = true) => ShowFull(
        headerText, bodyText, null, firstButtonText, secondButtonText, firstButtonStyle, secondButtonStyle, closeButtonIsOn,
        DialogStyle.Alert);

    public static async Task<DialogButton> ShowFull(
        string? headerText, string? bodyText, string? descriptionText,
        string? firstButtonText = null, string? secondButtonText = null,
        ButtonStyle firstButtonStyle = ButtonStyle.Green, ButtonStyle secondButtonStyle = ButtonStyle.Green,
        bool closeButtonIsOn = true, DialogStyle dialogStyle = DialogStyle.Default, Entity? picture = null)
    {
        var dialog = LoadDialog<Dialog>(dialogStyle);
        picture?.Spawn(dialog.pictureFrame.transform);
        dialog.pictureFrame.SetActive(picture is not null);
        return await dialog.Initialize(
            headerText, bodyText, descriptionText, firstButtonText, secondButtonText,
            firstButtonStyle, secondButtonStyle, closeButtonIsOn);
    }

    /// <summary>Lays the dialog out, waits for its end and removes it. Whatever has no text is left out.</summary>
    public async Task<DialogButton> Initialize(
        string? headerText, string? bodyText, string? descriptionText, string? firstButtonText, string? secondButtonText,
        ButtonStyle firstButtonStyle, ButtonStyle secondButtonStyle, bool closeButtonIsOn)
    {
        this.closeButtonIsOn = closeButtonIsOn;
        this.headerText.text = headerText ?? "";
        Fill(this.descriptionText.entity, this.descriptionText, descriptionText);
        Fill(dialogText.entity, dialogText, bodyText);
        Fill(firstButton, this.firstButtonText, firstButtonText);
        Fill(secondButton, this.secondButtonText, secondButtonText);
        Restyle(firstButton, firstButtonStyle);
        Restyle(secondButton, secondButtonStyle);

        // There is always a way out.
        if (!closeButtonIsOn)
            firstButton.SetActive(true);
        closeButton.SetActive(closeButtonIsOn);
        background.enabled = closeButtonIsOn;

        var hasButtons = firstButton.activeSelf || secondButton.activeSelf;
        windowBottomBg.SetActive(hasButtons);
        emptyBottom.SetActive(!hasButtons);

        await WaitUntilClosed();
        entity.Destroy();
        return result;
    }

    public void OnClickSecond() => OnClickButton(DialogButton.Second);

    static void Fill(Entity widget, Label label, string? text)
    {
        widget.SetActive(!string.IsNullOrEmpty(text));
        if (!string.IsNullOrEmpty(text))
            label.text = text;
    }

    void Restyle(Entity button, ButtonStyle style)
    {
        if (style != ButtonStyle.Green)
            button.Require<Image>().sprite = style == ButtonStyle.Red ? buttonRedSprite : buttonPurpleSprite;
    }
}
