using Engine.Ui;

namespace Shell;

/// <summary>A full screen of the meta game, opened through <see cref="ScreenManager"/>.</summary>
public abstract class ScreenBase : Component
{
    /// <summary>The screen's cell on the grid that decides from which side it slides in; y grows upwards.</summary>
    public (int x, int y) gridPosition;
    public ScreenType screenType;
    public bool showTopPanel;
    public bool showBottomPanel;
    public ScreenType? nextScreen;
    public Dictionary<string, object?>? nextScreenPayload;

    protected UiTransform rectTransform = null!;

    protected override void OnEnable() =>
        BackButtonController.instance.RegisterBackButtonListener(this, OnAndroidBackButton, BackButtonController.belowPopups);

    protected override void OnDisable() => BackButtonController.instance.UnregisterBackButtonListener(this);

    /// <summary>Runs once, after the creation hooks. The payload now belongs to the screen.</summary>
    public virtual void Initialize(Dictionary<string, object?>? payload)
    {
        if (payload is not null)
        {
            (nextScreen, nextScreenPayload) = (null, null);
            if (payload.Remove(PayloadKeys.NEXT_SCREEN, out var next))
                (nextScreen, nextScreenPayload) = ((ScreenType, Dictionary<string, object?>?))next!;
        }

        rectTransform = (UiTransform)transform;
    }

    /// <summary>Runs just before a screen that was replaced is destroyed.</summary>
    public virtual void Dispose() { }

    public virtual void OnTransitionStarted(bool transitionIn) { }

    /// <summary>The screen has fully arrived, with or without a slide.</summary>
    public virtual void OnTransitionFinished() { }

    public virtual void SetHorizontalAnchors(float min, float max)
    {
        rectTransform.anchorMin = new Vector2(min, 0);
        rectTransform.anchorMax = new Vector2(max, 1);
    }

    public virtual void SetVerticalAnchors(float min, float max)
    {
        rectTransform.anchorMin = new Vector2(0, min);
        rectTransform.anchorMax = new Vector2(1, max);
    }

    public virtual void OnAndroidBackButton()
    {
        if (screenType is ScreenType.Roadmap or ScreenType.Gym or ScreenType.Merge or ScreenType.Shop)
            ScreenManager.instance?.ActivateScreen(ScreenType.Camp);
        else if (screenType is ScreenType.Preplay)
            ScreenManager.instance?.ActivateScreen(ScreenType.Roadmap);
    }

    /// <summary>For a screen that may be the first after start-up, or after a race has hushed the music.</summary>
    protected static void ResumeMainTheme()
    {
        AudioPlayer.PlayMusic(AudioPlayer.library.mainTheme, forceRestart: false, forceClip: false);
        AudioPlayer.library.defaultSnapshot.TransitionTo(1);
    }

    /// <summary>Goes where the payload asked to go next, or else to the screen's own choice.</summary>
    protected void LeaveFor(ScreenType fallback, Dictionary<string, object?>? fallbackPayload = null) =>
        ScreenManager.instance?.ActivateScreen(nextScreen ?? fallback, nextScreen is null ? fallbackPayload : nextScreenPayload);
}
