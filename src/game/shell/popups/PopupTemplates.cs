namespace Shell;

/// <summary>What the windows of all <see cref="AnimatedPopup"/>s have in common.</summary>
public static class PopupTemplates
{
    /// <summary>The root of the popup's template: the window, with a close button, over a scrim that closes it too.</summary>
    public static Entity AsPopup(this Entity window, AnimatedPopup popup)
    {
        var root = Overlay(SortOrders.popups, Scrim(popup.OnClickClose), window.With(CloseButton(popup.OnClickClose)));
        return root.With(popup, popup.animator = Motions.Popup(window, root.Group(), popup.OnAnimEventFinishClosing));
    }
}
