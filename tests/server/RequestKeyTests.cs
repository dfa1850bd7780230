using System.Diagnostics;
using System.Net;
using System.Text.Json.Nodes;
using static Server.Tests.Fields;
using static Server.Tests.TestServer;

namespace Server.Tests;

public sealed class RequestKeyTests : ServerTest
{
    static string NewKey() => $"\"{Guid.NewGuid()}\"";

    // A sale stands for the actions, which the second time would be refused; the increment for the plain changes of rows.
    [Fact]
    public async Task A_change_sent_again_under_its_key_gets_its_first_answer_and_is_booked_once()
    {
        var cyclist = await player.AddCyclist(status: 2);
        await player.AddCyclist(status: 2);
        foreach (var field in new[] { Sell(cyclist, 70), Increment("gold: 5") })
        {
            var key = NewKey();
            var first = await player.Try(field, key);
            var again = await player.Try(field, key.Trim('"'));
            Assert.True(first.succeeded);
            Assert.Equal((false, true), (first.repeated, again.repeated));
            Assert.Equal(first.body.ToJsonString(), again.body.ToJsonString());
        }

        Assert.Equal(game.start_gold + 75, (await player.State()).Int("gold"));
        Assert.Equal(2, server.repeatsAnswered);
    }

    // Within its key's life a repeat books nothing: it gets its first answer while that is kept, and then a refusal in the server's
    // own words, which a device takes for its change booked. A key is never taken for another change. Past its life, or without
    // a key, a repeat is a new change.
    [Theory]
    [InlineData("at once", 0, true, "gold: 10", "its answer", 10)]
    [InlineData("a day later", 24, true, "gold: 10", "its answer", 10)]
    [InlineData("two days later", 48, true, "gold: 10", "no longer kept; nothing more was booked", 10)]
    [InlineData("a month later", 34 * 24, true, "gold: 10", "no longer kept; nothing more was booked", 10)]
    [InlineData("three days later, with another change", 72, true, "gold: 20", "different request", 10)]
    [InlineData("five weeks later", 35 * 24, true, "gold: 10", "booked", 20)]
    [InlineData("without a key", 0, false, "gold: 10", "booked", 20)]
    public async Task A_repeat_under_a_key_that_is_still_kept_books_nothing(
        string when, int hoursLater, bool keyed, string change, string outcome, int goldBooked)
    {
        var key = keyed ? NewKey() : null;
        await player.Do(Increment("gems: 1"));
        await player.Try(Increment("gold: 10"), key);
        server.clock.Advance(TimeSpan.FromHours(hoursLater));
        var again = await player.Try(Increment(change), key);

        var refusal = again.graphQLError;
        Assert.True(again.status == (refusal is null ? HttpStatusCode.OK : HttpStatusCode.UnprocessableEntity), when);
        Assert.Contains(outcome, refusal ?? (again.repeated ? "its answer" : again.actionError ?? "booked"));
        Assert.Equal(game.start_gold + goldBooked, (await player.State()).Int("gold"));
    }

    // A change a day for longer than a key is kept: the keys of its last 35 days are left, and the answers of its last 2.
    [Fact]
    public async Task The_store_keeps_a_key_for_weeks_and_its_answer_for_days()
    {
        for (var day = 0; day < 40; day++)
        {
            server.clock.Advance(TimeSpan.FromDays(1));
            await player.Try(Increment("gold: 1"), NewKey());
        }

        Assert.Equal(
            (35, 2),
            (server.Count("SELECT count(*) FROM request_key"), server.Count("SELECT count(answer) FROM request_key")));
    }

