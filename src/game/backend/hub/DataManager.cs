/*
 * Fills the tables of definitions that the rest of the game reads, and prepares the player's
 * starting team and items. DownloadAllData runs its steps in two phases: the first fetches the
 * tables side by side, the second needs them and starts only if all of those fetches succeeded.
 * Each step stores its own result in a property, and Table turns a missing answer into an error.
 * Set gameVersion before the run, and rely on the tables only once dataAvailable is true or
 * downloadAllDataFinished has reported success.
 */
using GraphQL;
using GraphQL.Data;
using Meta;
using Shell;
using Teams;

namespace Backend;

/// <summary>Downloads the game's definitions once a login and holds them. Its tables are empty until then.</summary>
public class DataManager
{
    static DataManager? current;

    readonly ServerApi serverApi = ServerApi.instance;

    /// <summary>Raised once for every run of <see cref="DownloadAllData"/>, with the errors if it failed.</summary>
    public event Action<bool, AggregateException?>? downloadAllDataFinished;

    /// <summary>
    /// Created on first use, and again on the first use after EraseLocalData.
    /// </summary>
    public static DataManager instance => current ??= new DataManager();

    public bool dataAvailable { get; private set; }

    /// <summary>Fetched before the login; it chooses the balance constants.</summary>
    public GameVersion? gameVersion { get; set; }

    public GameDefinitions gameDefinitions { get; private set; } = new();

    /// <summary>In the order of the roadmap.</summary>
    public List<TrackData> tracks { get; private set; } = [];

    public Dictionary<int, TradeNew> trades { get; private set; } = [];
    public Dictionary<SkillType, SkillDefinition> skillDefinitions { get; private set; } = [];
    public Dictionary<AchievementType, AchievementDef> achievementDefinitions { get; private set; } = [];
    public Dictionary<ResourceType, MergeItemInfo> defsMerge { get; private set; } = [];
    public LevelUpDefinition[] levelUpDefinitions { get; private set; } = [];
    public List<UpgradeCampInfo> campUpgrades { get; private set; } = [];
    public List<UpgradeInfo> gymUpgrades { get; private set; } = [];
    public List<UpgradeMergeInfo> mergeUpgrades { get; private set; } = [];
    public List<UpgradeRecruitmentInfo> recruitmentUpgrades { get; private set; } = [];
    public List<UpgradeInfo> roadmapUpgrades { get; private set; } = [];
    public Roster? roster { get; private set; }

    /// <summary>
    /// Dropping the instance discards the tables, gameVersion and the event's subscribers together.
    /// Code that kept a reference to the old instance goes on seeing the old data, so fetch it anew
    /// through the instance property.
    /// </summary>
    public static void EraseLocalData()
    {
        current?.roster?.EraseLocalData();
        current = null;
    }

    /// <summary>Fetches every table at once, then settles what the player starts with. Reports progress from 0 to 1.</summary>
    public async Task DownloadAllData(Action<float>? progress = null)
    {
        Func<Task>[][] phases =
        [
            [
                DownloadTrackDataAsync, DownloadGameDefinitionsAsync, DownloadTradesAsync, DownloadSkillDefinitions,
                DownloadAchievementDefinitions, DownloadCampUpgrades, DownloadGymUpgrades, DownloadMergeUpgrades,
                DownloadRecruitmentUpgrades, DownloadRoadmapUpgrades, DownloadDefsMerge, DownloadLevelUpDefinitions,
            ],
            [CreateInitialResources, LoadTrackTeams],
        ];
        // Twelve downloads and two later steps make 14, so progress stands at 12/14, about 0.86,
        // when the first phase ends.
        var total = phases.Sum(phase => phase.Length);
        var finished = 0;
        progress?.Invoke(0);

        foreach (var phase in phases)
        {
            // Run hands back an exception instead of throwing it, so that every error of the phase
            // can be collected; awaiting WhenAll on failing tasks would rethrow just one.
            var outcomes = await Task.WhenAll(phase.Select(Run));
            if (outcomes.OfType<Exception>().ToList() is { Count: > 0 } errors)
            {
                // Listeners are told first, then the same exception goes to the awaiting caller.
                // The next phase does not start, and tables that did arrive stay in place.
                var failure = new AggregateException(errors);
                downloadAllDataFinished?.Invoke(false, failure);
                throw failure;
            }
        }
        // Set before the event, so that its handlers already find the data available.
        dataAvailable = true;
        downloadAllDataFinished?.Invoke(true, null);

        async Task<Exception?> Run(Func<Task> step)
        {
            try
            {
                await step();
                return null;
            }
            catch (Exception error)
            {
                return error;
            }
            finally
            {
                // Counted in the finally block, so a failed step also advances the progress.
                finished++;
                progress?.Invoke((float)finished / total);
            }
        }
    }

