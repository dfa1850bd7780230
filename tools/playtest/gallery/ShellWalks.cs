/*
 * Pictures the views around the game itself, in walks that each run on their own. FirstStart and
 * Account use a game already started for them. Outdated, Offline and FailedChange turn that off in
 * their attribute, because the version or the broken line must be in place before they call
 * StartGame themselves. Account goes through many dialogs in one game and has to leave each before
 * opening the next.
 */
using Meta;
using Shell;

namespace Playtesting;

/// <summary>The views of start-up, the account and the dialogs.</summary>
static class ShellWalks
{
    const float settleSeconds = 0.6f;

    [GalleryWalk("splash", "consent", "loading")]
    static async Task FirstStart(Player player)
    {
        await player.Screenshot("splash", after: 1.8f);
        await player.WaitFor("Accept");
        await player.Screenshot("consent");
        await player.AcceptConsent();
        var loading = await player.WaitFor<LoadingScreen>();
        // An empty bar would be pictured if the walk went on as soon as the screen appeared.
        await player.WaitUntil(() => loading.progressBar.value > 0);
        await player.Screenshot("loading");
    }

    [GalleryWalk("forced-update", startsGame = false)]
    static async Task Outdated(Player player)
    {
        // Set before the start, so that the game begins with this version and ends up on the
        // forced update screen.
        Application.version = "0.9.0";
        player.StartGame();
        await player.WaitForScreen(ScreenType.ForcedUpdate);
        await player.Screenshot("forced-update");
    }

    [GalleryWalk("connection-lost", startsGame = false)]
    static async Task Offline(Player player)
    {
        // The error is announced before the line goes down, as this walk causes it on purpose.
        player.log.Expect("Error executing task");
        Line.Tap().isDown = true;
        player.StartGame();
        await player.WaitFor<ConnectionLost>();
        await player.Screenshot("connection-lost", after: settleSeconds);
    }

    [GalleryWalk("failure-notice", startsGame = false)]
    static async Task FailedChange(Player player)
    {
        player.log.Expect("The line is down");
        // Cuts only this one request, so the game can still start and reach the camp; the upgrade
        // tapped below is what fails.
        Line.Tap().Cut("upgrade_cyclist_level");
        player.StartGame();
        await player.StartAtCamp();
        await player.Tap((await player.EntryOf(player.team[0])).upgradeButton);
        await player.Answer("Upgrade");
        await player.WaitFor<TimedPopup>();
        await player.Screenshot("failure-notice", after: settleSeconds);
    }

    [GalleryWalk("settings", "alert", "username", "login", "register", "dialog", "level-tooltip", "loading-bar")]
    static async Task Account(Player player)
    {
        await player.StartAtCamp();
        await player.OpenSettings();
        await player.Screenshot("settings", after: settleSeconds);
        await player.Tap("Log out");
        await player.Screenshot("alert", after: settleSeconds);
        // Stay declines the logging out, so the account is kept for the steps that follow.
        await player.Tap("Stay");

        await player.Tap("Change name");
        // Save is tapped without typing a name. The dialog has to stay open for the picture and
        // for the Skip after it.
        await player.Tap("Save");
        await player.Screenshot("username", after: settleSeconds);
        await player.Tap("Skip");

        // The settings are opened again only once the camp is back.
        await player.WaitForScreen(ScreenType.Camp);
        await player.OpenSettings();
        await player.Tap("Log in / Register");
        await player.Screenshot("login", after: settleSeconds);
        await player.Tap("Register instead");
        await player.Screenshot("register", after: settleSeconds);
        await player.Tap("Back");

        // Spending and granting come first, so the counters and the level show values other than
        // those of a new game.
        await player.Spend(ResourceType.ENERGY, 12);
        await player.Grant(gold: 12_180, gems: 120, experience: 25);
        await player.Tap("Level");
        await player.Screenshot("level-tooltip", after: 1 + settleSeconds);
        await player.Tap("Level");
        // Not awaited, as the task would wait for an answer; Back leaves the dialog after the
        // picture.
        Dialog.Show("Pause", "Quit track?", "Quit", "Continue", ButtonStyle.Red).Forget();
        await player.Screenshot("dialog", after: settleSeconds);
        await player.Back();
        // The picture at 0.6 seconds falls after the 0.2 second fade and before the 1000
        // milliseconds are over.
        LoadingBar.Delay(1000, "Simulating", delay: 0, fadeInDuration: 0.2f).Forget();
        await player.Screenshot("loading-bar", after: settleSeconds);
    }
}
