/*
 * Checks how the frame loop hands out time, input and work, by running frames of chosen lengths
 * and counting what happened in them. Counter tallies fixed steps and pointer presses on an
 * entity, while Forever turns a wait and an action into an endless routine. An error left in the
 * log fails a test when it is disposed, so the test that provokes one has to clear it.
 */
namespace Engine.Tests;

public sealed class FrameLoopTests : LoopTest
{
    sealed class Counter : Component
    {
        public int steps;
        public int presses;

        protected override void OnFixedUpdate() => steps++;

        protected override void OnUpdate() => presses += Input.pointerPresses;
    }

    /// <summary>
    /// Waits before it steps, so the first step comes after one full wait. It ends only when
    /// something outside stops it.
    /// </summary>
    static IEnumerator<Wait> Forever(Wait wait, Action step)
    {
        while (true)
        {
            yield return wait;
            step();
        }
    }

    /// <summary>
    /// 101 frames of 0.01 s make 1.01 s, so at scale 1 a step of 0.02 fits 50 times. The extra
    /// frame keeps the total off an exact multiple, where rounding could lose a step. A step of
    /// zero means no steps at all.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.02f, 50), InlineData(0.5f, 0.01f, 50)]
    [InlineData(0f, 0.02f, 0), InlineData(1f, 0f, 0), InlineData(0f, 0f, 0)]
    public void Fixed_steps_follow_the_scale_and_the_step(float scale, float step, int expected)
    {
        var counter = new Entity().Spawn().Add<Counter>();
        (Time.scale, Time.fixedStep) = (scale, step);
        RunFrames(101, 0.01f);
        Assert.Equal(expected, counter.steps);
    }

    [Fact]
    public void Only_real_time_passes_at_time_scale_zero()
    {
        var (game, real) = (0, 0);
        Routine.Start(Forever(Wait.Seconds(1), () => game++));
        Routine.Start(Forever(Wait.RealSeconds(1), () => real++));
        Time.scale = 0;
        RunSeconds(2.5f);
        Assert.Equal((0, 2), (game, real));
    }

    [Fact]
    public void A_routine_ends_with_its_entity_even_if_that_comes_back_at_once()
    {
        var steps = 0;
        var owner = new Entity().Spawn().Add<Counter>();
        var routine = owner.StartRoutine(Forever(Wait.nextFrame, () => steps++));
        RunFrames(3);
        // Off and on again with no frame between: the routine must end at the switch itself, not
        // at a later look at whether the entity is active.
        owner.entity.SetActive(false);
        owner.entity.SetActive(true);
        RunFrames(3);
        Assert.Equal(3, steps);
        Assert.True(routine.isDone);
    }

    [Fact]
    public void A_flow_resumes_on_the_loop_and_its_error_is_logged()
    {
        var resumedOnLoop = false;
        async Task Flow()
        {
            await Background.Track(Task.Run(() => 1));
            await Wait.Seconds(0.1f);
            resumedOnLoop = MainThread.isCurrent;
            throw new FormatException();
        }

        MainThread.Post(() => Flow().Forget());
        RunFrames();
        // Frames run here much faster than real time, so the tracked task must finish first, or
        // 0.2 s of frames could pass before the flow reaches its wait.
        loop.WaitForBackgroundWork(TimeSpan.FromSeconds(10));
        RunSeconds(0.2f);

        Assert.True(resumedOnLoop);
        Assert.IsType<FormatException>(Assert.Single(errors).exception);
        // The error was expected; left in the list, it would fail the test in Dispose.
        errors.Clear();
    }

    [Fact]
    public void Clicks_within_one_frame_all_count()
    {
        var counter = new Entity().Spawn().Add<Counter>();
        for (var i = 0; i < 3; i++)
        {
            Input.Post(InputEvent.PointerDown(Vector2.One));
            Input.Post(InputEvent.PointerUp(Vector2.One));
        }
        // The first frame must see all three presses though the pointer is already up again, and
        // the second must not count them twice.
        RunFrames(2);
        Assert.Equal(3, counter.presses);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        var blinking = new Entity().Spawn().With(new Counter());
        // Toggles about every three frames, so the measurement includes switching an entity on and
        // off.
        Routine.Start(Forever(Wait.Seconds(0.05f), () => blinking.SetActive(!blinking.activeSelf)));
        Assert.Equal(0, BytesAllocatedBy(frames: 60));
    }

    /// <summary>
    /// The width is cut to 9:16 of the height, so 1600 leaves (1600 - 540) / 2 = 530 at each side.
    /// The height is cut to 7/3 of the width, 1260 for 540, which leaves 370 above and below.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960), InlineData(1600, 960, 530, 0, 540, 960)]
    [InlineData(540, 1200, 0, 0, 540, 1200), InlineData(540, 2000, 0, 370, 540, 1260)]
    public void The_viewport_is_the_portrait_part_of_the_window(
        int width, int height, int x, int y, int fittedWidth, int fittedHeight)
    {
        Display.Resize(width, height);
        Assert.Equal(new Rect(x, y, fittedWidth, fittedHeight), Display.viewport);
    }
}
