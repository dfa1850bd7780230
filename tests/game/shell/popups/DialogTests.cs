/*
 * Checks how dialogs are answered and how the ConnectionLost helpers use them to retry failed
 * calls. Dialog.Show returns a task that completes with the pressed button, so the tests keep that
 * task, press keys or tap, and then look at whether and how it was completed.
 */
using Playtesting;
using Shell;
using static Shell.AbstractDialog;

namespace Game.Tests;

public sealed class DialogTests
{
    [Fact]
    public Task The_first_press_stands_even_in_a_paused_game() => Sandbox.Run(async player =>
    {
        // With game time stopped, the dialog must still take presses and complete.
        Time.scale = 0;
        var answer = Dialog.Show("Pause", "Quit track?", "Quit", "Continue");
        await player.Tap("Continue");
        // This second press comes after the answer and must not turn it into Close.
        await player.Back();

        Assert.Equal(DialogButton.Second, await answer);
        await Wait.nextFrame;
        Assert.Equal(0, BackButtonController.instance.listenersCount);
    });

    [Fact]
    public Task A_dialog_that_cannot_be_dismissed_keeps_a_button() => Sandbox.Run(async player =>
    {
        // Without a close button, neither the back key nor a tap in the corner may complete the
        // task, so Ok is the only way out.
        var answer = Dialog.ShowAlert("Info", "Read this", closeButtonIsOn: false);
        await player.Back();
        await player.TapAt(new Vector2(10, 10));
        await player.WaitSeconds(1);
        Assert.False(answer.IsCompleted);

        await player.Tap("Ok");
        Assert.Equal(DialogButton.First, await answer);
    });

    [Fact]
    public Task Stacked_dialogs_close_from_the_top_and_end_with_their_scene() => Sandbox.Run(async player =>
    {
        // The back key closes the upper dialog and the corner tap the middle one. The lower one is
        // left for the scene change, which must complete its task as Close so that its caller does
        // not wait forever.
        var (lower, middle, upper) = (Dialog.Show("1", "Lower"), Dialog.Show("2", "Middle"), Dialog.Show("3", "Upper"));
        await player.Back();
        Assert.Equal(DialogButton.Close, await upper);
        await player.WaitSeconds(0.1f);
        await player.TapAt(new Vector2(10, 10));
        await middle;
        Assert.False(lower.IsCompleted);

        Scenes.Register("Empty", () => []);
        await SceneLoader.Load("Empty", SceneLoadMode.Single);
        Assert.Equal(DialogButton.Close, await lower);
    });

    [Fact]
    public Task A_call_is_retried_on_the_tap_when_offline_and_after_a_second_otherwise() => Sandbox.Run(async player =>
    {
        player.log.Expect("Error executing task");
        var attempts = 0;
        // Attempt 1 fails as offline and stays at 1 for five seconds until Ok is tapped. Attempt 2
        // fails otherwise and is repeated without a tap, but not within the first 0.5 s. Attempt 3
        // answers.
        var call = ConnectionLost.Try(() => ++attempts switch
        {
            1 => throw new HttpRequestException(),
            2 => throw new FormatException(),
            _ => Task.FromResult("answer"),
        });

        await player.WaitSeconds(5);
        Assert.Equal(1, attempts);
        await player.Tap("Ok");
        await player.WaitSeconds(0.5f);
        Assert.Equal(2, attempts);
        Assert.Equal("answer", await call);
    });

    [Fact]
    public Task A_single_try_gives_up_and_only_the_rethrowing_form_passes_other_errors_on() => Sandbox.Run(async player =>
    {
        player.log.Expect("Error executing task");
        var refused = Task.FromException<string>(new FormatException());
        Assert.Null(await refused.TryOnce());
        await Assert.ThrowsAsync<FormatException>(refused.TryOnceRethrow);

        // A lost connection is not rethrown even by this form: it asks for a tap and then yields
        // null.
        var offline = Task.FromException<string>(new HttpRequestException()).TryOnceRethrow();
        await player.Tap("Ok");
        Assert.Null(await offline);
    });
}
