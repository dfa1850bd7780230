/*
 * Checks how ScreenManager moves between screens and shares the back key with other listeners.
 * Open registers templates for a camp and a shop screen, names the camp as the start screen and
 * adds the manager, so the camp is current when it returns. The screens are Witness objects that
 * write their callbacks into one shared list, from which the order of a transition can be read.
 */
using Engine.Ui;
using Playtesting;
using Shell;

namespace Game.Tests;

public sealed class ScreenManagerTests
{
    /// <summary>
    /// The side comes from the shop's cell relative to the camp at (0, 0). Distance does not
    /// matter, only direction: -3 gives -1. A difference in y wins over one in x, so (5, 1) comes
    /// in along y.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 0), InlineData(-3, 0, -1, 0), InlineData(5, 1, 0, 1), InlineData(0, -1, 0, -1)]
    public Task A_screen_slides_in_from_its_side_of_the_grid(int x, int y, int sideX, int sideY) => Sandbox.Run(async player =>
    {
        var (screens, _) = Open(shopCell: (x, y));
        var camp = screens.currentScreen!;
        ScreenBase? shop = null;
        ScreenManager.onScreenChange += screen => shop = screen;

        screens.ActivateScreen(ScreenType.Shop);
        await player.WaitSeconds(0.5f);

        var side = new Vector2(sideX, sideY);
        // Halfway through the slide both screens are half a screen off: for side (1, 0) the shop
        // is at 0.5 and the camp at -0.5. The camp stays the current screen until the slide ends.
        Assert.True(Vector2.Distance(side / 2, shop!.entity.ui.anchorMin) < 0.05f);
        Assert.True(Vector2.Distance(-side / 2, camp.entity.ui.anchorMin) < 0.05f);
        Assert.Same(camp, screens.currentScreen);
    });

    [Fact]
    public Task A_screen_is_painted_first_in_the_frame_after_the_one_that_builds_it() => Sandbox.Run(async () =>
    {
        var (screens, _) = Open(shopCell: (1, 0));
        ScreenBase? shop = null;
        ScreenManager.onScreenChange += screen => shop = screen;

        // As a tap would, from within a frame.
        await Wait.nextFrame;
        screens.ActivateScreen(ScreenType.Shop);
        await Wait.endOfFrame;
        // At the end of the building frame the shop must still be fully outside. Only the
        // following frame may move it, so the slide is seen from its beginning.
        Assert.Equal(new Vector2(1, 0), shop!.entity.ui.anchorMin);

        await Wait.nextFrame;
        await Wait.endOfFrame;
        Assert.InRange(shop.entity.ui.anchorMin.X, 0.01f, 0.99f);
    });

    [Fact]
    public Task Requests_during_a_slide_are_dropped_and_the_back_key_works_after_it() => Sandbox.Run(async player =>
    {
        var (screens, calls) = Open(shopCell: (1, 0));
        // Open stored this key, so its absence shows that the manager used it up.
        Assert.False(RuntimeStorage.HasKey(RuntimeStorageKeys.START_SCREEN));

        screens.ActivateScreen(ScreenType.Shop);
        // This request and the back key both fall into the running slide and leave no trace in the
        // calls.
        screens.ActivateScreen(ScreenType.Camp);
        await player.Back();
        await player.WaitSeconds(1.1f);
        // The start screen arrives without a "comes", as it does not slide in. On a change, the
        // old screen is disposed before the new one is told that it has arrived.
        Assert.Equal(["Camp arrived", "Camp leaves", "Shop comes", "Camp disposed", "Shop arrived"], calls);
        // One listener is left, though two screens have been open: the camp's must go when the
        // shop takes over.
        Assert.Equal((ScreenType.Camp, 1), (screens.lastScreenType, BackButtonController.instance.listenersCount));

        await player.Back();
        await player.WaitUntil(() => screens.currentScreen?.screenType == ScreenType.Camp);
    });

