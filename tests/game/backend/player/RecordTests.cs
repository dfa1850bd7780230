/*
 * Checks player records in memory: the state of a track, the order of a roadmap, the text of a
 * skill, the counting of spent resources and the clean-up of a team. The tests build their records
 * by hand with small numbers. Those that touch the log or the static event of PlayerData run
 * inside Sandbox.Run, the others call the record directly.
 */
using GraphQL.Data;
using Meta;
using Playtesting;

namespace Game.Tests;

public sealed class RecordTests
{
    /// <summary>
    /// Finished goes before the requirement: with 1 finished, track 1 is Finished, track 2
    /// (requires 1) is Ready and track 3 (requires 2) stays Locked. A null requirement leaves a
    /// track Ready from the start.
    /// </summary>
    [Theory]
    [InlineData(1, null, new int[0], TrackState.Ready)]
    [InlineData(2, 1, new int[0], TrackState.Locked)]
    [InlineData(1, null, new[] { 1 }, TrackState.Finished)]
    [InlineData(2, 1, new[] { 1 }, TrackState.Ready)]
    [InlineData(3, 2, new[] { 1 }, TrackState.Locked)]
    public void A_track_opens_when_the_one_before_is_won(int id, int? required, int[] finished, TrackState state) =>
        Assert.Equal(state, new TrackData { id_track = id, required_track_id = required }.GetTrackState([.. finished]));

    [Fact]
    public Task A_roadmap_that_branches_is_cut_to_its_first_chain() => Sandbox.Run(player =>
    {
        // Tracks 2 and 9 both require 1. The chain follows 2, which comes earlier in the input,
        // and drops 9; the message has to be expected, because an error in the log fails a story.
        player.log.Expect("Couldn't find track with id: 1,");
        (int id, int? required)[] links = [(3, 2), (1, null), (2, 1), (9, 1)];
        var tracks = links.Select(link => new TrackData { id_track = link.id, required_track_id = link.required });

        var chain = TrackData.Sort([.. tracks]);

        Assert.Equal([1, 2, 3], chain.Select(track => track.id_track));
        Assert.True(player.log.Contains("Couldn't find track with id: 1,"));
        return Task.CompletedTask;
    });

    [Fact]
    public void A_skill_text_names_its_power_and_enlarges_its_icon() => Assert.Equal(
        "<b>Expert:</b> +5 <size=125%><sprite name=experience></size> a race",
        new SkillDefinition { name = "Expert", description = "+XXX <sprite name=experience> a race" }.GetDescriptionText(5));

    [Fact]
    public Task Only_a_fall_of_gold_or_gems_counts_as_spending() => Sandbox.Run(() =>
    {
        var announced = new List<Achievement>();
        // Subscribing before the record is built also proves that its initial values announce
        // nothing. Then 100 to 70 adds 30 to the 5 already spent, the rise back to 100 adds
        // nothing, and 9 to 8 gems adds 1.
        PlayerData.achievementChanged += announced.Add;
        var state = new PlayerData { gold = 100, gems = 9, spend_resource_gold = 5, spend_resource_gold_level = 2 };

        state.gold = 70;
        state.gold = 100;
        state.gems = 8;

        Assert.Equal(
            [new(AchievementType.SPEND_RESOURCE_GOLD, 2, 35), new(AchievementType.SPEND_RESOURCE_GEMS, 0, 1)], announced);
    });

    [Fact]
    public void A_team_forgets_cyclists_who_are_gone()
    {
        var team = new TrackTeam { team = [12, 40, -1] };
        var before = team.Clone();

        // Only 40 is still owned, so 12 turns into -1, the mark of an empty place, and the places
        // keep their order. The clone must keep 12, which shows that it has its own array.
        team.PurgeInvalidCyclists([new CyclistEntry { id_cyclist = 40 }]);

        Assert.True(team.TeamEquals([-1, 40, -1]));
        Assert.True(before.TeamEquals([12, 40, -1]));
    }
}
