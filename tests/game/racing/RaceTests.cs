/*
 * Plays races through the Playtest driver and checks their rules: line-up, slipstream, stamina,
 * sprinting, finishing and lanes. Most tests start at the camp, start a race, then let RideRace or
 * a wait advance the game until some condition holds, and read the race's objects directly.
 * Several change track data, positions or tuning values first, so that the expected number is
 * known. Game state, Racer.racers and the Finish.lost event are reached statically, not through
 * the race object.
 */
using Backend;
using Engine.Rendering;
using GraphQL.Data;
using Minigame;
using Playtesting;
using static Game.Tests.Backstage;

namespace Game.Tests;

public sealed class RaceTests
{
    [Fact]
    public Task Two_wins_in_a_row_reach_the_server_and_leave_no_rider_behind() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        for (var races = 0; races < 2; races++)
        {
            await player.WinNextRace();
            await player.ClaimResult();
            await player.AssertServerAgrees();
        }

        Assert.Equal([1, 2], state.finished_track_ids);
        // The list of racers is static, so riders left over from a finished race would show up
        // here.
        Assert.Empty(Racer.racers);
    });

    [Fact]
    public Task A_track_and_its_team_set_up_the_field() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        // The track is changed before the race starts, because the field is set up from it.
        var track = DataManager.instance.tracks.First(track => track.enemy_ahead_exists);
        (track.enemy_ahead_sprint_speed, track.enemy_behind_start_time, track.cyclists_behind_amount) = (null, null, 2);

        var race = await player.StartRace(track, balance: 0, cyclists: 2);
        await Wait.nextFrame;

        // Sorted from the front of the field to the back. Three riders are ahead of the player,
        // hence the fourth place checked next.
        Assert.Equal(
            ["Rival", "Follower Ahead (0)", "Team-mate Domestique (1)", "Player", "Follower (2)", "Follower (3)"],
            Racer.racers.OrderByDescending(racer => racer.z).Select(racer => racer.entity.name));
        Assert.Equal(4, race.placement.PlayersPlacement());
        Assert.Equal(35, race.racerPlayer.stamina, 0.2f);
        // With the sprint speed and start time set to null on the track, the race uses 0.9 here
        // and 0.3 for the delay below.
        Assert.Equal(0.9f, race.racerAIAhead!.sprintSpeedFactor);
        Assert.Equal(0.3f, ((RacerAI)Racer.racers[^1]).playerSprintDelay);
        Assert.True(race.leeward.transform.IsChildOf(race.racerAIAhead.transform));
    });

    [Fact]
    public Task A_player_who_holds_the_line_stays_in_the_narrowest_wedge_at_an_even_speed() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        foreach (var (hasRiderAhead, cyclists) in new[] { (false, 1), (false, 2), (true, 1), (true, 2) })
        {
            var track = DataManager.instance.tracks.Last(track => track.enemy_ahead_exists == hasRiderAhead);
            // With both limits at zero the leading cyclist has no angle to turn by, so a player
            // who doesn't steer should stay behind it.
            track.first_cyclist_turn_angle_minimum = track.first_cyclist_turn_angle_maximum = 0;
            var race = await player.StartRace(track, balance: 0, cyclists);
            await player.WaitSeconds(0.1f);

            // The step starts as NaN because the first frame has no earlier one to compare with. A
            // comparison with NaN is false, so Assert.False lets that frame pass; a test for "at
            // most" would fail it.
            for (var (z, step) = (race.racerPlayer.z, float.NaN); z < 250;)
            {
                await Wait.nextFrame;
                Assert.True(race.leeward.inside, $"Out of the wedge at {z} m with {cyclists} seated.");
                // Compares the distance covered in this frame with that of the frame before,
                // allowing 2 mm of difference.
                Assert.False(MathF.Abs(race.racerPlayer.z - z - step) > 0.002f, $"A jolt at {z} m with {cyclists} seated.");
                (z, step) = (race.racerPlayer.z, race.racerPlayer.z - z);
            }
        }
    });

    [Fact]
    public Task The_rival_fades_once_passed_and_is_gone_before_it_reaches_the_camera() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        var race = await player.StartRace(trackId: 2);
        var (rider, rival) = (race.racerPlayer, race.racerAIMain);
        var parts = rival.controller.rollParent.parent!.entity.GetAllInChildren<MeshRenderer>().ToList();

        // The distances grow because the same ride continues from one case to the next: fully
        // opaque at half a metre, partly faded at 2.8, invisible at 4.5.
        foreach (var (metresBehind, least, most) in new[] { (0.5f, 1f, 1f), (2.8f, 0.1f, 0.9f), (4.5f, 0f, 0f) })
        {
            await player.RideRace(until: () => rider.z - rival.z > metresBehind);
            // Single fails if the parts differ in opacity, so the rival has to fade as a whole.
            Assert.InRange(parts.Select(part => part.opacity).Distinct().Single(), least, most);
        }
    });

    [Fact]
    public Task Riding_in_the_wind_exhausts_the_player_who_loses_before_the_line() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        var race = await player.StartRace(trackId: 30, balance: 0);
        List<(bool, int)> losses = [];
        Finish.lost += (quit, place) => losses.Add((quit, place));

        await player.WaitUntil(() => race.racerPlayer.phase == Phase.Follow);
        // Waits for the Follow phase, then drags 260 units to the right and holds there, which
        // takes the player out of the shelter.
        await player.Press(new(270, 200));
        await player.MoveTo(new(530, 200));
        await player.WaitUntil(() => race.racerPlayer.losingInvoked);
        var ranOutAt = Time.time;
        // Stamina given after the loss has been set off must not rescue the player: it still reads
        // 0 at the end, and the race closes about three seconds after running out.
        race.racerPlayer.AddStamina(50);
        var outcome = await player.RideRace(RidingStyle.Idle);

        Assert.Equal(3, Time.time - ranOutAt, 0.1f);
        Assert.Equal((0f, 0), (race.racerPlayer.stamina, outcome.offRoadRiders));
        // Lost is raised exactly once, not as a quit, and with -1 in place of a finishing
        // position.
        Assert.Equal([(false, -1)], losses);
        Assert.True(state is { races_play: 1, races_win: 0, races_lose: 1 });
    });

    [Fact]
    public Task Taps_buy_speed_up_to_the_top_and_a_spent_sprinter_stays_slow() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        var race = await player.StartRace(trackId: 5);
        var (rider, sprint, wasted) = (race.racerPlayer, race.speedManager, 0f);
        sprint.speedOverflowed += overflow => wasted += overflow;
        await player.RideRace(until: () => rider.isSprinting);

        var (speed, stamina) = (rider.currentSpeed, rider.stamina);
        // Nothing is awaited between the taps, so no riding time passes and the stamina spent is
        // due to the taps alone.
        for (var taps = 0; taps < 25; taps++)
            sprint.LiftHandle();
        // 2500 is 25 taps times 100, which turns the fractional cost per tap into stamina points.
        Assert.Equal(stamina - 2500 * sprint.staminaPercentageCostForLift, rider.stamina, 0.01f);
        await player.WaitSeconds(sprint.reachLiftStepAfter);
        Assert.Equal(rider.controller.maxSpeed, rider.currentSpeed, 0.05f);
        // Speed beyond the top is reported as overflow. Starting at 12 with 1 per tap and a top of
        // 20, for example, 25 taps would waste 17.
        Assert.Equal(speed + 25 * sprint.speedAddPerLift - rider.controller.maxSpeed, wasted, 0.01f);

        // Minus one as a fraction takes away the whole stamina. The later tap must then leave the
        // speed at exactly the worn-out value.
        rider.AddStaminaPercentage(-1);
        await player.WaitSeconds(4);
        sprint.LiftHandle();
        await player.WaitSeconds(0.5f);
        Assert.Equal(rider.controller.baseSpeed + rider.controller.wornOutSpeedAddend, rider.currentSpeed);
    });

    [Fact]
    public Task The_default_track_whose_rates_are_zero_can_be_ridden_to_the_line() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        var race = await player.StartRace(TrackData.DefaultValue());
        await player.RideRace(until: () => race.racerPlayer.isSprinting);
        // Gives the tap a known gain, whatever the default track supplies.
        race.speedManager.speedAddPerLift = 5;
        race.speedManager.LiftHandle();
        await player.WaitSeconds(1);
        // Read before the idle ride, during which the speed goes on changing.
        var lifted = race.racerPlayer.currentSpeed;

        var outcome = await player.RideRace(RidingStyle.Idle);

        Assert.InRange(lifted, 16, 18);
        Assert.InRange(outcome.place, 1, 5);
    });

    [Theory]
    [InlineData(0.1f, 2), InlineData(-0.1f, 1)]
    public Task A_photo_finish_is_placed_as_it_is_judged(float rivalsLead, int place) => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        var race = await player.StartRace(trackId: 2);
        var (rider, rival) = (race.racerPlayer, race.racerAIMain);
        // Places the rival two metres to the side, so that only the small lead along the road
        // separates them: 0.1 ahead makes the player second, 0.1 behind makes the player first.
        rival.transform.position = rider.transform.position + new Vector3(2, 0, rivalsLead);

        // The one who trails is the first to touch the line.
        foreach (var racer in new Racer[] { rider, rival }.OrderBy(racer => racer.z))
            race.finish.OnTriggerEnter(racer.Require<Engine.Physics.Collider>());

        Assert.Equal(place, race.finish.place);
        Assert.Equal(place == 1 ? (1, 0) : (0, 1), (state.races_win, state.races_lose));
    });

    [Fact]
    public Task Sprint_lanes_fit_the_road_beside_a_player_at_its_edge_and_narrow_to_the_middle() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        var race = await player.StartRace(trackId: 30);
        await Wait.nextFrame;
        var (rider, ahead, lanes) = (race.racerPlayer.transform, race.racerAIAhead!.transform, race.sprintTracks);
        // The next line puts the player half a metre outside the usable road and the rider ahead
        // right on its edge. The player's lane is then held at the edge, and the other rider's
        // lies one spacing further in.
        var edge = race.road.usableExtents;
        (rider.position, ahead.position) = (new(-edge - 0.5f, 0, 0), new(-edge, 0, 3));

        Assert.Equal(-edge, lanes.GetSprintTrack(rider), 0.001f);
        Assert.Equal(-edge + lanes.sprintSpacing, lanes.GetSprintTrack(ahead), 0.001f);
        Assert.All(Racer.racers, racer => Assert.InRange(lanes.GetSprintTrack(racer.transform), -edge, edge));

        // At the finish the lanes sit around the middle, half the tightened spacing to either
        // side. The player keeps the left one, although both riders now share a position.
        rider.position = ahead.position = race.finish.transform.position;
        Assert.Equal(-lanes.sprintSpacingTightened / 2, lanes.GetSprintTrack(rider), 0.001f);
        Assert.Equal(lanes.sprintSpacingTightened / 2, lanes.GetSprintTrack(ahead), 0.001f);
    });
}
