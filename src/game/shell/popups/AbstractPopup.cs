using Engine.Animation;

namespace Shell;

/// <summary>A window over the current screen. It takes the back key while it is open, and its end can be awaited.</summary>
public abstract class AbstractPopup : Component
{
    public enum PopupState { Opened, Closing, Closed }

    public static readonly AnimationId closeTrigger = "Close";

    public PopupState state { get; protected set; }
    public bool isBeingDestroyed { get; private set; }

    protected sealed override void OnEnable() =>
        BackButtonController.instance.RegisterBackButtonListener(this, OnAndroidBackButton);

    protected sealed override void OnDisable() => BackButtonController.instance.UnregisterBackButtonListener(this);

    // A popup can also go with its scene, and whoever waits for it must not wait for ever.
    protected override void OnDestroy()
    {
        state = PopupState.Closed;
        isBeingDestroyed = true;
    }

    public virtual void OnClickClose()
    {
        state = PopupState.Closing;
        entity.Destroy();
    }

    public virtual void OnAndroidBackButton() => OnClickClose();

    public async Task WaitUntilClosed() => await Wait.Until(() => state == PopupState.Closed);
}
