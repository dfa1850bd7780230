/*
 * Shows one tile for each achievement definition, in rows, and keeps the play-time tile up to
 * date. Initialize builds the tiles with their rings still at rest, and OnTransitionFinished sets
 * them sweeping. How many tiles fit a row is measured on the first one, so the loop that builds
 * them also fixes the row length as it goes. Apart from the screen itself, the static Initialize
 * passes counter changes on to AchievementCheck.
 */
using Backend;
using Engine.Ui;
using GraphQL.Data;
using Shell;

namespace Meta;

/// <summary>A grid of all achievements, whose rings sweep up once the screen has arrived.</summary>
public sealed class AchievementScreen : ScreenBase
{
    const float playTimeRefreshSeconds = 5;

    public Func<Entity> rowTemplate = null!;
    public Func<Entity> tileTemplate = null!;
    public UiTransform content = null!;

    /// <summary>The tiles in the order shown.</summary>
    public List<AchievementEntry> entries { get; } = [];

    /// <summary>Tiles a row; 0 until the first has been laid out.</summary>
    public int rowCapacity { get; private set; }

    /// <summary>Watches the counters for the rest of the process, whichever screen or race is shown.</summary>
    public static void Initialize() => AchievementCounters.achievementChanged += CheckAchievement;

    public static void CheckAchievement(Achievement achievement) => AchievementCheck.Run(achievement.type).Forget();

    public override void Initialize(Dictionary<string, object?>? payload)
    {
        base.Initialize(payload);
        ConstructAchievements();
    }

    public override void OnTransitionFinished()
    {
        base.OnTransitionFinished();
        AnimateRampUp();
    }

    protected override void OnStart() => AudioPlayer.PlayOneShotSfx2D(AudioPlayer.library.achievementsScreen);

    static Achievement CurrentOf(AchievementDef definition) => AccountManager.player.GetAchievement(definition.type)!;

    /// <summary>The completed ones go to the end, the first of them last.</summary>
    static IEnumerable<AchievementDef> InDisplayOrder(IEnumerable<AchievementDef> definitions)
    {
        // Complete means that the last threshold is reached, whatever the level. If B and D of A,
        // B, C, D are complete, the order is A, C, D, B.
        var byCompletion = definitions.ToLookup(definition => CurrentOf(definition).value >= definition.values[^1]);
        return byCompletion[false].Concat(byCompletion[true].Reverse());
    }

    static int CapacityOf(Entity row, AchievementEntry tile)
    {
        // The new row and tile need a layout pass before the width can be read. The cast then cuts
        // the fraction: 960 of free width and tiles of 300, for example, give 3.
        Canvases.ForceLayout();
        var margins = row.Require<RowLayout>().padding;
        return (int)((row.ui.width - margins.left - margins.right) / tile.Require<LayoutElement>().minWidth);
    }

    static IEnumerator<Wait> KeepRefreshing(AchievementEntry tile)
    {
        while (true)
        {
            yield return Wait.Seconds(playTimeRefreshSeconds);
            tile.Set(CurrentOf(tile.definition));
        }
    }

    void ConstructAchievements()
    {
        entries.Clear();
        rowCapacity = 0;
        Entity? row = null;
        foreach (var definition in InDisplayOrder(DataManager.instance.achievementDefinitions.Values))
        {
            // The test for 0 keeps the remainder from dividing by zero. With a capacity of 3, rows
            // start at tiles 0, 3 and 6; if not even one tile fits, each gets its own row.
            if (row is null || rowCapacity == 0 || entries.Count % rowCapacity == 0)
                row = rowTemplate().Spawn(content);
            var tile = tileTemplate().Spawn(row.transform).Require<AchievementEntry>();
            tile.Initialize(definition, CurrentOf(definition), initializeToZero: true);
            entries.Add(tile);

            if (entries.Count == 1)
                rowCapacity = CapacityOf(row, tile);
            if (definition.type == AchievementType.PLAY_TIME)
                StartRoutine(KeepRefreshing(tile));
        }
    }

    void AnimateRampUp() => entries.ForEach(tile => tile.Animate());
}
