using GraphQL;
using Meta;

namespace Shell;

/// <summary>What a player has begun and not finished. After a log-out it would be settled with whoever plays next.</summary>
static class OpenDeals
{
    // A server that has stopped answering must not keep the player in the account.
    const float longestWait = 30;

    static bool isUnderWay => ServerApi.instance.changesUnderWay > 0 || RewardAnimator.instance is { isIdle: false };
    static bool needsPlayer => Scenes.Find<AbstractDialog>() is not null || Scenes.Find<AchievementPopup>() is not null;

    /// <summary>Waits behind the loading bar, which steps aside for whatever the player has to claim or answer.</summary>
    public static async Task Settle()
    {
        var deadline = Time.preciseRealTime + longestWait;
        while (needsPlayer || IsWorthWaiting())
        {
            if (needsPlayer)
                await Wait.While(() => needsPlayer);
            else
                await Wait.While(() => IsWorthWaiting() && !needsPlayer).AsTask().ShowLoadingBar();
        }

        bool IsWorthWaiting() => isUnderWay && Time.preciseRealTime < deadline;
    }
}
