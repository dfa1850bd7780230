/*
 * Turns screen changes into the bar's visibility and its selected tab.
 * ScreenManager.onScreenChange drives SetBottomPanel, while a click selects its tab first and then
 * has ScreenManager activate the screen. Both ways end in Select, which keeps activeButton and the
 * buttons' clicked states in step.
 */
using Engine.Animation;

namespace Shell;

/// <summary>The navigation bar below the screens. A tab is selected while its screen is current or sliding in.</summary>
public sealed class BottomPanel : Component
{
    public const string HIDDEN_STATE = "Hidden";
    public const string SHOW_BOOL = "Show";

    public Animator animator = null!;
    public List<BottomPanelButton> panelButtons = [];

    BottomPanelButton? activeButton;

    protected override void OnCreate()
    {
        ScreenManager.onScreenChange += SetBottomPanel;
        animator.Play(HIDDEN_STATE);
        // The event only tells of later changes, so a screen that is already current is applied
        // here.
        if (ScreenManager.instance is { } screens)
            SetBottomPanel(screens.currentScreen);
    }

    protected override void OnStart()
    {
        foreach (var button in panelButtons)
            button.clicked += OnClickedNavigateButton;
    }

    protected override void OnDestroy() => ScreenManager.onScreenChange -= SetBottomPanel;

    public void SetBottomPanel(ScreenBase? screen)
    {
        animator.SetBool(SHOW_BOOL, screen is { showBottomPanel: true });
        // A null screen, or one without a tab, matches no button, and Select then clears the old
        // selection.
        Select(panelButtons.Find(button => button.screenType == screen?.screenType));
    }

    public void OnClickedNavigateButton(BottomPanelButton button)
    {
        if (button == activeButton || ScreenManager.instance is not { inTransition: false } screens)
            return;
        Select(button);
        screens.ActivateScreen(button.screenType);
    }

    void Select(BottomPanelButton? button)
    {
        // This also absorbs the change event that follows a click, when the tab is already
        // selected.
        if (button == activeButton)
            return;
        activeButton?.SetClicked(false);
        activeButton = button;
        button?.SetClicked(true);
    }
}
