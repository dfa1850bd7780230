/*
 * Tests accounts end to end: names, sign-in by device secret or by name and password, and what one
 * player can reach of another's. The base class supplies a running `server` and a `player` whose
 * `Device` holds the id, secret and token that later requests use. Tests send mutation texts from
 * `Fields`, through `Do` where success is required and through `Try` or `Authenticate` where a
 * refusal is to be examined. Answers that carry credentials take effect only once they are passed
 * to `Keep`. Time passes by moving the server's clock, so nothing waits.
 */
using System.Net;
using System.Text;
using static Server.Tests.Fields;

namespace Server.Tests;

public sealed class AccountTests : ServerTest
{
    const string password = "marigold-hoop-42";

    /// <summary>
    /// A null reason means that the name is accepted. Names clash regardless of case and
    /// surrounding spaces, but accents count, so "Emile" may stand beside "Émile". Length is not
    /// counted in UTF-16 units: the name with two bicycles has 18 + 2 = 20 characters but 22 units,
    /// and passes. The doubled backslash reaches GraphQL as an escape, which makes a tab there.
    /// </summary>
    [Theory]
    [InlineData("Émile Żółw", "éMILE żÓŁW", "taken")]
    [InlineData("Οδυσσεύς", "ΟΔΥΣΣΕΎΣ", "taken")]
    [InlineData("Rider", " rider ", "taken")]
    [InlineData("Émile", "Emile", null)]
    [InlineData("Rider", "", "blank")]
    [InlineData("Rider", " \u00a0\u200b\u3164\ufe0f", "blank")]
    [InlineData("Rider", "a\\tb", "printable")]
    [InlineData("Rider", "a\u0001b", "printable")]
    [InlineData("Rider", "Twenty-one characters", "at most 20")]
    [InlineData("Rider", "Twenty characters 🚲🚲", null)]
    [InlineData("Rider", "'; DROP TABLE x; --", null)]
    public async Task A_name_is_checked_and_stored_as_typed(string taken, string wanted, string? reason)
    {
        await (await server.NewPlayer()).Do(Rename(taken));
        var reply = await player.Try(Rename(wanted));

        var name = (await player.State())["user"].Text("name");
        if (reason is null)
            Assert.Equal(wanted, name);
        else
            Assert.Contains(reason, reply.actionError);
        // A refused name must leave the one given at registration, which contains "Anonymous".
        Assert.Equal(reason is not null, name.Contains("Anonymous"));
    }

    [Fact]
    public async Task A_chosen_name_can_change_its_case_and_never_blocks_a_new_account()
    {
        await player.Do(Rename("anonymous 2"));
        // Differs from the player's own name only in case, so a uniqueness check that counted the
        // player's own row would refuse it, and `Do` would fail.
        await player.Do(Rename("ANONYMOUS 2"));
        Assert.Equal("Anonymous 3", (await (await server.NewPlayer()).State())["user"].Text("name"));
    }

    [Fact]
    public async Task A_token_and_a_secret_outlive_a_restart_and_a_long_absence()
    {
        await server.Restart();
        server.clock.Advance(TimeSpan.FromDays(60));
        await player.State();
        // The answer is not kept, so the next `State` still uses the old token and shows that a
        // sign-in elsewhere does not end it.
        Assert.Equal(player.id_user, (await server.NewDevice().LogIn(player.secret)).data.Text("user_id"));
        await player.State();
    }

    [Fact]
    public async Task An_unknown_secret_is_null_but_a_fault_is_an_error()
    {
        // Reading `data` also asserts that there was no GraphQL error, so this null is a regular
        // answer.
        Assert.Null((await player.LogIn("unknown")).data);

        // Makes the next sign-in fail inside the database. The client may learn only that
        // something failed, while the log gets the cause but not the secret.
        server.Sql("ALTER TABLE device RENAME TO lost");
        var reply = await player.LogIn(player.secret);
        Assert.Equal(HttpStatusCode.InternalServerError, reply.status);
        Assert.DoesNotContain("device", reply.body.ToJsonString());
        Assert.Contains(server.log, line => line.Contains("no such table"));
        Assert.DoesNotContain(server.log, line => line.Contains(player.secret));
        await player.State();
    }

    [Fact]
    public async Task A_name_and_password_bring_an_account_to_another_device_and_no_credential_is_stored()
    {
        Assert.Equal("Zoë", (await SetPassword(player, player.id_user)).data.Text("name"));
        var other = await server.NewPlayer();
        // The password was set under "Zoë" and is used here with "ZOË", so the lookup must ignore
        // case. Keeping the answer replaces the other device's credentials, and the next sign-in
        // proves that the new secret opens the first account.
        other.Keep(await SwitchAccount(other, other.secret, password));
        other.Keep(await other.LogIn(other.secret));

        Assert.Equal(player.id_user, other.id_user);
        Assert.True((bool)(await other.State())["user"]!["hasPassword"]!);

        var stored = "";
        // Latin-1 turns every byte into one character, so a binary file can be searched for ASCII
        // text.
        await server.Restart(() => stored = File.ReadAllText(server.databasePath, Encoding.Latin1) + string.Concat(server.log));
        // Shows that the search does find stored text; without it, the absences below could pass
        // on an empty or wrong file.
        Assert.Contains(player.id_user, stored);
        Assert.All(
            [password, player.secret, player.token!, other.secret, other.token!],
            secret => Assert.DoesNotContain(secret, stored));
    }

