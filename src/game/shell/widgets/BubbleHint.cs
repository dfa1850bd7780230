/*
 * Shows and hides a hint by setting a bool on the animator, and fits the text's size to its box
 * shortly after each Show.
 */
using Engine.Animation;
using Engine.Text;

namespace Shell;

/// <summary>A hint in a speech bubble.</summary>
public sealed class BubbleHint : Component, IHintDisplayer
{
    public const string SHOW_BOOL = "show";
    public const string SHOW_STATE = "Show";

    const float fitDelay = 0.1f;

    public Animator animator = null!;
    public Label messageText = null!;

    public bool isDisplayed { get; set; }

    public void Show(string message)
    {
        animator.SetBool(SHOW_BOOL, true);
        // A bubble already on show replays its state only for a different message. The comparison
        // needs the old text, so it must come before the assignment below.
        if (isDisplayed && message != messageText.text)
            animator.Play(SHOW_STATE);
        messageText.text = message;
        isDisplayed = true;
        StartRoutine(FitText());
    }

    public void Hide()
    {
        if (!isDisplayed)
            return;
        animator.SetBool(SHOW_BOOL, false);
        isDisplayed = false;
    }

    IEnumerator<Wait> FitText()
    {
        yield return Wait.Seconds(fitDelay);
        messageText.SetBestSize();
    }
}
