/*
 * Checks the way from launch to the first race or the camp, including lost connections, outdated
 * versions, refused logins and the renderer's rehearsal. Tests that must set something up before
 * the first request pass beforeStart and call StartGame or StartAtCamp themselves. Line.Tap lets a
 * test watch, replace or break requests. Tests that need more than one launch share an
 * Installation, whose data outlives each Play.
 */
using System.Net;
using System.Net.Sockets;
using Backend;
using Dapper;
using Engine.Rendering;
using Meta;
using Microsoft.Data.Sqlite;
using Playtesting;
using Server;
using Shell;
using Teams;

namespace Game.Tests;

public sealed class StartUpTests
{
    /// <summary>
    /// Holds the game back until the test starts it, so that interceptors, versions and expected
    /// log entries are in place in time.
    /// </summary>
    static readonly Setup beforeStart = new() { startsGame = false };

    [Fact]
    public async Task A_first_start_leads_into_the_tutorial_race_and_a_second_finds_the_same_player()
    {
        using var installation = new Installation();
        var first = await installation.Play(async player =>
        {
            var requests = 0;
            // Returning null lets the request through unchanged, so this only counts.
            Line.Tap().intercept = _ =>
            {
                requests++;
                return null;
            };
            player.StartGame();
            await player.WaitFor("Accept");
            await player.WaitSeconds(3);
            // Before consent is given, only one request may go out, even after three more seconds
            // of waiting.
            Assert.Equal(1, requests);

            await player.AcceptConsent();
            return await RideOut(player);
        }, beforeStart);

        // RideOut returns the user and the sorted cyclist ids, so equal strings mean the same
        // player with the same team, in whatever order it was loaded.
        Assert.Equal(first, await installation.Play(RideOut));

        static async Task<string> RideOut(Player player)
        {
            // The loading screen must be seen first. After that, leaving the meta scene means that
            // the race has been loaded.
            await player.WaitForScreen(ScreenType.Loading);
            await player.WaitUntil(() => Scenes.active.name != SceneLoader.metaScene);
            var account = AccountManager.instance.localAccount!;
            Assert.Equal(DataManager.instance.tracks[0].unity_scene_name, Scenes.active.name);
            // Only the first cyclist of the team rides the tutorial, and the stored power may not
            // fall below that cyclist's own.
            Assert.Equal(new[] { account.currentTeam[0] },
                RuntimeStorage.GetValue(RuntimeStorageKeys.MINIGAME_SELECTED_CYCLISTS, null));
            Assert.True(RuntimeStorage.GetInt(RuntimeStorageKeys.MINIGAME_TEAM_POWER, 0) >= account.currentTeam[0].power);
            return $"{account.id_user} {string.Join(' ', account.currentTeam.Select(cyclist => cyclist.id_cyclist).Order())}";
        }
    }

    [Fact]
    public Task With_the_server_down_each_step_waits_for_a_tap_and_then_carries_on() => Playtest.Run(async player =>
    {
        player.log.Expect("Error executing task");
        player.StartGame();
        await player.WaitFor<ConnectionLost>();
        // The server lives only for this block. It is gone again before consent is accepted, so
        // the next step meets a lost connection of its own.
        await using (StartServer())
        {
            await player.Tap("Ok");
            await player.WaitFor("Accept");
        }

        await player.AcceptConsent();
        await player.WaitFor<ConnectionLost>();
        // This one stays up for what the game sends as it quits, and ends with the process.
        StartServer();
        await player.Tap("Ok");
        await player.StartAtCamp();

        // Both servers use the same address and data directory, so the second carries on with what
        // the first one stored.
        GameServer StartServer() => GameServer.Start(new()
        {
            dataDirectory = Path.Combine(Application.dataDirectory, "server"),
            urls = player.host.setup.server!.OriginalString,
            time = Clock.provider,
        });
    }, beforeStart with { server = UnusedAddress() });