    // A quiet spell, or a server that was off, leaves a backlog of keys past their 35 days and answers past their 2. It goes in
    // small steps between the requests, so that neither a keyed booking nor a read waits for more than one of them, and the
    // store is back to what it keeps. A request on a clean store takes a few milliseconds; the whole backlog at once held one
    // for seconds.
    [Theory]
    [InlineData("while it runs")]
    [InlineData("while it was off")]
    public async Task A_backlog_of_lapsed_keys_and_answers_goes_without_holding_up_any_request(string when)
    {
        const int backlog = 300_000;
        var longestWait = TimeSpan.FromMilliseconds(500);
        await player.Try(Increment("gold: 1"), NewKey());
        CopyNewestKey(backlog, "NULL");
        server.clock.Advance(TimeSpan.FromDays(33));
        await player.Try(Increment("gold: 1"), NewKey());
        CopyNewestKey(backlog, "answer");
        if (when == "while it runs")
            server.clock.Advance(TimeSpan.FromDays(3));
        else
            await server.Restart(() => server.clock.Advance(TimeSpan.FromDays(3)));
        // A new server's first answer builds what the later ones reuse; a read takes no part in letting keys go.
        await player.Query("version { id_version }");

        var (bookings, longest) = (0, TimeSpan.Zero);
        var draining = Stopwatch.StartNew();
        while (draining.Elapsed < TimeSpan.FromMinutes(2) && Lapsed())
        {
            // Mostly reads, so that the bookings' own share of the clean-up could not take the backlog in time.
            var waits = await Task.WhenAll(
                Timed(async () => Assert.True((await player.Try(Increment("gold: 1"), NewKey())).succeeded)),
                Timed(async () => Assert.Single(await player.Query("version { id_version }"))));
            bookings++;
            for (var read = 0; read < 10; read++)
                waits = [.. waits, await Timed(async () => Assert.Single(await player.Query("version { id_version }")))];
            longest = waits.Append(longest).Max();
        }

        Assert.True(longest < longestWait, $"A request waited {longest.TotalMilliseconds:0} ms.");
        Assert.False(Lapsed(), $"Some of the backlog was left after {draining.Elapsed.TotalSeconds:0} s.");
        Assert.Equal(
            (backlog + 1 + bookings, bookings),
            (server.Count("SELECT count(*) FROM request_key"), server.Count("SELECT count(answer) FROM request_key")));

        // Found at the old end of the indexes: a count would hold back the server's log for as long as it takes.
        bool Lapsed() => server.Count(
            """
            SELECT EXISTS (SELECT 1 FROM request_key WHERE created <= @keysSince) OR
                   EXISTS (SELECT 1 FROM request_key WHERE answer IS NOT NULL AND created <= @answersSince)
            """,
            ("keysSince", server.now.AddDays(-35)), ("answersSince", server.now.AddDays(-2))) == 1;
    }

    // Many keys of the player, each kept as the newest one was, and with its answer or none.
    void CopyNewestKey(int copies, string answer) => server.Sql(
        $"""
        INSERT INTO request_key (account, endpoint, key, digest, answer, created)
        WITH RECURSIVE number(n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM number WHERE n < {copies})
        SELECT account, endpoint, printf('%s %07d', created, n), digest, {answer}, created
        FROM number, (SELECT * FROM request_key ORDER BY created DESC LIMIT 1)
        """);

    static async Task<TimeSpan> Timed(Func<Task> request)
    {
        var start = Stopwatch.GetTimestamp();
        await request();
        return Stopwatch.GetElapsedTime(start);
    }

    [Fact]
    public async Task One_players_key_never_answers_another_players_change()
    {
        var other = await server.NewPlayer();
        var key = NewKey();
        await player.Try(Increment("gold: 10"), key);
        var theirs = await other.Try(Increment("gold: 20"), key);

        Assert.False(theirs.repeated);
        Assert.Equal(game.start_gold + 10, (await player.State()).Int("gold"));
        Assert.Equal(game.start_gold + 20, (await other.State()).Int("gold"));
    }

    [Fact]
    public async Task A_refused_change_keeps_no_answer_and_its_repeat_is_decided_afresh()
    {
        var key = NewKey();
        await player.Do(Increment($"gold: -{game.start_gold}"));
        Assert.Contains("enough coins", (await player.Try(Upgrade("camp"), key)).actionError);

        await player.Do(Increment("gold: 80"));
        var again = await player.Try(Upgrade("camp"), key);
        Assert.True(again.succeeded);
        Assert.False(again.repeated);
        var state = await player.State();
        Assert.Equal((2, 0), (state.Int("level_camp"), state.Int("gold")));
    }

    // Each row sends a keyed change and then the second one under the same key. Sign-in answers hold access tokens, so that
    // endpoint keeps nothing; a key never answers another endpoint's request, nor a different request.
    [Theory]
    [InlineData("switch", "switch", "one", HttpStatusCode.OK, 0, 0)]
    [InlineData("gold", "password", "one", HttpStatusCode.OK, 10, 1)]
    [InlineData("gold", "more gold", "one", HttpStatusCode.UnprocessableEntity, 10, 1)]
    [InlineData(null, "gold", "two lines", HttpStatusCode.BadRequest, 0, 0)]
    [InlineData(null, "gold", "a list", HttpStatusCode.BadRequest, 0, 0)]
    public async Task A_key_answers_only_its_own_request_and_keeps_no_secret(
        string? first, string second, string keys, HttpStatusCode status, int goldBooked, int keysKept)
    {
        const string password = "marigold-hoop-42";
        if (second == "switch")
            await player.Authenticate(SetPassword(player.id_user, password));
        var requests = new Dictionary<string, (string path, string field)>
        {
            ["gold"] = (GameServer.gamePath, Increment("gold: 10")),
            ["more gold"] = (GameServer.gamePath, Increment("gold: 20")),
            ["password"] = (GameServer.authenticationPath, SetPassword(player.id_user, password)),
            ["switch"] = (GameServer.authenticationPath, SwitchAccount(player.secret, password)),
        };
        string key = NewKey(), other = NewKey();
        if (first is not null)
            Assert.True((await player.Send($"mutation {{ {requests[first].field} }}", requests[first].path, key)).succeeded);

        var (path, field) = requests[second];
        var query = $"mutation {{ {field} }}";
        var reply = keys switch
        {
            "one" => await player.Send(query, path, key),
            "a list" => await player.Send(query, path, key, other),
            _ => new Reply(await player.SendOnLines(query, key, other), new JsonObject()),
        };

        Assert.Equal(status, reply.status);
        if (status == HttpStatusCode.OK)
        {
            Assert.False(reply.repeated);
            Assert.Equal(field.Split(' ')[0], reply.body["data"]!.AsObject().Single().Key);
        }
        else if (keys == "one")
        {
            Assert.Contains("different request", reply.graphQLError);
        }

        Assert.Equal(game.start_gold + goldBooked, (await player.State()).Int("gold"));
        Assert.Equal(keysKept, server.Count("SELECT count(*) FROM request_key"));
    }