    [Fact]
    public Task Screens_of_one_cell_swap_at_once_and_take_their_next_screen_from_the_payload() => Sandbox.Run(() =>
    {
        // Both screens share cell (0, 0), so the swap is complete when ActivateScreen returns and
        // no waiting is needed.
        var (screens, _) = Open(shopCell: (0, 0));
        Dictionary<string, object?> onward = [];
        // The entry pairs the follow-up screen with that screen's own payload. The manager takes
        // it out of the caller's dictionary and leaves the other keys.
        Dictionary<string, object?> payload = new() { [PayloadKeys.NEXT_SCREEN] = (ScreenType.Gym, onward), ["other"] = 1 };

        screens.ActivateScreen(ScreenType.Shop, payload);

        Assert.Equal((ScreenType.Gym, onward), (screens.currentScreen!.nextScreen, screens.currentScreen.nextScreenPayload));
        Assert.Equal(["other"], payload.Keys);
    });

    [Fact]
    public Task After_a_missing_screen_the_next_one_appears_without_a_slide() => Sandbox.Run(() =>
    {
        var (screens, _) = Open(shopCell: (1, 0));
        // No template is registered for this type, so there is no current screen afterwards and
        // IsInGameplayScreen must cope with that.
        screens.ActivateScreen(ScreenType.Training);
        Assert.Null(screens.currentScreen);
        Assert.False(ScreenManager.IsInGameplayScreen());

        // The shop lies in another cell, but with no screen to slide away it is current at once.
        screens.ActivateScreen(ScreenType.Shop);
        Assert.Equal(ScreenType.Shop, screens.currentScreen?.screenType);
    });

    [Fact]
    public Task A_screen_that_arrives_beneath_a_dialog_leaves_it_the_back_key() => Sandbox.Run(async player =>
    {
        var (screens, _) = Open(shopCell: (0, 0));
        var dialog = Dialog.Show("Info", "A late answer");
        // The shop comes after the dialog, yet the back key must go to the dialog and leave the
        // shop open.
        screens.ActivateScreen(ScreenType.Shop);

        await player.Back();
        await player.WaitUntil(() => dialog.IsCompleted);
        Assert.Equal(ScreenType.Shop, screens.currentScreen?.screenType);
    });

    [Fact]
    public Task The_back_key_reaches_only_the_top_listener() => Sandbox.Run(async player =>
    {
        var heard = "";
        void Listen(string name, int priority = -1) =>
            BackButtonController.instance.RegisterBackButtonListener(name, () => heard += name, priority);

        // Priority decides, not the order of registration: b (9) hears the first press, c (4) the
        // second and a (-1) the third. Registering a twice must not leave a second listener, as
        // the fourth press is heard by none. Removing an unknown name does no harm.
        Listen("a");
        Listen("b", priority: 9);
        Listen("c", priority: 4);
        Listen("a");
        foreach (var leaving in new[] { "b", "c", "a", "nobody" })
        {
            await player.Back();
            BackButtonController.instance.UnregisterBackButtonListener(leaving);
        }

        Assert.Equal("bca", heard);
    });

    /// <summary>
    /// Builds a manager over two screens, with the camp at (0, 0) and the shop at the given cell.
    /// The templates and the start screen must be in place before the manager is added, since it
    /// opens the camp at once.
    /// </summary>
    static (ScreenManager screens, List<string> calls) Open((int x, int y) shopCell)
    {
        List<string> calls = [];
        foreach (var (type, cell) in new[] { (ScreenType.Camp, (0, 0)), (ScreenType.Shop, shopCell) })
        {
            Templates.Register($"Screens/{type}Screen",
                () => new Entity("Screen", new UiTransform())
                    .With(new Witness(calls) { screenType = type, gridPosition = cell }));
        }

        RuntimeStorage.SetValue(RuntimeStorageKeys.START_SCREEN, ScreenType.Camp);
        var root = new Entity("Screens", new UiTransform()).Spawn();
        return (root.Add(new ScreenManager { container = root.transform }), calls);
    }

    /// <summary>
    /// Stands in for a real screen and records each callback with its screen type. Both screens
    /// write to the same list, so calls between them keep their order.
    /// </summary>
    sealed class Witness(List<string> calls) : ScreenBase
    {
        public override void OnTransitionStarted(bool transitionIn) =>
            calls.Add($"{screenType} {(transitionIn ? "comes" : "leaves")}");

        public override void OnTransitionFinished() => calls.Add($"{screenType} arrived");

        public override void Dispose() => calls.Add($"{screenType} disposed");
    }
}
