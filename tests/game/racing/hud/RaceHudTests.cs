/*
 * Drives the race's on-screen controls with simulated touches and checks the speedometer,
 * joystick, sprint button, pause and popup. The speedometer is tested as a plain calculation,
 * while the others start a race from the camp and wait for on-screen text or a race condition
 * before they act.
 */
using Meta;
using Minigame;
using Playtesting;
using Teams;

namespace Game.Tests;

public sealed class RaceHudTests
{
    /// <summary>
    /// Between 10 and 20 a speed of 15 is halfway and lights 5 of 10 steps. The base speed itself
    /// already lights one, and speeds past the top stay at ten.
    /// </summary>
    [Theory]
    [InlineData(9.9f, 0), InlineData(10, 1), InlineData(15, 5), InlineData(20, 10), InlineData(25, 10)]
    public void The_speedometer_lights_from_the_base_speed_to_the_top(float speed, int lit) =>
        Assert.Equal(lit, Tachometer.LitSteps(speed, (10, 20), steps: 10));

    [Fact]
    public Task A_finger_held_through_the_countdown_steers_from_go_and_locks_no_later_race() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        var race = await player.StartRace(trackId: 5);
        var (stick, grip) = (race.virtualJoystick, new Vector2(200, 200));
        // The finger lands 80 units to the left and slides to the grip before the start. The later
        // 25-unit move gives 50, so steering is measured from where the finger rested at "GO", not
        // from where it first touched.
        await player.Press(grip - new Vector2(80, 0));
        await player.MoveTo(grip);
        Assert.False(VirtualJoystick.isDragging);

        await player.WaitFor("GO");
        await player.MoveTo(grip + new Vector2(25, 0));
        Assert.Equal(50, stick.joystickDirection.X, 0.1f);
        await player.MoveTo(grip + new Vector2(300, 0));
        Assert.Equal(stick.maxJoystickDistance, stick.joystickDirection.X, 0.1f);
        await player.WaitUntil(() => race.racerPlayer.x > 1, seconds: 2);

        // The finger is still down when the next race starts, and that must not count as a drag.
        await player.StartRace(trackId: 5);
        Assert.False(VirtualJoystick.isDragging);
    });

    [Fact]
    public Task The_first_sprint_answers_each_tap_and_keeps_its_slow_motion_over_a_pause() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        var race = await player.StartRace(trackId: 1);
        var (hud, taps) = (race.mainCanvas, 0);
        hud.sprintButtonClicked += () => taps++;
        await player.RideRace(until: () => race.racerPlayer.isSprinting);
        await player.WaitSeconds(1.5f);
        Assert.True(player.Sees("Tap to sprint!"));
        Assert.Equal(hud.staminaBarSprintSlot.screenRect, hud.staminaManager.staminaBar.ui.screenRect);

        await player.TapAt(Tapping.CenterOf(hud.sprintButton.entity), times: 3);
        await player.WaitFor("+speed", seconds: 0.2f);
        Assert.Equal((3, false), (taps, player.Sees("Tap to sprint!")));

        await player.Back();
        Assert.Equal(0, Time.scale);
        await player.Tap("Continue");
        await player.WaitUntil(() => !hud.isPaused);
        // Resuming restores the sprint's 0.8 time scale rather than 1, and the physics step
        // shrinks by the same factor.
        Assert.Equal((0.8f, 0.8f * Time.defaultFixedStep), (Time.scale, Time.fixedStep));
    });

    [Fact]
    public Task The_popup_drawn_behind_the_first_race_bar_leaves_nothing_behind() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        var items = MergeItemsManager.instance!.playersMergeItems.Count;
        var race = await player.StartRace(trackId: 1);
        await player.WaitFor("GO");

        // Inactive objects are searched too, so a popup that was merely hidden would be found.
        Assert.Null(Scenes.Find<AchievementPopup>(includeInactive: true));
        Assert.Equal(items, MergeItemsManager.instance!.playersMergeItems.Count);
        await player.Back();
        Assert.True(race.mainCanvas.isPaused);
    });
}
