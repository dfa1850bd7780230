/*
 * Checks small helpers on their own: the power balance, the watch, random draws, JSON output and
 * searches through entities. Those that need time or spawned entities run in a sandbox, the others
 * as plain calls.
 */
using Playtesting;
using Shell;

namespace Game.Tests;

public sealed class ExtensionsTests
{
    /// <summary>
    /// Between minimum and track the balance is linear: (200 - 100) / (300 - 100) = 0.5. Where the
    /// track does not exceed the minimum there is no span to divide by, and the track's power alone
    /// decides: with 120 and 80, a team of 90 gets 1 and one of 70 gets 0.
    /// </summary>
    [Theory]
    [InlineData(50, 100, 300, 0), InlineData(200, 100, 300, 0.5f), InlineData(900, 100, 300, 1)]
    [InlineData(100, 100, 100, 1), InlineData(99, 100, 100, 0), InlineData(90, 120, 80, 1), InlineData(70, 120, 80, 0)]
    public void The_power_balance_stays_between_0_and_1_on_any_track(float team, float minimum, float track, float balance) =>
        Assert.Equal(balance, Extensions.PowerBalance(team, minimum, track));

    [Fact]
    public Task A_watch_reports_the_time_since_it_was_last_asked() => Sandbox.Run(async player =>
    {
        var watch = SteadyWatch.StartNew();
        await player.WaitSeconds(2);
        Assert.InRange(watch.DeltaMs(), 1980, 2040);
        // Asking resets the watch, so this reading is about 1000 ms and not 3000.
        await player.WaitSeconds(1);
        Assert.InRange(watch.DeltaMs(), 980, 1040);
    });

    [Fact]
    public Task Normal_draws_keep_to_their_range_and_crowd_its_middle() => Sandbox.Run(() =>
    {
        // An even spread would put only half of the draws between 15 and 25, well below the lower
        // bound of 0.68.
        var draws = Enumerable.Range(0, 5000)
            .Select(_ => RandomFromNormalDistribution.RandomRange(10, 30, RandomFromNormalDistribution.ConfidenceLevel_e._95))
            .ToList();

        Assert.All(draws, draw => Assert.InRange(draw, 10, 30));
        // Half the range is 0.98 deviations to each side: 67.3% of the curve, of which 95% is kept.
        Assert.InRange(draws.Count(draw => draw is > 15 and < 25) / 5000f, 0.68f, 0.735f);
    });

    [Fact]
    public void Json_leaves_out_a_loop_but_not_what_is_merely_shared()
    {
        // Both of the leader's fields hold the same helper, who points back to the leader. The
        // helper is written twice, and only the field that closes the loop is left out.
        var (leader, helper) = (new Rider(), new Rider());
        (leader.ahead, leader.behind, helper.ahead) = (helper, helper, leader);
        Assert.Equal("""{"ahead":{"behind":null},"behind":{"behind":null}}""", leader.Serialize());
    }

    [Fact]
    public Task Searches_skip_what_is_switched_off() => Sandbox.Run(() =>
    {
        // Matches both the pattern and the tag and comes first among the children, so only being
        // switched off keeps it out of the results. The other wheel lies a level deeper.
        var hidden = new Entity("Wheel (spare)") { tag = nameof(Tags.Player) };
        var shown = new Entity("Front wheel") { tag = nameof(Tags.Player) };
        var root = new Entity("Bicycle").With(hidden, new Entity("Fork").With(shown)).Spawn();
        hidden.SetActive(false);

        Assert.Same(shown.transform, root.transform.FindInChildrenByNameRegex("WHEEL"));
        Assert.Equal([shown], Extensions.FindEntitiesWithTag(Tags.Player));
        Assert.Null(root.FindInChildrenByTag(Tags.EscapePhase));
    });

    sealed class Rider
    {
        public Rider? ahead;
        public Rider? behind;
    }
}