    [Fact]
    public async Task The_same_change_sent_many_times_at_once_is_booked_once()
    {
        var key = NewKey();
        var replies = await Task.WhenAll(Enumerable.Range(0, 24).Select(_ => player.Try(Increment("gold: 10"), key)));

        Assert.Equal(game.start_gold + 10, (await player.State()).Int("gold"));
        Assert.Equal([HttpStatusCode.OK], replies.Select(reply => reply.status).Distinct());
        Assert.Single(replies, reply => !reply.repeated);
    }

    [Fact]
    public async Task A_key_too_long_to_keep_is_refused_and_books_nothing()
    {
        var reply = await player.Try(Increment("gold: 10"), new string('k', 256));
        Assert.Equal(HttpStatusCode.BadRequest, reply.status);
        Assert.Equal(game.start_gold, (await player.State()).Int("gold"));
    }

    [Fact]
    public async Task A_database_from_before_the_keys_takes_them_up_and_keeps_its_players()
    {
        await player.Do(Increment("gold: 10"));
        await server.Restart(() => server.Sql("DROP TABLE request_key; PRAGMA user_version = 1"));

        var key = NewKey();
        await player.Try(Increment("gold: 5"), key);
        Assert.True((await player.Try(Increment("gold: 5"), key)).repeated);
        Assert.Equal(game.start_gold + 15, (await player.State()).Int("gold"));
    }

    // The keys of that time named no endpoint and kept no digest, and some held a sign-in's answer with its access token.
    [Fact]
    public async Task A_database_from_before_the_digests_keeps_its_players_and_their_keys_but_no_sign_in()
    {
        const string signIn = """{"data":{"setUserForSecret":{"access_token":"t"}}}""";
        var key = NewKey();
        await player.Try(Increment("gold: 10"), key);
        await server.Restart(() => server.Sql(
            $"""
            ALTER TABLE request_key RENAME TO later; DROP INDEX request_key_by_age;
            {PackedFiles.Read("request-keys.sql")}
            INSERT INTO request_key SELECT account, key, answer, created FROM later;
            INSERT INTO request_key SELECT account, 'sign-in', '{signIn}', created FROM later;
            DROP TABLE later; PRAGMA user_version = 2
            """));

        Assert.True((await player.Try(Increment("gold: 10"), key)).repeated);
        Assert.Equal(game.start_gold + 10, (await player.State()).Int("gold"));
        Assert.Equal(0, server.Count("SELECT count(*) FROM request_key WHERE answer LIKE '%access_token%'"));
    }

    // The keys of that time kept their answers as long as the keys themselves.
    [Fact]
    public async Task A_database_from_before_the_answers_went_first_keeps_its_players_and_their_keys()
    {
        var (key, other) = (NewKey(), NewKey());
        await player.Try(Increment("gold: 10"), key);
        await player.Try(Increment("gold: 20"), other);
        await server.Restart(() => server.Sql(
            $"""
            ALTER TABLE request_key RENAME TO later; DROP INDEX request_key_by_age; DROP INDEX IF EXISTS request_key_answer_by_age;
            {PackedFiles.Read("request-keys.sql")} {PackedFiles.Read("request-digests.sql")}
            INSERT INTO request_key SELECT * FROM later;
            DROP TABLE later; PRAGMA user_version = 3
            """));

        Assert.True((await player.Try(Increment("gold: 10"), key)).repeated);
        server.clock.Advance(TimeSpan.FromDays(3));
        Assert.Equal(HttpStatusCode.UnprocessableEntity, (await player.Try(Increment("gold: 20"), other)).status);
        Assert.Equal(game.start_gold + 30, (await player.State()).Int("gold"));
    }
}