    [Fact]
    public Task A_server_that_never_answers_is_a_lost_connection() => Playtest.Run(async player =>
    {
        player.log.Expect("Error executing task");
        // The system completes connections to a listening port by itself, but nothing here reads
        // or answers, so only the client's patience can end the wait.
        using var deaf = new TcpListener(IPAddress.Loopback, player.host.setup.server!.Port);
        deaf.Start();
        // Shortened so that the request is given up quickly.
        Network.patience = TimeSpan.FromMilliseconds(50);
        player.StartGame();
        await player.WaitFor<ConnectionLost>();
    }, beforeStart with { server = UnusedAddress() });

    /// <summary>
    /// The second version has only two parts and must still be compared, unlike one that cannot be
    /// parsed.
    /// </summary>
    [Theory]
    [InlineData("0.9.9"), InlineData("1.0")]
    public Task An_outdated_version_stops_at_the_forced_update(string version) => Playtest.Run(async player =>
    {
        Application.version = version;
        player.StartGame();
        await player.WaitForScreen(ScreenType.ForcedUpdate);
        // The back key must not lead past the update screen. No account afterwards shows that the
        // start stopped before the login.
        await player.Back();
        await player.WaitSeconds(3);

        Assert.True(player.Sees($"Your current version is: {version}"));
        Assert.Null(AccountManager.instance.localAccount);
    }, beforeStart);

    [Fact]
    public Task A_version_that_cannot_be_compared_is_reported_and_let_through() => Playtest.Run(async player =>
    {
        player.log.Expect("Could not parse version");
        Application.version = "nightly";
        player.StartGame();
        // The warning is also shown to the player, and the start goes on once the back key has
        // dismissed it.
        await player.WaitFor("Could not parse version");
        await player.Back();
        await player.StartAtCamp();
    }, beforeStart);

    /// <summary>
    /// An answer without loginDevice says nothing about the account, so it is kept and a retry is
    /// offered. An explicit null is a refusal, after which a new account is made.
    /// </summary>
    [Theory]
    [InlineData("""{"data":{}}""", true), InlineData("""{"data":{"loginDevice":null}}""", false)]
    public async Task Only_a_clear_refusal_of_the_sign_in_replaces_the_account(string answer, bool keepsAccount)
    {
        using var installation = new Installation();
        var before = await installation.Play(SignedInId);
        var after = await installation.Play(async player =>
        {
            // Two patterns are needed because "logging in" does not contain "login".
            player.log.Expect(entry => entry.message.Contains("login", StringComparison.OrdinalIgnoreCase)
                || entry.message.Contains("logging in"));
            var line = Line.Tap();
            line.intercept = request => request.Contains("loginDevice") ? answer : null;
            player.StartGame();
            if (keepsAccount)
            {
                await player.WaitFor("Try again");
                // Must come before the tap, or the retry would get the same replaced answer.
                line.intercept = null;
                await player.Tap("Try again");
            }

            return await SignedInId(player);
        }, beforeStart);

        Assert.Equal(keepsAccount, before == after);

        static async Task<string> SignedInId(Player player)
        {
            await player.StartAtCamp();
            return AccountManager.instance.localAccount!.id_user;
        }
    }

    /// <summary>
    /// Each case breaks the first login at a different request, so different parts of it have
    /// already been done when the player retries.
    /// </summary>
    [Theory]
    [InlineData("id_trade"), InlineData("insert_"), InlineData("update_player_player"), InlineData("track_team")]
    public Task A_first_login_that_is_cut_off_ends_with_one_team_and_its_first_merge_items(string failingRequest) =>
        Playtest.Run(async player =>
        {
            player.log.Expect("Data downloading failed");
            player.log.Expect("failed to download data");
            player.log.Expect("cut off");
            var line = Line.Tap();
            // Matches the text anywhere in the request and throws as a broken connection would.
            // Other requests pass.
            line.intercept = request => request.Contains(failingRequest) ? throw new HttpRequestException("cut off") : null;
            player.StartGame();
            await player.AcceptConsent();
            await player.WaitFor<ConnectionLost>();
            Assert.Equal(ScreenType.Loading, ScreenManager.instance!.currentScreen!.screenType);

            line.intercept = null;
            await player.Tap("Retry");
            await player.WaitUntil(() => Scenes.active.name != SceneLoader.metaScene);

            // The retry must neither repeat nor skip what the first attempt had stored: a doubled
            // step would show as too many cyclists or merge items.
            Assert.Equal(DataManager.instance.gameDefinitions.start_cyclist_amount,
                AccountManager.instance.localAccount!.currentTeam.Count);
            Assert.Equal(4, MergeItemsManager.instance!.playersMergeItems.Count);
            await player.AssertServerAgrees();
        }, beforeStart);

