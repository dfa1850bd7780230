/*
 * Builds the race's HUD, the debriefing and the statistics collector as entities. Canvas receives
 * a MinigameCanvas whose references are still empty, and the templates fill them through out
 * parameters as they build. It attaches the component last, when they are all set. The order of
 * building matters, since the sprint hint needs the tutorial and the banner needs the stamina
 * manager; the order of children matters too, since later ones are drawn over earlier ones.
 */
using Engine.Animation;
using Engine.Ui;
using Shell;

namespace Minigame;

/// <summary>All that a race scene shows over the road, and the parts of it that see the race out.</summary>
static class RaceHud
{
    const float topRowHeight = 128;
    const float staminaBarHeight = 60;
    /// <summary>
    /// The gap below the tachometer. The stamina slot's height is reckoned from it too, so the two
    /// move together.
    /// </summary>
    const float tachometerLift = 40;

    // From the middle of the screen, where the chase camera keeps the player's rear wheel on any window.
    const float staminaBarDepth = 690;

    static readonly BoxSprite roundPanel = Theme.panel.Round();
    static readonly BoxSprite alarmPanel = Theme.redButton.style with { radius = Theme.cardRadius, shadow = Theme.shadow };

    /// <summary>
    /// The camera comes from the caller, because the HUD subscribes to its moves when it starts.
    /// </summary>
    public static IEnumerable<Entity> Build(CameraController camera) =>
    [
        Canvas(new MinigameCanvas { cameraController = camera }),
        DebriefingTemplate.Build(),
        new Entity("Race statistics").With(new SprintLyticsCollector()),
    ];

    static Entity Canvas(MinigameCanvas hud)
    {
        // Built inactive: SprintButton plays its entrance in OnEnable, so it pops up when the
        // sprint activates it.
        var sprintButton = SprintButtonTemplate.Build(out hud.sprintButton).Hidden();
        var tutorial = TutorialTemplate.Build(out hud.tutorial).Hidden();
        var staminaBar = StaminaBar(out hud.staminaManager);

        // The lesson lies within the steering area, so that a drag begun on it is still good when it is over.
        var steering = StickTemplate.SteeringArea(out hud.virtualJoystick, staminaBar, tutorial);
        // Each sprint control sits in an area that holds its place while the control is hidden.
        // The slot's bottom edge is 40 + 392 plus the tile gap, just above the tachometer, and it
        // has the tachometer's width.
        var controls = Area(
            Area(TachometerTemplate.Build(out hud.tachometer).Hidden())
                .Size(TachometerTemplate.width, TachometerTemplate.height)
                .At(Anchor.bottomLeft, Theme.margin, tachometerLift).Untouchable(),
            Area(sprintButton, TutorialTemplate.SprintHint(hud.tutorial))
                .Size(SprintButtonTemplate.size).At(Anchor.bottomRight, -20, 12),
            // After the sprint's controls, since the bar crosses them on its way here.
            Area().Named("StaminaSlot").Size(TachometerTemplate.width, staminaBarHeight)
                .At(Anchor.bottomLeft, Theme.margin, tachometerLift + TachometerTemplate.height + Theme.tileGap)
                .Untouchable().As(out hud.staminaBarSprintSlot),
            TopRow(hud));

        // The steering lies under the controls, so buttons get their taps first, and the
        // untouchable parts let a drag through to it. Only the controls are fitted to the safe
        // area; the steering keeps the whole screen.
        return Overlay(SortOrders.screens,
                steering,
                controls,
                Area().Named("Countdown").Size(0).Over(Anchor.center, 0, 440).As(out hud.openningCountdownSpawnPoint),
                OutOfStaminaBanner(out hud.staminaManager.outOfStaminaAnimator))
            .Named("HUD").With(hud, new SafeArea { safeAreaTransform = controls.ui });
    }

    static Entity TopRow(MinigameCanvas hud) => Area(
            Box(Theme.panel, Hero().FontSize(88).As(out hud.placementText).Fill(Insets.Symmetric(Theme.tileGap, 0)))
                .Named("Place").Size(216, topRowHeight).At(Anchor.left),
            Row(Disc(Theme.mist, 80, Icon("glyph-flag", 56)), Title().FontSize(60).As(out hud.distanceToFinishText).Flex())
                .Named("Distance").On(roundPanel).Padding(new Insets(12, 0, 36, 0)).Size(400, 104).At(Anchor.center),
            GlyphButton(Sprite.Named("glyph-pause"), hud.OnClickPause).Named("Pause").At(Anchor.right).As(out hud.pauseButton))
        .Height(topRowHeight).DockTop(40, Theme.margin);

    /// <summary>
    /// The manager is created first, because the parts built after it are stored in its fields. The
    /// caption hangs above the bar by its bottom edge and stays inactive until MinigameCanvas
    /// enables it for the tutorial.
    /// </summary>
    static Entity StaminaBar(out StaminaManager stamina)
    {
        stamina = new StaminaManager { followRechargePerSecond = 0.01f };
        var caption = Pill(Strong("Stamina").FontSize(Theme.bodySize).Tint(Theme.lime))
            .At(Anchor.top, 0, 8).Pivot(Anchor.bottom).Hidden();
        caption.With(stamina.staminaTextAnimator = ShownByTriggers(caption));
        return Area(StripedBar(out stamina.staminaBar, out stamina.fillGradient, out stamina.barberPole).Fill(), caption)
            .Named("Stamina").Size(400, staminaBarHeight).Over(Anchor.center, 0, -staminaBarDepth).Untouchable().With(stamina);
    }

    static Entity OutOfStaminaBanner(out Animator animator)
    {
        // The extra padding at the bottom equals the lip of the button style that the panel
        // borrows, so the text is centred on the face above it.
        var banner = Row(Icon("SadSmile1", 112), Figure("Out of stamina!").Tint(Color.white))
            .Named("OutOfStamina").On(alarmPanel)
            .Padding(new Insets(28, 18, 44, 18 + Theme.buttonLip)).Spacing(Theme.gap).Over(Anchor.center, 0, 660).Untouchable();
        return banner.With(animator = ShownByTriggers(banner));
    }

    /// <summary>
    /// Show is accepted when hidden or on the way out, so a banner can return before it has gone.
    /// There is no transition for Show when already shown, nor for Hide before a first Show.
    /// </summary>
    static Animator ShownByTriggers(Entity target) => new Animator()
        .State(new Clip("Hidden").Hold(Motions.Scale(target), 0))
        .State(Motions.PopIn(target))
        .State(Motions.PopOut(target))
        .OnTrigger("Show", to: "Show", from: ["Hidden", "Hide"])
        .OnTrigger("Hide", to: "Hide", from: ["Show"]);
}
