/*
 * Checks small interface widgets one at a time: a counting number, a progress ring, a hint bubble,
 * a text link and a focus effect. Each test spawns its widget in an overlay within Sandbox.Run,
 * drives it by its methods or by touches, and lets time pass before it reads the outcome.
 */
using Engine.Animation;
using Engine.Ui;
using Playtesting;
using Shell;
using static Shell.Frames;
using static Shell.Texts;

namespace Game.Tests;

public sealed class WidgetTests
{
    /// <summary>
    /// A jump is a fifth of the way in whole numbers, but at least 1, and the last one lands on the
    /// target: 10 to 17 takes four jumps of 1 and one of 3.
    /// </summary>
    [Theory]
    [InlineData(10, 17, "10 11 12 13 14 17"), InlineData(0, -7, "0 -1 -2 -3 -4 -7")]
    [InlineData(3, 5, "3 4 5"), InlineData(4, 4, "4")]
    public Task A_counter_reaches_its_target_in_at_most_five_jumps(int from, int to, string jumps) => Sandbox.Run(async player =>
    {
        Overlay(0, Strong().Counting(out var number)).Spawn();
        number.SetNumber(from);
        List<string> shown = [number.numberText.text];
        player.host.frameEnded += () => shown.Add(number.numberText.text);

        number.ChangeNumber(to);
        await player.WaitSeconds(3);

        Assert.Equal(jumps, string.Join(' ', shown.Distinct()));
    });

    [Fact]
    public Task A_number_that_is_set_during_a_change_stays() => Sandbox.Run(async player =>
    {
        Overlay(0, Strong().Counting(out var number)).Spawn();
        number.ChangeNumber(100);
        await player.WaitSeconds(0.4f);
        // The count to 100 is still running here, so SetNumber has to end it, or a later jump
        // would overwrite the text.
        number.SetNumber(7, "Level ", "!");
        await player.WaitSeconds(2);

        Assert.Equal("Level 7!", number.numberText.text);
    });

    [Fact]
    public Task A_ring_fills_clockwise_from_below_and_stops_at_its_progress() => Sandbox.Run(async player =>
    {
        Overlay(0, Widgets.ProgressRing(out var ring, diameter: 220, thickness: 20)).Spawn();
        ring.SetValueRange(10, 50);
        ring.SetProgress(20);
        ring.Animate();
        Assert.Equal(0, ring.fill.fillAmount);

        await player.WaitSeconds(0.3f);
        // Progress 20 between 10 and 50 is 10 / 40 = 0.25. A quarter turn clockwise from the
        // bottom ends at the left, and the middle of the band lies (220 - 20) / 2 = 100 from the
        // centre.
        Assert.Equal(0.25f, ring.fill.fillAmount);
        Assert.True(Vector2.Distance(new Vector2(-100, 0), ring.knob.anchoredPosition) < 0.01f);
    });

    [Fact]
    public Task A_hint_pops_in_again_only_for_a_new_message() => Sandbox.Run(async player =>
    {
        Overlay(0, Widgets.HintBubble(out var hint)).Spawn();
        hint.Show("Train me");
        await player.WaitSeconds(1);
        hint.Show("Train me");
        Assert.Equal(1, hint.transform.localScale.X);

        hint.Show("Pick me");
        // A scale of zero right after the call shows that the pop has started over.
        Assert.Equal(0, hint.transform.localScale.X);
    });

    [Fact]
    public Task A_link_opens_only_when_it_is_pressed_and_released() => Sandbox.Run(async player =>
    {
        Overlay(0, Title("<link=\"https://example.org/rules\">The rules</link>").With(new RichTextHyperlinks())).Spawn();
        await Wait.nextFrame;
        await player.Drag(Display.size / 2, new Vector2(5, 5));
        Assert.False(player.log.Contains("example.org"));

        await player.TapAt(Display.size / 2);
        Assert.True(player.log.Contains("https://example.org/rules"));
    });

    [Fact]
    public Task The_focus_closes_onto_its_target() => Sandbox.Run(async player =>
    {
        var focus = new FocusShader { curve = Curve.Linear((0, 0), (1, 1)), duration = 1 };
        Overlay(0, Containers.Area().Size(200, 100).At(Anchor.bottomLeft).As(out focus.referenceImage),
            Pictures.Box(Theme.scrim).With(focus).As(out Image veil)).As(out focus.canvas).Spawn();
        await player.WaitSeconds(1.1f);

        // The second of animation is over by now; 50 and 25 are a quarter of the area's 200 and
        // 100.
        Assert.Equal([50, 25, 50, 25], new[] { "_PosX", "_PosY", "_Width", "_Height" }.Select(veil.material!.GetFloat));
    });
}
