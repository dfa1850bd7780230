/*
 * Changes the player's cyclists, track teams and buildings on the server. Cyclist rows that are
 * inserted, updated or deleted directly go through ChangeCyclists, which asks for the affected
 * rows back; recruiting, selling and upgrading call server functions that may refuse in their
 * answer. UpdateProspectsListAsync alone also updates the local CyclistsManager, so after the
 * other calls the caller has to bring the game's own state into line.
 */
using GraphQL.Data;
using Teams;
using static GraphQL.Inputs;

namespace GraphQL;

/// <summary>Changing the player's cyclists, track teams and buildings.</summary>
public static class TeamOperations
{
    extension(ServerApi api)
    {
        /// <summary>The new ids in the order given, each with its first skill, by which to check the pairing.</summary>
        public Task<List<CyclistEntry>> AddCyclistsAsync(List<CyclistEntry> newRecruits) => api.ChangeCyclists(
            "insert_player_cyclist",
            ["id_cyclist", "skill1_type", "skill1_power"],
            Rows(newRecruits.Select(cyclist => cyclist.GetInsertArguments())));

        /// <summary>Makes plain members of the last draw's recruits, and replaces its other prospects.</summary>
        public async Task<List<CyclistEntry>> UpdateProspectsListAsync(List<CyclistEntry> newProspects)
        {
            // Three separate requests, whose order matters. The delete picks its rows by status
            // alone, so it must run before the insert, or it would take the new prospects too.
            // Each step is awaited, and a failure stops the ones after it.
            var recruits = await api.ChangeCyclists("update_player_cyclist", CyclistEntry.GetQuerySection(),
                Where("status", (int)CyclistRecruitState.RecruitedTeamMember),
                Set(("status", (int)CyclistRecruitState.TeamMember)));
            // Applied as soon as the server has answered, so the local list matches the stored one
            // even if a later step fails.
            CyclistsManager.instance.UpdateCyclists([.. recruits]);

            // Asks for nothing but the ids, so the entries passed to RemoveCyclists carry no other
            // data.
            var passedOver = await api.ChangeCyclists("delete_player_cyclist", ["id_cyclist"],
                Where("status", (int)CyclistRecruitState.Prospect));
            CyclistsManager.instance.RemoveCyclists([.. passedOver]);

            // The new prospects are not added to CyclistsManager here; the caller gets their ids
            // and first skills and has to match them to its own entries.
            return await api.AddCyclistsAsync(newProspects);
        }

        /// <summary>The answer's value is the cyclist's new status.</summary>
        public Task<BaseResponse?> RecruitProspectAuthorizedAsync(int id_cyclist) =>
            api.Act("player_recruit_cyclist_authorized", Args(("id_cyclist", id_cyclist)));

        public Task<BaseResponse?> SellCyclistAuthorizedAsync(int idCyclist, int sellPrice) =>
            api.Act("player_sell_cyclist_authorized", Args(("id_cyclist", idCyclist), ("sell_price", sellPrice)));

        public Task<BaseResponse?> UpgradeCyclistLevelAuthorizedAsync(int idCyclist, int upgradeCost) =>
            api.Act("upgrades_upgrade_cyclist_level_authorized", Args(("id_cyclist", idCyclist), ("upgrade_cost", upgradeCost)));

        // The flag chooses only the server function; the arguments are the same either way, so
        // upgradeCost is in gems or not according to forGems.
        public Task<BaseResponse?> UpgradeCyclistTierAuthorizedAsync(
            int idCyclist, int upgradeCost, bool forGems, int skill1Power, int skill2Power) => api.Act(
            forGems ? "upgrades_upgrade_cyclist_tier_gems_authorized" : "upgrades_upgrade_cyclist_tier_authorized",
            Args(
                ("id_cyclist", idCyclist),
                ("upgrade_cost", upgradeCost),
                ("skill1_power", skill1Power),
                ("skill2_power", skill2Power)));

        public Task<TimerResponse?> GetRecruitmentTimerAuthorizedAsync() =>
            api.Mutate<TimerResponse>("player_recruit_time_authorized", TimerResponse.GetQuerySections());

        public Task<BaseResponse?> ShowGemProspectsAuthorizedAsync() => api.Act("player_show_gem_recruits_authorized");

        public Task<List<TrackTeam>?> GetTrackTeamAuthorizedAsync(bool forceDownload) => api.Mutate<List<TrackTeam>>(
            "player_get_track_teams_authorized", TrackTeam.GetQuerySection(), Args(("force", forceDownload)));

        // Inserts the team, or, where a row already holds that primary key, overwrites its team
        // column and leaves the rest. Saving a second team for the same track thus replaces the
        // first. It is sent once, without the repeats that UpdatePlayer makes.
        public Task<AffectedRowsResponse> UpdateTrackTeamAuthorizedAsync(int[] team, int id_track) => api.ChangeRows(
            "insert_player_track_team_new",
            Members("objects", ("id_track", id_track), ("team", team)),
            new OnConflictArgument("track_team_new_pkey", ["team"]));

        public Task<UpgradeResponse?> UpgradeRoadmapAuthorizedAsync() => api.Upgrade("upgrades_upgrade_roadmap_authorized");

        public Task<UpgradeResponse?> UpgradeCampAuthorizedAsync() => api.Upgrade("upgrades_upgrade_camp_authorized");

        public Task<UpgradeResponse?> UpgradeRecruitmentAuthorizedAsync() =>
            api.Upgrade("upgrades_upgrade_recruitment_authorized");

        public Task<UpgradeResponse?> UpgradeGymAuthorizedAsync() => api.Upgrade("upgrades_upgrade_gym_authorized");

        public Task<UpgradeResponse?> UpgradeMergeAuthorizedAsync() => api.Upgrade("upgrades_upgrade_merge_authorized");

        // Sends no level or cost, so the server has to work these out from its own records.
        Task<UpgradeResponse?> Upgrade(string root) => api.Mutate<UpgradeResponse>(root, UpgradeResponse.GetQuerySection());

        // An empty list is a normal outcome, meaning that the filter met no row, as when there are
        // no prospects to delete. A missing answer or a missing list throws instead, so callers
        // can use the result without a null check.
        async Task<List<CyclistEntry>> ChangeCyclists(string root, List<QuerySection> columns, params List<Argument?> arguments)
        {
            var answer = await api.Mutate<Returning<CyclistEntry>>(root, [new QuerySection("returning", columns)], arguments);
            return answer?.returning ?? throw ServerApi.NoResult(root);
        }
    }
}
