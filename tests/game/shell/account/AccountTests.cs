/*
 * Follows an account through registering, logging in and out, renaming and storage on disk. Most
 * tests play the game through its screens, with OpenLogin and Register as the common way in, while
 * the test of older files works on storage alone. An Installation keeps one data directory across
 * several runs, so it serves where files are searched afterwards or settings must survive a
 * restart. Credentials and Belongings read whichever account is current at the moment of the call,
 * so their results have to be taken before a log-out replaces it.
 */
using System.Text;
using Backend;
using GraphQL;
using Meta;
using Modules;
using Playtesting;
using Shell;
using Teams;
using Player = Playtesting.Player;

namespace Game.Tests;

public sealed class AccountTests
{
    const string name = "Mara Quill";
    /// <summary>
    /// The quote in the middle is there because JSON writes it with an escape, so the whole
    /// password might not be found as such in a file that does contain it.
    /// </summary>
    const string password = "hair\"pin-bend-77";

    [Fact]
    public async Task A_registered_player_comes_back_after_a_log_out_and_no_credential_is_left_readable()
    {
        using var installation = new Installation();
        var credentials = await installation.Play(async player =>
        {
            await player.StartAtCamp();
            // Collects what must not turn up on disk. Only the part of the password after the
            // quote is listed, since it reads the same with and without escaping.
            List<string> seen = ["pin-bend-77", .. Credentials()];
            await Register(player);
            await player.Grant(gold: 777, mergeItems: [new MergeItem(ResourceType.GEMS, 1)]);
            var registered = Belongings();

            await player.OpenSettings();
            await player.Tap("Log out");
            await player.StartAtCamp();
            // After the log-out the game starts with a different account, whose credentials are
            // collected as well.
            Assert.NotEqual(registered, Belongings());
            seen.AddRange(Credentials());

            var login = await OpenLogin(player);
            await player.Fill(login.nameFieldLogin, name);
            await player.Fill(login.passwordFieldLogin, "a guess");
            await player.Tap("Log in");
            // The account in use has no password and would be lost, so the game asks first. The
            // dialog's button has the same label as the one on the form behind it, hence the
            // search within the dialog.
            await player.Tap("Log in", within: (await player.WaitFor<Dialog>()).entity);
            await player.WaitUntil(() => player.log.Contains("Login failed - "));
            await player.Fill(login.passwordFieldLogin, password);
            await player.PressKey(Key.Enter);

            // The session ends some frames before its screen does, and the back key must do no harm in between.
            while (!login.isDestroyed)
                await player.Back();
            await player.StartAtCamp();

            // Compares id, name, gold, team and merge board with the values taken before the
            // log-out.
            Assert.Equal(registered, Belongings());
            await player.AssertServerAgrees();
            return (string[])[.. seen, .. Credentials()];
        });

        // Searched only after the run has ended, so that what the game writes on its way out is
        // included.
        var files = Directory.GetFiles(installation.dataDirectory, "*", SearchOption.AllDirectories);
        // Makes sure that a log was written at all. Without one the search below would say nothing
        // about logs.
        Assert.Contains(files, file => file.EndsWith(".log"));
        // Latin1 turns each byte into one character, so binary files can be searched as text too,
        // and the failing file is named by the assertion.
        Assert.All(files, file => Assert.DoesNotContain(credentials, File.ReadAllText(file, Encoding.Latin1).Contains));
    }

    [Fact]
    public Task A_log_out_waits_for_a_level_up_that_is_on_its_way_and_the_next_player_gets_none_of_it() =>
        Playtest.Run(async player =>
        {
            // The line is tapped before the game starts, which is why the options at the end turn
            // the automatic start off and the test calls StartGame itself.
            var line = Line.Tap();
            player.StartGame();
            await player.StartAtCamp();
            await Register(player);
            // Kept because AccountManager.player refers to the next player after the log-out.
            var leaver = AccountManager.player;
            await player.OpenSettings();

            // Holds back the level-up while the player logs out and two seconds pass. The log-out
            // must wait for it, and the reward must still be claimed before the next account
            // appears.
            await line.Holding("level: 1", async () =>
            {
                // Exactly the experience that the first level requires, so the player rises from 1
                // to 2 and no further.
                var experience = new SingleItemReward(ResourceType.EXPERIENCE, DataManager.instance.levelUpDefinitions[0].req_xp);
                (await experience.SendToServer()).HandleResponse().ApplyPayment();
                await player.Tap("Log out");
                await player.WaitSeconds(2);
            });
            await player.Tap("Claim");
            await player.StartAtCamp();

            // The old player object has received the level, and the new account still starts at 1.
            Assert.Equal((2, 1), (leaver.level, AccountManager.player.level));
            await player.AssertServerAgrees();
        }, new() { startsGame = false });

