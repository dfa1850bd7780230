/*
 * Reads definition rows through ServerApi.Query, which bypasses Watch: these reads are not counted
 * among the changes under way and do not raise changeFailed, so a failure shows only as an
 * exception. Nothing is cached, and each call asks the server again. FirstRow serves the lookups
 * that want one row, and UpgradeRows serves the tables that are read by level. The draft-table
 * prefix applies to the track and balance tables alone.
 */
using GraphQL.Data;
using static GraphQL.Inputs;

namespace GraphQL;

/// <summary>Reading the tables that hold the game's balance.</summary>
public static class DefinitionQueries
{
    extension(ServerApi api)
    {
        // Sends no filter, order or limit, so it keeps the first row in the order the server
        // returns. An empty table gives null.
        public Task<GameVersion?> GetGameVersionsAsync() => api.FirstRow<GameVersion>("version", GameVersion.GetQuerySection());

        /// <summary>Without an id the filter holds an empty condition, which every track meets.</summary>
        public Task<List<TrackData>?> GetTrackDataAsync(int? id = null) =>
            api.Query<List<TrackData>>($"{api.gdTestPrefix}defs_tracks", TrackData.GetQuerySection(), Where("id_track", id));

        /// <summary>The balance constants of that version, or the newest.</summary>
        public Task<GameDefinitions?> GetGameDefinitionAsync(int? version = null)
        {
            // A null version needs its own branch, because Where with null would match every row
            // instead of picking the newest. With versions 3, 7 and null stored, the descending
            // sort puts 7 first, and nulls_last keeps the row without a version from winning.
            List<Argument?> arguments = version is null
                ? [new SimpleArgument("limit", 1), new OrderByArgument().Add("version", SortOperator.desc_nulls_last)]
                : [Where("version", version)];
            return api.FirstRow<GameDefinitions>($"{api.gdTestPrefix}defs_game", GameDefinitions.GetQuerySection(), arguments);
        }

        public Task<List<TradeNew>?> GetTradesAsync() => api.Query<List<TradeNew>>("trade_trade_new", TradeNew.GetQuerySection());

        public Task<SkillDefinition[]?> GetSkillDefinitionsAsync() =>
            api.Query<SkillDefinition[]>("defs_skill", SkillDefinition.GetQuerySection());

        public Task<AchievementDef[]?> GetAchievementDefinitionsAsync() =>
            api.Query<AchievementDef[]>("defs_achievement", AchievementDef.GetQuerySection());

        public Task<LevelUpDefinition[]?> GetLevelUpDefinitionsAsync() =>
            api.Query<LevelUpDefinition[]>("defs_levelup", LevelUpDefinition.GetQuerySection());

        public Task<List<MergeItemInfo>?> GetMergeItemsInfoAsync() =>
            api.Query<List<MergeItemInfo>>("defs_merge", MergeItemInfo.GetQuerySection());

        // Without a level the whole table comes back in ascending order of level; with level 4,
        // only the rows of level 4.
        public Task<List<UpgradeInfo>?> GetRoadmapUpgradeInfoAsync(int? level = null) =>
            api.UpgradeRows<UpgradeInfo>("upgrades_roadmap", UpgradeInfo.GetQuerySection(), level);

        public Task<List<UpgradeCampInfo>?> GetCampUpgradeInfoAsync(int? level = null) =>
            api.UpgradeRows<UpgradeCampInfo>("upgrades_camp", UpgradeCampInfo.GetQuerySection(), level);

        public Task<List<UpgradeInfo>?> GetGymUpgradeInfoAsync(int? level = null) =>
            api.UpgradeRows<UpgradeInfo>("upgrades_gym", UpgradeInfo.GetQuerySection(), level);

        public Task<List<UpgradeMergeInfo>?> GetMergeUpgradeInfoAsync(int? level = null) =>
            api.UpgradeRows<UpgradeMergeInfo>("upgrades_merge", UpgradeMergeInfo.GetQuerySection(), level);

        public Task<List<UpgradeRecruitmentInfo>?> GetRecruitmentUpgradeInfosAsync(int? level = null) =>
            api.UpgradeRows<UpgradeRecruitmentInfo>("upgrades_recruitment", UpgradeRecruitmentInfo.GetQuerySection(), level);

        // Chooses between sorting and filtering: one argument is sent, never both, so rows asked
        // for by level come in the server's own order.
        Task<List<TRow>?> UpgradeRows<TRow>(string table, List<QuerySection> selection, int? level) => api.Query<List<TRow>>(
            table, selection, level is null ? new OrderByArgument().Add("level", SortOperator.asc) : Where("level", level));

        // Tells two kinds of nothing apart: a missing list throws an exception that names the
        // table, prefix included, while an empty list gives null. Callers must therefore expect
        // null for a version that does not exist.
        async Task<TRow?> FirstRow<TRow>(string table, List<QuerySection> selection, params List<Argument?> arguments)
        {
            var rows = await api.Query<List<TRow>>(table, selection, arguments) ?? throw ServerApi.NoResult(table);
            return rows.FirstOrDefault();
        }
    }
}
