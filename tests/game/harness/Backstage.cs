using Backend;
using GraphQL;
using GraphQL.Data;
using Playtesting;
using Shell;
using Teams;

namespace Game.Tests;

/// <summary>A signed-in player on the real server, but no screens: as in a race, a reward has nowhere to fly.</summary>
static class Backstage
{
    public static readonly Setup setup = new() { startsGame = false };

    public static PlayerData state => AccountManager.player;
    public static GameDefinitions balance => DataManager.instance.gameDefinitions;
    public static MergeItemsManager board => MergeItemsManager.instance!;

    public static Task Run(Func<Player, Task> story) => Playtest.Run(story, setup);

    /// <summary>Signs in and downloads the definitions.</summary>
    public static async Task<Line> Enter()
    {
        var line = await SignIn();
        await DataManager.instance.DownloadAllData();
        return line;
    }

    /// <summary>Starts a session for the installation's account, which is registered if there is none.</summary>
    public static async Task<Line> SignIn()
    {
        var line = Line.Tap();
        new Entity().With(new MergeItemsManager()).Spawn();
        new Entity().With(new AnalyticsJournal()).Spawn();
        new Entity().With(new SessionLyticsCollector()).Spawn();

        var (api, stored) = (ServerApi.instance, AccountManager.instance.localAccount);
        var credentials = await (stored is null ? api.RegisterDeviceAsync("Test") : api.LoginDeviceAsync(stored.secret));
        api.SetAuthorization(credentials!.access_token!);
        Assert.True(await api.CreatePlayerAuthorizedAsync());
        Assert.True(await Login.StartSession(new Account(credentials)));
        return line;
    }
}
