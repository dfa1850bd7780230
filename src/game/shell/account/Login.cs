using Backend;
using GraphQL;
using GraphQL.Data;
using Meta;
using Racing;
using Teams;

namespace Shell;

/// <summary>Starts the server's session for an account, and ends it again.</summary>
public static class Login
{
    /// <summary>Every name that the server makes up contains this word, so no chosen name may.</summary>
    public const string anonymousName = "Anonymous";

    /// <summary>Needs the bearer token set. On success the account becomes the device's and the loading screen opens.</summary>
    /// <returns>Whether the server started a session.</returns>
    public static async Task<bool> StartSession(Account account)
    {
        // Owed race results go first, so that the state that comes back holds them.
        await OwedRaceResult.SendAll(account.id_user);
        var session = await ServerApi.instance.StartSessionAuthorized2Async(Application.version);
        if (session is not { isValid: true, player: { } player })
        {
            Log.Error("Starting session failed");
            return false;
        }

        Log.Warning($"Login returned (name: {player.user}, id_session: {session.id_session}, "
            + $"player: [gems: {player.gems}, gold: {player.gold}])");
        account.playerData = player;
        if (IsTestingDefinitions(player))
            ServerApi.instance.gdTestPrefix = "gd_";
        AccountManager.instance.localAccount = account;
        SessionLyticsCollector.instance?.Init(session.id_session);
        ScreenManager.instance?.ActivateScreen(ScreenType.Loading);
        return true;
    }

    /// <summary>Drops everything of this player and starts over: as <paramref name="account"/>, or as a new player.</summary>
    public static void Logout(Account? account = null)
    {
        // The board reaches the server only now and then, and this is the last moment with the player's token. It takes the
        // merge items that wait for a claim along, as a quit does.
        UnclaimedReward.KeepMergeItems();
        MergeItemsManager.instance?.SendMergeItemsStatus(force: false).Forget();

        // A popup outlives scene loads, and would greet the next player with this one's reward.
        foreach (var popup in Scenes.FindAll<AchievementPopup>())
            popup.entity.Destroy();

        AccountManager.LogOutAccount();
        AnalyticsJournal.DisposeSingleton();
        SessionLyticsCollector.SessionEndStatic();
        AppManager.DisposeSingleton();
        DataManager.EraseLocalData();
        MergeItemsManager.DisposeSingleton();
        ServerApi.DisposeSingleton();
        if (account is not null)
            AccountManager.instance.localAccount = account;
        SceneLoader.Load(SceneLoader.metaScene, SceneLoadMode.Single).Forget();
    }

    /// <summary>There is no way back to an account without a password, so its player is asked before it is left.</summary>
    /// <param name="verb">What the player is about to do, as the dialog's question and its red button.</param>
    public static async Task<bool> MayLeaveAccount(string verb) =>
        AccountManager.player.user is { hasPassword: true }
        || await Dialog.ShowAlert($"{verb}?",
            "The account that you are playing now has no password, so its team and progress would be lost for good.",
            verb, "Stay", ButtonStyle.Red).Confirmed();

    public static bool IsUsernameChanged() => AppManager.playerData?.user?.name is { } name && !name.Contains(anonymousName);

    /// <summary>The server knows the player as a tester, and this device asks for the definitions under trial.</summary>
    public static bool IsTestingDefinitions(PlayerData player) =>
        player.gd_tester && AppLocalStorage.instance is { gdTest: true };
}
