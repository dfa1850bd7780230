/*
 * Plays the tutorial of track 1, which stops the race for a lesson and lets it go on once the
 * player steers. The tests begin with StartTutorial, which returns the race together with the
 * tutorial on its canvas, and they wait for isPaused before they look at a lesson. Time.scale and
 * Time.fixedStep are global, so several tests end by checking that both are back to normal.
 */
using Minigame;
using Playtesting;

namespace Game.Tests;

public sealed class TutorialTests
{
    [Fact]
    public Task A_player_who_does_not_steer_gets_a_lesson_and_stamina_and_rides_on_with_a_drag() => Playtest.Run(async player =>
    {
        var (race, tutorial) = await StartTutorial(player);
        await player.WaitFor("GO");
        var start = Time.time;
        await player.WaitUntil(() => tutorial.isPaused);
        // Without any steering the first lesson stops the race about 3.5 seconds after the start
        // signal.
        Assert.Equal(3.5f, Time.time - start, 0.15f);
        var (z, stamina) = (race.racerPlayer.z, race.racerPlayer.stamina);

        await player.WaitFor("Stay in the slipstream");
        // The first drag only leads on to the second text. The race stays stopped, which the
        // unchanged z after five more seconds shows.
        await Steer(player);
        await player.WaitFor("Stay in the blue slipstream");
        await player.WaitSeconds(5);
        Assert.Equal(z, race.racerPlayer.z);
        // The lesson gives 50 stamina but never fills beyond 100: 30 becomes 80, and 70 becomes
        // 100.
        Assert.Equal(MathF.Min(stamina + 50, 100), race.racerPlayer.stamina, 0.1f);

        await Steer(player);
        Assert.Equal((1, Time.defaultFixedStep), (Time.scale, Time.fixedStep));
    });

    [Theory]
    [InlineData(55, 120), InlineData(85, 0)]
    public Task A_player_short_of_stamina_at_the_sprint_line_is_taken_back_with_the_whole_field(int stamina, int metres) =>
        Playtest.Run(async player =>
        {
            var (race, tutorial) = await StartTutorial(player);
            var (rider, line) = (race.racerPlayer, race.playerStartSprintTrigger.transform.position.Z);
            await player.RideRace(until: () => rider.z > line - 12);
            // AddStamina takes a difference, so the current value is subtracted to land on the
            // wanted one: from 90 to 55 it adds -35.
            rider.AddStamina(stamina - rider.stamina);
            // Either outcome ends the wait. With 55 stamina the tutorial steps in, with 85 the
            // sprint begins.
            await player.WaitUntil(() => tutorial.isPaused || rider.isSprinting);
            // The transforms stay live while the positions are copied as numbers, so the
            // difference taken later is how far each member was moved back. The motorcycle is
            // included because it must not be left behind or ahead of the riders.
            List<Transform> field = [.. Racer.racers.Select(racer => racer.transform), Scenes.Find<Motorcycle>()!.transform];
            var before = field.ConvertAll(member => member.position.Z);

            if (tutorial.isPaused)
            {
                await player.WaitFor("Too tired to sprint. Try again!");
                // The joystick becomes active only when the field has been taken back, so the
                // positions are not compared halfway.
                await player.WaitUntil(() => race.virtualJoystick.joystickActive);
            }

            Assert.All(field.Zip(before), moved => Assert.Equal(metres, moved.Second - moved.First.position.Z, 1f));
            Assert.True((await player.RideRace()).won);
        });

    [Fact]
    public Task The_pause_dialog_holds_the_race_while_the_tutorial_eases_it_back() => Playtest.Run(async player =>
    {
        var (race, tutorial) = await StartTutorial(player);
        await player.WaitUntil(() => tutorial.isPaused);
        await player.WaitUntil(() => race.virtualJoystick.joystickActive);
        // An instant drag ends the lesson, and the back key follows at once, while time is still
        // easing back to normal. The pause must win: a second later the scale is 0 and the
        // tutorial has not moved on.
        await player.Drag(new(200, 200), new(220, 200), seconds: 0);
        await player.Back();
        await player.WaitSeconds(1);
        Assert.Equal((true, 0f), (tutorial.isPaused, Time.scale));

        await player.Tap("Continue");
        await player.WaitSeconds(1);
        Assert.Equal((1, Time.defaultFixedStep), (Time.scale, Time.fixedStep));
    });

    [Fact]
    public Task Quitting_in_a_lesson_leaves_time_running_normally() => Playtest.Run(async player =>
    {
        var (race, _) = await StartTutorial(player);
        await player.WaitFor("Stay in the slipstream");

        await player.QuitRace();
        await player.WaitUntil(() => race.finish.gameOver);
        // The race is already over, so this press must not bring up the question about quitting.
        // That is checked below together with the lesson's text.
        await player.Back();
        await player.WaitSeconds(0.3f);

        Assert.Equal((1, Time.defaultFixedStep), (Time.scale, Time.fixedStep));
        Assert.False(player.Sees("Stay in the slipstream") || player.Sees("Quit track?"));
        await player.ClaimResult();
        // Checked again because leaving the race must not bring back the time scale of the lesson.
        Assert.Equal((1, Time.defaultFixedStep), (Time.scale, Time.fixedStep));
    });

    static async Task<(SprintManager race, Tutorial tutorial)> StartTutorial(Player player)
    {
        await player.StartAtCamp();
        var race = await player.StartRace(trackId: 1, balance: 0.1f);
        return (race, race.mainCanvas.tutorial);
    }

    static Task Steer(Player player) => player.Drag(new(200, 200), new(230, 200), seconds: 0.5f);
}
