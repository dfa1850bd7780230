/*
 * Runs DataManager.DownloadAllData against the Backstage server: once whole, once with broken
 * tables, and once cut off and repeated on the same Installation. SignIn or Enter comes before the
 * checks, and the results are read from the shared state and board of Backstage.
 */
using Backend;
using GraphQL.Data;
using Playtesting;
using static Game.Tests.Backstage;

namespace Game.Tests;

public sealed class DataManagerTests
{
    [Fact]
    public Task A_first_login_downloads_in_fourteen_steps_and_gets_a_team_and_a_board() => Run(async player =>
    {
        await SignIn();
        var progress = new List<float>();

        await DataManager.instance.DownloadAllData(progress.Add);

        // Fifteen reports for fourteen steps, because 0 is reported before the first step ends.
        Assert.Equal(Enumerable.Range(0, 15).Select(step => step / 14f), progress);
        Assert.Equal(balance.start_cyclist_amount, state.cyclists.Count(cyclist => cyclist.isTeamMember));
        Assert.Equal(["GOLD 1/4", "GOLD 1/4", "GOLD 2/4", "GOLD 3/4"], board.playersMergeItems.Select(item => $"{item}"));
        await player.AssertServerAgrees();
    });

    [Fact]
    public Task Failed_tables_are_reported_together_and_nothing_is_built_on_the_rest() => Run(async player =>
    {
        player.log.Expect("");
        var line = await SignIn();
        // Three kinds of fault: no answer, an answer without the table, and a row that lacks its
        // columns.
        line.Cut("defs_skill");
        line.Answer("defs_merge", """{"data":{}}""");
        line.Answer("upgrades_gym", """{"data":{"upgrades_gym":[{"junk":7}]}}""");
        var (hub, progress, reports) = (DataManager.instance, 0f, new List<bool>());
        hub.downloadAllDataFinished += (success, _) => reports.Add(success);

        var failure = await Assert.ThrowsAsync<AggregateException>(() => hub.DownloadAllData(value => progress = value));

        // Each broken table adds one inner exception, and progress stops two steps short of 14.
        Assert.Equal((3, 12 / 14f, false), (failure.InnerExceptions.Count, progress, hub.dataAvailable));
        Assert.Equal([false], reports);
        Assert.Empty(state.cyclists);
    });

    [Fact]
    public async Task A_first_login_that_was_cut_off_makes_no_second_team()
    {
        using var installation = new Installation();
        var firstTeam = await installation.Play(async player =>
        {
            // The cut hits the request that stores the tutorial state, so the server already has
            // the team but not the mark that setup is done.
            player.log.Expect("failed to download data");
            (await SignIn()).Cut("_set: {tutorial_state");
            await Assert.ThrowsAsync<AggregateException>(() => DataManager.instance.DownloadAllData());
            return state.cyclists.Select(cyclist => cyclist.id_cyclist).ToList();
        }, setup);

        await installation.Play(async player =>
        {
            await Enter();
            Assert.Equal(firstTeam, state.cyclists.Select(cyclist => cyclist.id_cyclist));
            Assert.Equal(4, board.playersMergeItems.Count);
            Assert.True(state.IsTutorialComplete(PlayerData.TutorialState.InitialValuesSet));
        }, setup);
    }
}