    [Fact]
    public async Task Wrong_guesses_shut_the_account_for_a_while()
    {
        await SetPassword(player, player.id_user);
        var thief = await server.NewPlayer();
        // Sent all at once, so that guesses racing each other cannot slip past the count: of 16,
        // exactly 3 are judged as passwords.
        var guesses = await Task.WhenAll(Enumerable.Range(0, 16).Select(guess => SwitchAccount(thief, thief.secret, $"{guess}")));

        Assert.Equal(3, guesses.Count(reply => reply.graphQLError == "Wrong name or password."));
        // Even the right password is refused while the account is shut, so the answer gives
        // nothing away.
        Assert.Contains("Too many", (await SwitchAccount(thief, thief.secret, password)).graphQLError);
        server.clock.Advance(TimeSpan.FromMinutes(1));
        Assert.True((await SwitchAccount(thief, thief.secret, password)).succeeded);
    }

    [Fact]
    public async Task A_second_player_can_read_or_change_nothing_of_the_first()
    {
        var member = await player.AddCyclist(status: 3, level: 10);
        var novice = await player.AddCyclist(status: 2);
        var prospect = await player.AddCyclist(status: 1);
        await player.Do(Board("{type: GOLD, level: 1, amount: 2}"));
        await player.Do(SeatTeam(1, $"{member}"));
        // Taken after the last setup step, because the player's state is compared with it as a
        // whole once the other player has tried everything.
        var before = await player.StartSession();
        var session = before.Int("id_session");

        var other = await server.NewPlayer();
        foreach (var field in new[] { Sell(member, 5), Train(novice, 1), Promote(member, 1, forGems: true), Recruit(prospect) })
            Assert.NotNull((await other.Try(field)).actionError);
        Assert.Empty((await other.Do(settleRecruits))["returning"]!.AsArray());
        Assert.Empty((await other.Do(dismissProspects))["returning"]!.AsArray());
        Assert.Empty((await other.Do(trackTeams)).AsArray());
        Assert.Empty((await other.State())["merge_items"]!.AsArray());
        // Another player's session and one with an unused number get the same answer, 0 rows.
        foreach (var field in new[] { EndSession(session), LogRace(session), EndSession(999), LogRace(999) })
            Assert.Equal(0, (await other.Do(field)).Int("affected_rows"));
        // These succeed, but their filters name no player, so they must touch only the sender's
        // rows. The comparison below would show any that reached the first player.
        foreach (var field in new[] { Increment("gold: -5"), Set("play_time: 3"), Board(""), SeatTeam(1, "-1") })
            await other.Do(field);
        Assert.Contains("your own account", (await SetPassword(other, player.id_user)).graphQLError);
        Assert.Contains("not signed in", (await SwitchAccount(other, player.secret, password)).graphQLError);

        Assert.Equal(before["player"]!.ToJsonString(), (await player.State()).ToJsonString());
        Assert.Equal(member, (int)(await player.Do(trackTeams))[0]!["team"]![0]!);
        // The same mutations find their row when the owner sends them, so the zeros above came
        // from ownership and not from a malformed request.
        foreach (var field in new[] { EndSession(session), LogRace(session), LogRace(session) })
            Assert.Equal(1, (await player.Do(field)).Int("affected_rows"));
    }

    /// <summary>
    /// The aliases matter: a check that went by the answer's key instead of the field's name would
    /// let `version: defs_skill` through.
    /// </summary>
    [Theory]
    [InlineData(GameServer.gamePath, "query { defs_skill { name } }")]
    [InlineData(GameServer.gamePath, "query { version { id_version } version2: defs_skill { name } }")]
    [InlineData(GameServer.gamePath, "query { version: defs_skill { name } }")]
    [InlineData(GameServer.gamePath, "query { __schema { types { name } } }")]
    [InlineData(GameServer.gamePath, "mutation { player_create_player_authorized { result } }")]
    [InlineData(
        GameServer.authenticationPath,
        """mutation { updateUser (updateUserInput: {id: "", name: "A", password: "B"}) { name } }""")]
    public async Task Only_the_version_is_served_without_a_valid_token(string path, string query)
    {
        // The device secret is genuine but is no access token, so it must not serve as one.
        foreach (var token in new[] { null, "forged", player.secret })
        {
            player.token = token;
            Assert.Equal("Please sign in first.", (await player.Send(query, path)).graphQLError);
            Assert.Single(await player.Query("version { id_version id_def_game }"));
        }
    }

    /// <summary>
    /// Hides the imported method of the same name, hence the `Fields.` in the body. It always sets
    /// the name "Zoë" too, which `SwitchAccount` relies on.
    /// </summary>
    static Task<Reply> SetPassword(Device device, string id_user) =>
        device.Authenticate(Fields.SetPassword(id_user, password));

    static Task<Reply> SwitchAccount(Device device, string secret, string guess) =>
        device.Authenticate(Fields.SwitchAccount(secret, guess));
}