    // The log-out waits for the claims, but not for ever.
    [Fact]
    public Task A_log_out_behind_energy_claims_that_hang_leaves_none_of_them_to_the_next_player() =>
        Playtest.Run(async (player, line) =>
        {
            player.log.Expect("TaskCanceledException");
            await player.StartAtCamp();
            await player.ClaimCampEnergyThatHangs(line, 3);

            var leaver = AccountManager.player;
            await player.OpenSettings();
            await player.Tap("Log out");
            await player.Tap("Log out", within: (await player.WaitFor<Dialog>()).entity);
            // Hanging requests are given up after the network's patience. Twice that time leaves
            // room for the log-out that waits for them.
            await player.WaitUntil(() => AppManager.playerData != leaver, 2 * (float)Network.patience.TotalSeconds);
            // Notices already on screen at the change of player belong to the leaver and are taken
            // as the baseline.
            var leaversNotices = Notices();
            var noticesSince = 0;
            // Looks at each frame, because a notice that comes and goes would be missed by a
            // single look at the end.
            player.host.frameEnded += () => noticesSince += Notices().Except(leaversNotices).Any() ? 1 : 0;

            await player.ReachCamp();
            // Measures a payment by the new player on the game's own clock. If it had to queue
            // behind the leaver's hanging claims it would take far longer than the second allowed.
            var paying = player.clock.GetTimestamp();
            (await SingleItemCost.EnergyCost(1).SendToServer()).HandleResponse().ApplyPayment();
            var paidAfter = player.clock.GetElapsedTime(paying);
            // Waits for one more full patience, so that a claim carried over to the new player
            // would have had time to fail and show its notice.
            await player.WaitSeconds((float)Network.patience.TotalSeconds);

            Assert.InRange(paidAfter, TimeSpan.Zero, TimeSpan.FromSeconds(1));
            Assert.Equal(0, noticesSince);

            static List<TimedPopup> Notices() =>
                Scenes.FindAll<TimedPopup>().FindAll(notice => notice.messageText.text.Contains("not have been saved"));
        });

    [Fact]
    public Task Logging_out_without_a_password_asks_first() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        var before = AccountManager.instance.localAccount!.id_user;
        await player.OpenSettings();
        await player.Tap("Log out");
        await player.Tap("Stay");
        // A log-out that went ahead in spite of the answer would need a moment to show, so the id
        // is compared only after a second.
        await player.WaitSeconds(1);
        Assert.Equal(before, AccountManager.instance.localAccount?.id_user);

