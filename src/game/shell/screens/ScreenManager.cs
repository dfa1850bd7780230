using Engine.Animation;

namespace Shell;

/// <summary>Keeps exactly one screen of the meta scene current, and slides from one to the next.</summary>
public sealed class ScreenManager : Component
{
    /// <summary>The side from which the arriving screen comes.</summary>
    public enum TransitionDirection { FromLeft, FromRight, FromTop, FromBottom }

    public Transform container = null!;
    public float transitionDuration = 1;
    public TopPanel topPanel = null!;

    ScreenType currentType;

    /// <summary>Raised as the slide starts, with the arriving screen; with none when its template is missing.</summary>
    public static event Action<ScreenBase?>? onScreenChange;

    /// <summary>None outside the meta scene. A second manager is destroyed instead of taking over.</summary>
    public static ScreenManager? instance
    {
        get;
        private set
        {
            if (field.IsAlive() && value is not null)
                value.entity.Destroy();
            else
                field = value;
        }
    }

    public CameraManager cameraManager { get; init; } = null!;
    public bool inTransition { get; private set; }

    /// <summary>During a slide this is still the leaving screen.</summary>
    public ScreenBase? currentScreen { get; private set; }
    public ScreenType lastScreenType { get; private set; }

    /// <summary>Whether time on the current screen counts as play time.</summary>
    public static bool IsInGameplayScreen() => instance?.currentScreen?.screenType
        is not (null or ScreenType.None or ScreenType.Splash or ScreenType.Login
            or ScreenType.ForcedUpdate or ScreenType.Username);

    protected override void OnCreate()
    {
        instance = this;
        if (instance != this)
            return;

        Application.keepScreenAwake = true;
        var type = RuntimeStorage.GetValue(RuntimeStorageKeys.START_SCREEN, ScreenType.Splash);
        var payload = RuntimeStorage.GetValue<Dictionary<string, object?>>(RuntimeStorageKeys.START_SCREEN_PAYLOAD, null);
        RuntimeStorage.Remove(RuntimeStorageKeys.START_SCREEN);
        RuntimeStorage.Remove(RuntimeStorageKeys.START_SCREEN_PAYLOAD);
        ActivateScreen(type, payload);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Opens a screen. A request during a slide, or for the current type, is dropped.</summary>
    public void ActivateScreen(ScreenType type, Dictionary<string, object?>? payload = null)
    {
        if (inTransition || type == currentType)
            return;

        lastScreenType = currentType;
        var arriving = LoadScreen(type, payload);
        if (arriving is null)
        {
            currentScreen?.SetHorizontalAnchors(1, 2);
            currentScreen = null;
        }
        else if (currentScreen is { } leaving && leaving.gridPosition != arriving.gridPosition)
        {
            StartRoutine(Transition(leaving, arriving, DirectionBetween(leaving.gridPosition, arriving.gridPosition)));
        }
        else
        {
            Settle(arriving);
        }

        currentType = type;
        onScreenChange?.Invoke(arriving);
    }

    static TransitionDirection DirectionBetween((int x, int y) from, (int x, int y) to) => from.y == to.y
        ? from.x < to.x ? TransitionDirection.FromRight : TransitionDirection.FromLeft
        : from.y < to.y ? TransitionDirection.FromTop : TransitionDirection.FromBottom;

    static void GetAnchorsInTransition(
        float fraction, TransitionDirection direction, out (float min, float max) leaving, out (float min, float max) arriving)
    {
        (leaving, arriving) = direction switch
        {
            TransitionDirection.FromLeft or TransitionDirection.FromBottom =>
                ((fraction, fraction + 1), (fraction - 1, fraction)),
            TransitionDirection.FromRight or TransitionDirection.FromTop =>
                ((-fraction, 1 - fraction), (1 - fraction, 2 - fraction)),
            _ => ((0f, 0f), (0f, 0f)),
        };
    }

    /// <summary>Where the template of that type of screen is registered.</summary>
    public static string TemplatePath(ScreenType type) => $"Screens/{type}Screen";

    ScreenBase? LoadScreen(ScreenType type, Dictionary<string, object?>? payload)
    {
        var path = TemplatePath(type);
        if (!Templates.Exists(path))
        {
            Log.Info($"Screen not found on address {path}");
            return null;
        }

        var screen = Templates.Spawn<ScreenBase>(path, container);
        screen.Initialize(payload);
        return screen;
    }

    IEnumerator<Wait> Transition(ScreenBase leaving, ScreenBase arriving, TransitionDirection direction)
    {
        inTransition = true;
        leaving.OnTransitionStarted(false);
        arriving.OnTransitionStarted(true);

        // The arriving screen waits beside the view for a frame: the frame that built it would otherwise also paint it for
        // the first time, with its pictures and text still to be rasterised, and a first opening would jolt.
        Place(0);
        yield return Wait.nextFrame;
        yield return Wait.For(Tween.Over(transitionDuration, Place));

        Settle(arriving);

        void Place(float fraction)
        {
            GetAnchorsInTransition(fraction, direction, out var from, out var to);
            if (direction is TransitionDirection.FromTop or TransitionDirection.FromBottom)
            {
                leaving.SetVerticalAnchors(from.min, from.max);
                arriving.SetVerticalAnchors(to.min, to.max);
            }
            else
            {
                leaving.SetHorizontalAnchors(from.min, from.max);
                arriving.SetHorizontalAnchors(to.min, to.max);
            }
        }
    }

    void Settle(ScreenBase arriving)
    {
        arriving.SetHorizontalAnchors(0, 1);
        arriving.SetVerticalAnchors(0, 1);
        currentScreen?.Dispose();
        currentScreen?.entity.Destroy();
        currentScreen = arriving;
        inTransition = false;
        arriving.OnTransitionFinished();
    }
}
