/*
 * Takes the first button press as a dialog's result and starts its closing animation. The
 * animation's end sets Closed, which releases whoever awaits WaitUntilClosed. The entity is not
 * destroyed here: Dialog does so after that wait, ConnectionLost in its override of the end hook.
 */
using Engine.Animation;
using Engine.Text;
using Engine.Ui;

namespace Shell;

/// <summary>A popup with buttons, which records the first one pressed and closes with an animation.</summary>
public abstract class AbstractDialog : AbstractPopup
{
    public enum DialogButton { Close, First, Second }

    public Animator animator = null!;
    public Label dialogText = null!;
    public Button background = null!;
    public Entity firstButton = null!;
    public Label firstButtonText = null!;

    /// <summary>
    /// Stays Close, the enum's zero value, when the dialog goes with its scene before a press.
    /// </summary>
    public DialogButton result { get; private set; }

    /// <summary>Whether the player may dismiss the dialog without choosing.</summary>
    protected bool closeButtonIsOn { get; set; } = true;

    public static T LoadDialog<T>(DialogStyle dialogStyle = DialogStyle.Default) where T : AbstractDialog =>
        Templates.Spawn<T>($"Popups/Dialogs/{(dialogStyle == DialogStyle.Default ? "" : dialogStyle)}{typeof(T).Name}");

    public override void OnClickClose() => OnClickButton(DialogButton.Close);

    public override void OnAndroidBackButton()
    {
        // The dialog keeps its claim to the key, so a refused press reaches nothing beneath it.
        if (closeButtonIsOn)
            OnClickClose();
    }

    public virtual void OnClickButton(DialogButton button)
    {
        if (state != PopupState.Opened)
            return;
        state = PopupState.Closing;
        animator.SetTrigger(closeTrigger);
        result = button;
    }

    public virtual void OnAnimEventFinishClosing() => state = PopupState.Closed;

    public void OnClickFirst() => OnClickButton(DialogButton.First);
}
