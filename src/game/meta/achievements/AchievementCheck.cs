using Backend;
using GraphQL;
using GraphQL.Data;
using Shell;
using Teams;

namespace Meta;

/// <summary>Raises an achievement through every threshold that its counter has passed, and pays each level once.</summary>
static class AchievementCheck
{
    static readonly HashSet<(PlayerData, AchievementType)> running = [];

    static bool isAtCamp => ScreenManager.instance?.currentScreen?.screenType == ScreenType.Camp;

    /// <summary>One check of a type runs at a time, and it sees whatever is counted while it waits.</summary>
    public static async Task Run(AchievementType type)
    {
        // Play time already counts while the definitions download; its next tick catches up.
        if (!DataManager.instance.dataAvailable || AppManager.playerData is not { } player || !running.Add((player, type)))
            return;
        try
        {
            var thresholds = DataManager.instance.achievementDefinitions[type].values;
            while (IsSignedIn(player) && player.GetAchievement(type) is { } current
                && current.level < thresholds.Length && current.value >= thresholds[current.level])
            {
                if (!await LevelUp(player, current))
                    return;
            }
        }
        finally
        {
            running.Remove((player, type));
        }
    }

    /// <returns>Whether the level was raised and paid.</returns>
    static async Task<bool> LevelUp(PlayerData player, Achievement achievement)
    {
        var balance = DataManager.instance.gameDefinitions;
        var (gold, gems) = (balance.achievement_gold * (achievement.level + 1), balance.achievement_gems);
        var energy = Math.Max(Math.Min(balance.achievement_energy, player.energyRoom), 0);
        var reward = new AllReward(gold, gems, energy, 0, 0, MergeItem.RandomMergeItems(balance.achievement_merge, player.level));

        if (!await ServerApi.instance.LevelUpAchievementAuthorizedAsync(achievement.type, gold, gems, energy))
            return false;
        var newLevel = player.RaiseAchievementLevel(achievement.type);
        if (!IsSignedIn(player))
            return false;
        // An answer that comes back while the game quits would open a popup that no quit hook reaches.
        if (Application.isQuitting)
        {
            reward.StoreUnclaimedMergeItems();
            return false;
        }
        using var booked = new UnclaimedReward(reward);

        // Time passes everywhere, and its popup must not break into a race.
        if (achievement.type == AchievementType.PLAY_TIME && !isAtCamp)
        {
            // No popup holds the reward meanwhile to keep its merge items at a quit.
            var keeper = UnclaimedMergeItems.Keep(reward);
            try
            {
                await Wait.Until(() => isAtCamp || !IsSignedIn(player));
            }
            finally
            {
                keeper.Destroy();
            }
        }
        if (!IsSignedIn(player))
            return false;

        AudioPlayer.PlayOneShotSfx2D(AudioPlayer.library.achievement);
        await AchievementPopup.Show(achievement.type, newLevel, reward);
        reward.SendToServerFake().HandleResponse();
        booked.Claim();
        return true;
    }

    // After a log-out the reward would go to whoever plays next.
    static bool IsSignedIn(PlayerData player) => AppManager.playerData == player;
}
