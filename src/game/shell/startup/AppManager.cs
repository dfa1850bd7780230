using GraphQL;
using GraphQL.Data;
using Meta;

namespace Shell;

/// <summary>Counts the player's play time, across scenes, and reports it to the server.</summary>
public sealed class AppManager : SessionKeeper<AppManager>
{
    const int secondsPerStep = 5;
    const int reportInterval = 30;

    /// <summary>The player's state; none before the session has started.</summary>
    public static PlayerData? playerData => AccountManager.instance.localAccount?.playerData;

    protected override void OnCreate()
    {
        if (BecomeInstance())
            StartRoutine(CountPlayTime());
    }

    static IEnumerator<Wait> CountPlayTime()
    {
        // Asking for an account that is not there yet would go to the disk in every frame.
        yield return Wait.Until(() => ServerApi.instance.authorized && playerData is not null);
        var sessionPlayTime = 0;
        while (true)
        {
            yield return Wait.RealSeconds(secondsPerStep);
            var isRacing = ScreenManager.instance is null;
            if (playerData is not { } player || !(isRacing || ScreenManager.IsInGameplayScreen()))
                continue;

            sessionPlayTime += secondsPerStep;
            player.playTime = player.play_time + secondsPerStep;
            if (sessionPlayTime % reportInterval == 0)
                ServerApi.instance.SetAchievementAuthorizedAsync(AchievementType.PLAY_TIME, player.play_time).Forget();
        }
    }
}
