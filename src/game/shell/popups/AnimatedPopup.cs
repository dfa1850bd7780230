using Engine.Animation;

namespace Shell;

/// <summary>A popup that plays its closing animation before it goes.</summary>
public abstract class AnimatedPopup : AbstractPopup
{
    public Animator animator = null!;

    public override void OnClickClose()
    {
        if (state != PopupState.Opened)
            return;
        state = PopupState.Closing;
        animator.SetTrigger(closeTrigger);
    }

    public void OnAnimEventFinishClosing()
    {
        state = PopupState.Closed;
        entity.Destroy();
    }
}