    [Fact]
    public Task The_camp_opens_after_the_renderers_rehearsal_which_the_loading_bar_covers() => Playtest.Run(async player =>
    {
        // A renderer that takes a step in each frame, of a rehearsal longer than the loading.
        const int steps = 1000;
        var stepsTaken = 0;
        // TakeStep returns null when there is no step to take, so only real steps are counted.
        player.host.frameEnded += () => stepsTaken += DrawRehearsal.TakeStep(steps) is null ? 0 : 1;
        bool? rehearsingAtCamp = null;
        // Other screens yield null and leave the value open, so the first camp screen settles it
        // for good.
        ScreenManager.onScreenChange += screen => rehearsingAtCamp ??= screen is CampScreen ? DrawRehearsal.isRequested : null;

        await player.StartAtCamp();
        Assert.Equal(steps, stepsTaken);
        // This also fails on null, so it proves that the camp was seen at all.
        Assert.False(rehearsingAtCamp);
    });

    [Fact]
    public Task The_camp_opens_when_the_renderers_rehearsal_stands_still_and_the_rest_stays_asked_for() => Playtest.Run(async player =>
    {
        // A renderer that draws the first steps and then waits for the rest, which never come ready.
        const int steps = 1000, ready = 3;
        // After three steps no more are ready, so progress stays at 3 / 1000 while the time
        // without movement grows.
        player.host.frameEnded += () => DrawRehearsal.TakeStep(steps, ready);
        (double still, bool requested)? atCamp = null;
        ScreenManager.onScreenChange += screen =>
            atCamp ??= screen is CampScreen ? (DrawRehearsal.secondsStill, DrawRehearsal.isRequested) : null;

        await player.StartAtCamp();
        Assert.Equal(ready / (float)steps, DrawRehearsal.progress);
        // The camp opens once the standstill reaches its limit, with 0.1 s allowed for the frame
        // in which it is noticed. The request stays open for the remaining steps.
        Assert.InRange(atCamp!.Value.still, LoadingScreen.longestStandstill, LoadingScreen.longestStandstill + 0.1);
        Assert.True(atCamp.Value.requested);
    });

    [Theory]
    [InlineData(true), InlineData(false)]
    public async Task The_test_definitions_are_read_only_by_a_tester_who_asks_for_them(bool isTester)
    {
        using var installation = new Installation();
        await installation.Play(async player =>
        {
            // The wish is stored in both cases, so the second launch differs only in what the
            // server says about the player.
            await player.StartAtCamp();
            AppLocalStorage.instance!.gdTest = true;
        });
        // Written between the launches, so that the next login reads it. Without pooling,
        // disposing the connection really closes the database file.
        using (var database = new SqliteConnection($"Data Source={installation.dataDirectory}/server/server.db;Pooling=false"))
            database.Execute("UPDATE player SET gd_tester = @isTester", new { isTester });

        await installation.Play(async player =>
        {
            // Tapped before the start, so that definitions requested early are counted too.
            var line = Line.Tap();
            player.StartGame();
            await player.StartAtCamp();
            Assert.Equal(isTester, line.Count("gd_defs_tracks") > 0);
            Assert.Equal(isTester, (await player.OpenSettings()).gdTestToggle.isActiveAndEnabled);
        }, beforeStart);
    }

    /// <summary>
    /// Port 0 makes the system pick a free port. The address is read while the probe still listens,
    /// and disposing the probe on return leaves the port unused.
    /// </summary>
    static Uri UnusedAddress()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return new Uri($"http://{probe.LocalEndpoint}");
    }
}
