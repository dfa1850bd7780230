/*
 * Checks how cyclists are made, drawn, recruited, announced and seated, at the level of the
 * managers and the server calls, with no screen in between. Run starts a game and Enter logs the
 * player in; after that the tests work on the shared state and on CyclistsManager.instance.
 * Because the screens are left out, a test that buys something has to book the cost itself, in the
 * order in which the server sees it. The last test plays two sessions on one Installation to see
 * what the server gives back.
 */
using Backend;
using GraphQL;
using GraphQL.Data;
using Meta;
using Playtesting;
using Teams;
using static Game.Tests.Backstage;
using static GraphQL.Data.SkillType;

namespace Game.Tests;

public sealed class CyclistsManagerTests
{
    static CyclistsManager manager => CyclistsManager.instance;
    /// <summary>
    /// FindAll builds a new list on each access, so a result kept in a variable is a snapshot that
    /// later draws do not change.
    /// </summary>
    static List<CyclistEntry> prospects => state.cyclists.FindAll(cyclist => !cyclist.isTeamMember);

    [Fact]
    public Task The_first_cyclists_have_their_set_skills_and_different_faces() => Run(async _ =>
    {
        await Enter();

        Assert.Equal([POWER_TRAIN, TEAM_PLAYER], state.cyclists.Take(2).Select(cyclist => cyclist.skill1_type));
        Assert.Equal([TEAM_PLAYER, POWER_TRAIN, GOLD_DIGGER], prospects.Take(3).Select(cyclist => cyclist.skill1_type));
        Assert.Distinct(state.cyclists.Select(cyclist => cyclist.face_composition![0]));
        Assert.Distinct(state.cyclists.Select(cyclist => cyclist.id_cyclist));

        // The premium prospect has to come first, cost no gold, and have a second skill other than
        // TEAM_PLAYER.
        var premium = Assert.Single(state.cyclists, cyclist => cyclist.isPremium);
        Assert.Same(prospects[0], premium);
        Assert.True(premium is { max_tier: >= 2, cost_gold: 0, skill2_type: not (null or TEAM_PLAYER) });
    });

    [Fact]
    public Task A_draw_replaces_the_prospects_and_keeps_the_recruit() => Run(async player =>
    {
        await Enter();
        await player.Grant(gold: 5000, gems: 50);
        var recruit = prospects[1];
        Assert.True(await manager.RecruitProspect(recruit.id_cyclist));
        // RecruitProspect leaves the payment and the count of recruits to its caller. Without
        // these two lines the comparison with the server at the end would fail.
        SingleItemCost.GoldCost(recruit.cost_gold).ApplyAsBooked();
        state.recruitBuyer++;
        // Taken after the recruitment, so the recruit is not among those whom the draw must
        // replace.
        var passedOver = prospects;

        await ServerApi.instance.ShowGemProspectsAuthorizedAsync();
        new SingleItemCost(ResourceType.GEMS, balance.recruit_new_now_gems).ApplyAsBooked();
        await manager.GenerateProspects(gemProspect: true);

        Assert.Equal((byte)CyclistRecruitState.TeamMember, recruit.status);
        Assert.Empty(prospects.Intersect(passedOver));
        Assert.Equal(state.prospectsCount, prospects.Count);
        Assert.True(prospects[0].isPremium);
        await player.AssertServerAgrees();
    });

    [Fact]
    public Task The_best_office_makes_cyclists_that_the_rules_allow_even_when_the_faces_run_out() => Run(async _ =>
    {
        await Enter();
        (state.level, state.level_recruitment) = (20, DataManager.instance.recruitmentUpgrades[^1].level);
        var generator = new CyclistGenerator(state);

        var batch = Enumerable.Range(0, 400).Select(_ => generator.CreateCyclist(CyclistRecruitState.Prospect, false)).ToList();

        // The starting team already uses some of the faces. Only as many new cyclists as there are
        // faces left can differ from each other and from the team; the rest of the 400 must still
        // be made, with faces that repeat.
        var free = CyclistsManager.facial_composition_count - balance.start_cyclist_amount;
        Assert.Distinct(batch.Take(free).Concat(state.cyclists.Where(c => c.isTeamMember)).Select(c => c.face_composition![0]));
        Assert.Equal((state.minTier, state.maxTier), (batch.Min(c => (int)c.max_tier), batch.Max(c => (int)c.max_tier)));
        // The starting maximum is exclusive: the highest level drawn is one below it, and 400
        // draws are enough to meet each level.
        Assert.Equal(Enumerable.Range(1, state.startingMaxLevel - 1), batch.Select(c => c.level).Distinct().Order());
        // About a quarter of the batch, 100 of 400, is expected in this tier, with 30 either way
        // left to chance.
        Assert.InRange(batch.Count(cyclist => cyclist.tier == state.startingTierBonus), 70, 130);
        Assert.All(batch, cyclist =>
        {
            // Adds the levels completed in earlier tiers, 10 in tier 0, 20 in tier 1 and so on:
            // tier 2 at level 3 makes 3 + 5 * 2 * 3 = 33. What is left of the power after training
            // must lie in the range for base power.
            var levels = cyclist.level + 5 * cyclist.tier * (cyclist.tier + 1);
            var trained = levels * balance.cyclist_power_per_level + cyclist.tier * balance.cyclist_power_per_tier;
            Assert.InRange(cyclist.power - trained, balance.cyclist_base_power_min, balance.cyclist_base_power_max);
            Assert.NotEqual(cyclist.skill1_type, cyclist.skill2_type);
            Assert.True(cyclist.tier <= cyclist.max_tier && manager.GetCyclistSellPrice(cyclist) < cyclist.cost_gold);
        });
    });

    [Fact]
    public Task New_prospects_are_announced_once_when_they_come_due() => Run(async player =>
    {
        var announcements = new List<bool>();
        // Subscribed before Enter, so that an announcement made while the game loads would be
        // caught as well.
        manager.newProspectsAvailabilityChanged += announcements.Add;
        await Enter();
        await player.WaitSeconds(3);
        Assert.Empty(announcements);

        player.clock.Jump(manager.GetTimeToNewProspects());
        await player.WaitSeconds(3);
        Assert.Equal([true], announcements);
    });

    [Fact]
    public async Task A_seated_team_comes_back_from_the_server_without_those_who_were_sold()
    {
        using var installation = new Installation();
        await installation.Play(async player =>
        {
            var line = await Enter();
            var roster = DataManager.instance.roster!;
            roster.SaveTeam([state.cyclists[1], null, state.cyclists[0]], id_track: 1);
            // Saving the same seats again must send nothing, which the count of one insert below
            // confirms.
            roster.SaveTeam([state.cyclists[1], null, state.cyclists[0]], id_track: 1);
            // Sold by a bare server call, so the local team still has this cyclist in the first
            // seat.
            await ServerApi.instance.SellCyclistAuthorizedAsync(state.cyclists[1].id_cyclist, 1);
            await player.WaitForQuiet();
            Assert.Equal(1, line.Count("insert_player_track_team_new"));
            // With the local copy gone, the next session can take the seats only from the server.
            roster.EraseLocalData();
        }, setup);

        await installation.Play(async _ =>
        {
            await Enter();
            var hub = DataManager.instance;
            // The seat of the sold cyclist comes back empty and the others do not move up. A track
            // without a saved team gives null, not a row of empty seats.
            Assert.Equal([null, null, state.cyclists[0]], hub.roster!.GetTrackCyclists(hub.tracks[0]));
            Assert.Null(hub.roster.GetTrackCyclists(hub.tracks[1]));
        }, setup);
    }
}
