using Engine.Text;

namespace Shell;

/// <summary>Tells the player, in passing, that the server did not take a change, unless something else has told them.</summary>
static class FailureNotice
{
    const string unconfirmed = "The server did not answer properly, so your last action may not have been saved.";

    // Long enough for the flow that failed to open a dialog of its own.
    const float secondsToSpeakUp = 0.1f;

    /// <param name="reason">The server's sentence, if it refused.</param>
    public static async Task Show(string? reason)
    {
        var isRefusal = !string.IsNullOrEmpty(reason);
        if (ScreenExplains(isRefusal))
            return;

        var (earlierDialogs, player) = (Scenes.FindAll<AbstractDialog>(), AppManager.playerData);
        await Wait.RealSeconds(secondsToSpeakUp);
        // A log-out that waited for the change goes on the moment it fails, and the notice would greet the next player.
        if (AppManager.playerData != player)
            return;
        if (Scenes.Find<TimedPopup>() is null && Scenes.FindAll<AbstractDialog>().TrueForAll(earlierDialogs.Contains))
            await TimedPopup.Show(isRefusal ? Markup.Escape(reason!) : unconfirmed, TimedPopup.Duration.Long);
    }

    static bool ScreenExplains(bool isRefusal) => ScreenManager.instance?.currentScreen?.screenType switch
    {
        ScreenType.Splash or ScreenType.Loading => true,
        ScreenType.Login or ScreenType.Username => isRefusal,
        _ => false,
    };
}
