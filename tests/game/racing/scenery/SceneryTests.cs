/*
 * Checks the moving scenery around a race: the escort motorcycle, the jumping spectators and the
 * wind. The escort needs a real race and is sampled while the player rides. Fans and wind are
 * spawned alone in a sandbox with simple linear curves, so that the expected values can be worked
 * out by hand.
 */
using Engine.Animation;
using Minigame;
using Playtesting;

namespace Game.Tests;

public sealed class SceneryTests
{
    [Fact]
    public Task The_escort_stays_just_ahead_of_the_whole_field_and_brakes_now_and_then() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        await player.StartRace(trackId: 6, cyclists: 2);
        // GetInChildren may find nothing under a root, and OfType drops those nulls. Single then
        // insists on one motorcycle in the scene.
        var escort = Scenes.active.roots.Select(root => root.GetInChildren<Motorcycle>()).OfType<Motorcycle>().Single();
        var (leads, lights) = (new List<float>(), new HashSet<bool>());

        // The condition never becomes true. It serves as a sampler that runs along with the ride,
        // which therefore goes on to the finish.
        await player.RideRace(until: () =>
        {
            leads.Add(escort.transform.position.Z - Racer.racers.Max(racer => racer.z));
            lights.Add(escort.brakeLights[0].enabled);
            return false;
        });

        // Together the two checks keep each sampled lead over the foremost racer between 3 and 35.
        Assert.InRange(leads.Min(), 3, leads.Max());
        Assert.InRange(leads.Max(), leads.Min(), 35);
        // The set can hold only true and false, so a count of 2 means the brake light was seen
        // both on and off.
        Assert.Equal(2, lights.Count);
    });

    [Fact]
    public Task Spectators_jump_on_the_spot_and_out_of_step() => Sandbox.Run(async () =>
    {
        Transform[] fans = [new Entity().transform, new Entity().transform];
        fans[1].localPosition = new(3, 0, 4);
        var group = new FanGroup { fanGroup = fans, jumpAnimation = Curve.Linear((0, 0), (10, 10)) };
        new Entity().With(group).Spawn();
        await Wait.Seconds(2);

        Assert.NotEqual(group.offset[0], group.offset[1]);
        // The curve returns its own time, so after two seconds a fan's height is 2 plus its
        // offset. X and Z must keep the values set before the spawn.
        Assert.Equal(2 + group.offset[1], fans[1].localPosition.Y, 0.05f);
        Assert.Equal((3, 4), (fans[1].localPosition.X, fans[1].localPosition.Z));
    });

    [Theory]
    [InlineData(2, 3, 5, 6, 5), InlineData(2, -3, 5, -2, 5), InlineData(0, 3, 5, 3, 5)]
    public Task The_wind_has_an_origin_for_every_place(float wind, float x, float z, float originX, float originZ) =>
        Sandbox.Run(async () =>
        {
            var air = new Wind { windDirection = new(wind, 0), curves = [Curve.Linear((0, 0), (1, 1))] };
            var changes = 0;
            // Subscribed before the spawn, so that a change raised while the entity starts up is
            // counted too.
            air.valueChanged += () => changes++;
            new Entity().With(air).Spawn();
            await Wait.Seconds(0.1f);

            Assert.Equal(new Vector2(originX, originZ), air.GetWindOrigin(new(x, 9, z)));
            // The curve ends at 1, and past that point the value runs back: 1.25 lies 0.25 beyond
            // the end and gives 0.75. With no wind the wave length is 0, and the origin must still
            // be the place itself.
            Assert.Equal((1, wind * 10, 0.75f), (changes, air.waveLength, air.GetFirstCurveValue(1.25f)));
        });
}