    /// <summary>
    /// Can also be called by itself. An error then goes straight to the caller without raising
    /// downloadAllDataFinished, and the old list stays until the new one has arrived.
    /// </summary>
    public async Task DownloadRecruitmentUpgrades() =>
        recruitmentUpgrades = await Table(serverApi.GetRecruitmentUpgradeInfosAsync());

    public async Task DownloadRoadmapUpgrades() => roadmapUpgrades = await Table(serverApi.GetRoadmapUpgradeInfoAsync());

    /// <summary>
    /// The tracks must be sorted here, since the tracks property promises the order of the roadmap.
    /// </summary>
    async Task DownloadTrackDataAsync() => tracks = TrackData.Sort(await Table(serverApi.GetTrackDataAsync()));

    /// <summary>
    /// Without a gameVersion the id passed on is null, so no particular row is named.
    /// </summary>
    async Task DownloadGameDefinitionsAsync() =>
        gameDefinitions = await Table(serverApi.GetGameDefinitionAsync(gameVersion?.id_def_game));

    /// <summary>
    /// ToDictionary throws on a repeated key, so two rows with the same id fail this step and with
    /// it the whole run. The same holds for the other tables that are keyed by a type.
    /// </summary>
    async Task DownloadTradesAsync() => trades = (await Table(serverApi.GetTradesAsync())).ToDictionary(row => row.id_trade);

    async Task DownloadSkillDefinitions() =>
        skillDefinitions = (await Table(serverApi.GetSkillDefinitionsAsync())).ToDictionary(row => row.skill_type);

    async Task DownloadAchievementDefinitions() =>
        achievementDefinitions = (await Table(serverApi.GetAchievementDefinitionsAsync())).ToDictionary(row => row.type);

    async Task DownloadCampUpgrades() => campUpgrades = await Table(serverApi.GetCampUpgradeInfoAsync());

    async Task DownloadGymUpgrades() => gymUpgrades = await Table(serverApi.GetGymUpgradeInfoAsync());

    async Task DownloadMergeUpgrades() => mergeUpgrades = await Table(serverApi.GetMergeUpgradeInfoAsync());

    async Task DownloadDefsMerge() =>
        defsMerge = (await Table(serverApi.GetMergeItemsInfoAsync())).ToDictionary(row => row.reward_type);

    async Task DownloadLevelUpDefinitions() => levelUpDefinitions = await Table(serverApi.GetLevelUpDefinitionsAsync());

    /// <summary>
    /// Only a null answer is an error; a table with no rows passes.
    /// </summary>
    static async Task<T> Table<T>(Task<T?> download) where T : class =>
        await download ?? throw new GraphQLException("The server's answer lacks a table of definitions.");

    static async Task CreateInitialResources()
    {
        var player = AccountManager.player;
        // The flag keeps a returning player's merge items from being replaced by the starting set.
        if (!player.IsTutorialComplete(PlayerData.TutorialState.InitialValuesSet))
        {
            // A first login that was cut off before the flag was stored has its team already.
            if (player.cyclists.Count == 0)
                await CyclistsManager.instance.GenerateInitialCyclists();

            // Enough to merge all the way up to a first reward.
            List<MergeItem> items = [Gold(1), Gold(1), Gold(2), Gold(3)];
            // The conversion below goes through MergeItemsManager, whose instance may not exist
            // yet at this point.
            await Wait.Until(() => MergeItemsManager.instance is not null);
            // Replaces the items rather than adding to them, so a repeated run does not double the
            // starting set.
            player.merge_items = [.. MergeItemsManager.MergeItemsToResponseDictionary(items).Values];
        }
        // Stored last: if an earlier step fails or is cut off, the flag is still missing and the
        // next login goes through the steps again.
        await player.SetTutorialComplete(PlayerData.TutorialState.InitialValuesSet);

        static MergeItem Gold(int level) => new(ResourceType.GOLD, level);
    }

    async Task LoadTrackTeams()
    {
        // Assigned before its teams are loaded, so a roster that is not null may still be loading
        // or have failed to load.
        roster = new Roster();
        await roster.LoadTrackTeams();
    }
}
