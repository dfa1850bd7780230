/*
 * Checks when LoadingBar appears, how long it stays and what it hands on, both around a plain task
 * and around scene loads. The tests start the work without awaiting it, look up the bar that the
 * call has just created, and follow it until it is destroyed.
 */
using Playtesting;
using Shell;

namespace Game.Tests;

public sealed class LoadingBarTests
{
    [Fact]
    public Task The_bar_shows_only_for_a_slow_task_and_passes_its_failure_on() => Sandbox.Run(async player =>
    {
        var work = new TaskCompletionSource<int>();
        var covered = work.Task.ShowLoadingBar();
        var bar = Scenes.Find<LoadingBar>()!;
        // The bar exists from the start but stays transparent: nothing shows at 0.4 s, and by 1.6
        // s it is opaque.
        await player.WaitSeconds(0.4f);
        Assert.Equal(0, bar.canvasGroup.alpha);
        await player.WaitSeconds(1.2f);
        Assert.Equal(1, bar.canvasGroup.alpha);

        work.SetException(new TimeoutException());
        await Assert.ThrowsAsync<TimeoutException>(() => covered);
        // Input must be free as soon as the task has failed, while the bar may still take up to
        // 0.3 s to go.
        Assert.False(bar.canvasGroup.catchesPointer);
        await player.WaitUntil(() => bar.isDestroyed, seconds: 0.3f);
    });

    /// <summary>
    /// Only whole seconds count: 999 ms gives no wait and 2500 ms gives 2 s, yet the bar ends at
    /// 100% in each case.
    /// </summary>
    [Theory]
    [InlineData(0, 0), InlineData(999, 0), InlineData(2500, 2)]
    public Task A_delay_fills_over_its_whole_seconds(int milliseconds, float seconds) => Sandbox.Run(async () =>
    {
        var start = Time.time;
        await LoadingBar.Delay(milliseconds, delay: 0);

        Assert.InRange(Time.time - start, seconds - 0.05f, seconds + 0.05f);
        Assert.Equal("100%", Scenes.Find<LoadingBar>()!.progressText.text);
    });

    [Fact]
    public Task An_unknown_track_loads_the_fallback_behind_an_opaque_bar() => Sandbox.Run(async () =>
    {
        // Only the fallback is registered, so the requested name finds no scene.
        Scenes.Register(SceneLoader.fallbackTrackName, () => []);
        var loading = SceneLoader.Load("Atlantis", SceneLoadMode.Single);
        var bar = Scenes.Find<LoadingBar>()!;
        Assert.Equal((1f, 1f), (bar.canvasGroup.alpha, bar.background.alpha));

        await loading;
        Assert.Equal(SceneLoader.fallbackTrackName, Scenes.active.name);
    });

    [Fact]
    public Task A_scene_load_keeps_its_bar_over_the_first_frames_of_the_new_scene() => Sandbox.Run(async player =>
    {
        Scenes.Register("Course", () => [new Entity("Road")]);
        var loading = SceneLoader.Load("Course", SceneLoadMode.Single);
        var bar = Scenes.Find<LoadingBar>()!;
        await player.WaitUntil(() => Scenes.active.name == "Course");
        // The scene is already active here, but the bar must stay opaque for two more frames.
        for (var frame = 0; frame < 2; frame++)
        {
            Assert.False(bar.isDestroyed);
            Assert.Equal(1, bar.canvasGroup.alpha);
            await Wait.nextFrame;
        }

        await loading;
        await player.WaitUntil(() => bar.isDestroyed, seconds: 0.5f);
    });
}