        await player.Tap("Log out");
        await player.Tap("Log out", within: (await player.WaitFor<Dialog>()).entity);
        await player.StartAtCamp();
        Assert.NotEqual(before, AccountManager.instance.localAccount!.id_user);
    });

    [Fact]
    public Task Logging_in_over_an_account_without_a_password_sends_nothing_until_the_player_agrees() =>
        Playtest.Run(async (player, line) =>
        {
            await player.StartAtCamp();
            var login = await OpenLogin(player);
            await player.Fill(login.nameFieldLogin, name);
            await player.Fill(login.passwordFieldLogin, password);

            await player.PressKey(Key.Enter);
            // Typed while the dialog is open, this must not reach the password field behind it.
            // The comparison with the password below would show it.
            await player.Type("behind the dialog");
            await player.Tap("Stay");
            await player.WaitUntilGone("lost for good");
            // Declining must leave the server untouched: not even the request that exchanges the
            // login for an account may have gone out.
            Assert.Equal(0, line.Count("setUserForSecret"));
            Assert.Equal(password, login.passwordFieldLogin.text);

            // One refusal does not settle the matter, so a new attempt has to ask again.
            await player.Tap("Log in");
            await player.WaitFor("lost for good");
        });

    [Fact]
    public Task The_login_forms_take_the_keyboard_and_escape_leaves_them() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        var screen = await OpenLogin(player);
        await player.WaitUntil(() => screen.nameFieldLogin.isFocused);
        await player.Tap("Register instead");
        await player.WaitUntil(() => screen.nameFieldRegister.isFocused);
        // The key is pressed while a text field has the focus, and it must leave the whole screen
        // rather than just the field.
        await player.PressKey(Key.Back);
        await player.WaitForScreen(ScreenType.Camp);
    });

    [Fact]
    public Task A_name_is_checked_before_it_is_sent_and_shown_as_it_was_typed() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        await player.OpenSettings();
        await player.Tap("Change name");
        var screen = await player.WaitFor<UsernameScreen>();
        await player.Tap("Save");
        await player.WaitFor("Missing username");
        // The forbidden word stands inside a longer name, so the check has to search for it and
        // not merely compare.
        await player.Fill(screen.nameField, "xAnonymousx");
        await player.Tap("Save");
        await player.WaitFor("Cannot use 'Anonymous' name");

        // Tags and a letter outside ASCII must come back from the server and appear literally, not
        // as bold text.
        await player.Fill(screen.nameField, "<b>Zoë</b>");
        await player.Tap("Save");
        await player.WaitForScreen(ScreenType.Camp);
        await player.Tap("Level");
        await player.WaitFor("<b>Zoë</b>");
        await player.OpenSettings();
        await player.WaitFor("Username: <b>Zoë</b>");
        // Once a name has been chosen, the settings no longer offer to change it.
        Assert.False(player.Sees("Change name"));
    });

    /// <summary>
    /// Covers two older layouts: one with the id under id_user_new and a sealed secret, the other
    /// with id_user and the secret in plain text.
    /// </summary>
    [Theory]
    [InlineData("id_user_new", true), InlineData("id_user", false)]
    public Task An_older_account_file_is_rewritten_sealed(string idMember, bool isSealed) => Sandbox.Run(async player =>
    {
        const string secret = "open-sesame";
        var storedSecret = isSealed ? PlatformServices.keyStore.Seal(secret) : secret;
        var older = new OlderAccount([(idMember, "rider-7"), ("secret", storedSecret)]);
        // Has to be saved before localAccount is first read, since that read loads and converts
        // the file.
        PersistentStorage.Save(older, AccountManager.LOCAL_ACCOUNT_STORAGE);

        Assert.Equal("rider-7", AccountManager.instance.localAccount!.id_user);
        Assert.Equal(secret, AccountManager.instance.localAccount.secret);
        // The account has been read twice by now, yet it may be converted only once.
        Assert.Single(player.log.entries, entry => entry.message.StartsWith("Converting"));
        var file = await File.ReadAllTextAsync(Path.Combine(PersistentStorage.dataPath, "localAccount.dat"), Encoding.Latin1);
        // Neither the plain secret nor the older member name may remain in the rewritten file.
        Assert.DoesNotContain(secret, file);
        Assert.DoesNotContain("id_user_new", file);
    });

    [Fact]
    public async Task Sound_settings_outlast_the_process()
    {
        using var installation = new Installation();
        await installation.Play(async player =>
        {
            await player.StartAtCamp();
            var settings = await player.OpenSettings();
            // A tap lands in the middle of the slider, which sets the volume to about 0.5. The
            // second run looks for that value.
            await player.Tap(settings.musicSlider);
            // Two quick taps still end with the sounds off. The setting stays on for a moment so
            // that the switch-off sound can be heard, and the run must not end before it has
            // changed.
            await player.Tap(settings.soundsToggle, times: 2);
            Assert.True(AudioPlayer.soundsOn, "The switch-off sound was cut short.");
            await player.WaitUntil(() => !AudioPlayer.soundsOn);
        });

        await installation.Play(async player =>
        {
            await player.StartAtCamp();
            Assert.Equal((false, true), (AudioPlayer.soundsOn, AudioPlayer.musicOn));
            Assert.Equal(0.5f, AudioPlayer.musicVolume, tolerance: 0.02f);
        });
    }

    static async Task<LoginScreen> OpenLogin(Player player)
    {
        await player.OpenSettings();
        await player.Tap("Log in / Register");
        return await player.WaitFor<LoginScreen>();
    }

    static async Task Register(Player player)
    {
        var screen = await OpenLogin(player);
        await player.Tap("Register instead");
        await player.Fill(screen.nameFieldRegister, name);
        await player.Fill(screen.passwordFieldRegister, password);
        await player.Tap("Register");
        await player.WaitForScreen(ScreenType.Camp);
    }

    /// <summary>
    /// Returns the account's secret and the token sent with requests. Both must exist, so call it
    /// only while a session is open.
    /// </summary>
    static string[] Credentials() =>
        [AccountManager.instance.localAccount!.secret, ServerApi.instance.client.defaultRequestHeaders.Authorization!.Parameter!];

    /// <summary>
    /// Sums up the account as one line of text for comparison. Team and board are sorted, because
    /// their order may differ after a new login without anything being lost.
    /// </summary>
    static string Belongings()
    {
        var account = AccountManager.instance.localAccount!;
        var team = account.currentTeam.Select(cyclist => cyclist.id_cyclist).Order();
        var board = MergeItemsManager.instance!.playersMergeItems.Select(item => $"{item.type}{item.level}").Order();
        return string.Join(' ', [account.id_user, AccountManager.player.user, AccountManager.player.gold, .. team, .. board]);
    }

    /// <summary>
    /// Saved under the stored name Account, so that the game takes the file for its own. It is only
    /// ever written, with the members a test passes in, and reading it back throws.
    /// </summary>
    [Stored("Account")]
    sealed class OlderAccount((string name, string? text)[] members) : IStoredAsTexts
    {
        public IEnumerable<(string name, string? text)> WriteMembers() => members;

        public void ReadMembers(IReadOnlyDictionary<string, string?> members) => throw new NotSupportedException();
    }
}
