using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using static Server.Tests.Fields;
using static Server.Tests.TestServer;

namespace Server.Tests;

public sealed class RobustnessTests : ServerTest
{
    [Fact]
    public async Task Sixteen_simultaneous_requests_for_one_sale_one_daily_reward_or_the_same_gold_succeed_once()
    {
        var cyclist = await player.AddCyclist(status: 2);
        await player.AddCyclist(status: 2);
        foreach (var field in new[] { Increment($"gold: -{game.start_gold}"), Sell(cyclist, 70), dailyReward })
        {
            var replies = await Task.WhenAll(Enumerable.Range(0, 16).Select(_ => player.Try(field)));
            Assert.Single(replies, reply => reply.succeeded);
            Assert.All(replies, reply => Assert.Equal(HttpStatusCode.OK, reply.status));
        }

        Assert.Equal(70 + game.daily_gold, (await player.State()).Int("gold"));
    }

    [Fact]
    public async Task Every_answered_write_is_there_after_the_process_is_killed()
    {
        var folder = server.folder.CreateSubdirectory("killed").FullName;
        string[] arguments = [typeof(GameServer).Assembly.Location, "--urls", "http://127.0.0.1:0", "--data-dir", folder];
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        var address = new Uri("http://unknown");
        var device = new Device(() => address);
        var answered = 0;
        try
        {
            address = new Uri((await process.StandardOutput.ReadLineAsync())!.Split(' ')[^1]);
            await device.Register();
            await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Assert.ThrowsAnyAsync<HttpRequestException>(WriteUntilKilled)));
        }
        finally
        {
            process.Kill();
            await process.WaitForExitAsync();
        }

        await using var revived = GameServer.Start(new ServerOptions { dataDirectory = folder });
        address = revived.address;
        var state = await device.State();
        Assert.InRange(state.Int("merge_basic"), answered, answered + 4);
        Assert.Equal(state.Int("merge_basic"), state.Int("experience"));

        async Task WriteUntilKilled()
        {
            while (true)
            {
                await device.Do(Increment("experience: 1, merge_basic: 1"));
                if (Interlocked.Increment(ref answered) == 40)
                    process.Kill();
            }
        }
    }

    [Fact]
    public async Task A_write_that_fails_half_way_leaves_nothing_behind()
    {
        var cyclist = await player.AddCyclist(status: 2);
        var before = await player.State();
        server.Sql("CREATE TRIGGER full_disk BEFORE UPDATE ON player BEGIN SELECT raise(FAIL, 'disk full'); END");
        Assert.Equal(HttpStatusCode.InternalServerError, (await player.Try(Train(cyclist, 25))).status);

        server.Sql("DROP TRIGGER full_disk");
        Assert.Equal(before.ToJsonString(), (await player.State()).ToJsonString());
    }

    [Fact]
    public async Task Malformed_and_oversized_requests_are_refused_cleanly_and_the_server_lives_on()
    {
        (string body, HttpStatusCode status)[] cases =
        [
            ("", HttpStatusCode.BadRequest),
            ("{ not json", HttpStatusCode.BadRequest),
            ("[1]", HttpStatusCode.BadRequest),
            ("""{"query": 7}""", HttpStatusCode.BadRequest),
            ("""{"query": "\ud800"}""", HttpStatusCode.BadRequest),
            (Repeat("[", 100_000), HttpStatusCode.BadRequest),
            (Body(Repeat(" ", 256 * 1024) + "{ version { id_version } }"), HttpStatusCode.RequestEntityTooLarge),
            (Body(Repeat(" ", 4_000_000)), HttpStatusCode.RequestEntityTooLarge),
            (Body(""), HttpStatusCode.OK),
            (Body("query { version { "), HttpStatusCode.OK),
            (Body("query { nothing }"), HttpStatusCode.OK),
            (Body("subscription { version { id_version } }"), HttpStatusCode.OK),
            (Body("query " + Repeat("{ a ", 50_000)), HttpStatusCode.OK),
            (Body("query { version (a: " + Repeat("[", 100_000)), HttpStatusCode.OK),
            (Body("query { version (a: " + Repeat("{a:", 50_000)), HttpStatusCode.OK),
            (Body("query ($a: " + Repeat("[", 100_000)), HttpStatusCode.OK),
            (Body("query { version { " + Repeat("id_version ", 20_000) + "} }"), HttpStatusCode.OK),
            (Body("query { ...a } fragment a on Query { ...a }"), HttpStatusCode.OK),
            (Body($"mutation {{ {Increment("gold: 99999999999")} }}"), HttpStatusCode.OK),
            (Body($"mutation {{ {Set("time_energy_produced: \\\"soon\\\"")} }}"), HttpStatusCode.OK),
            (Body($"mutation {{ {Set("time_energy_produced: 5")} }}"), HttpStatusCode.OK),
            (Body("mutation ($a: Int = null) { trade_make_trade_authorized (args: {id_trade: $a}) { error } }"),
                HttpStatusCode.OK),
            (Body("""mutation { loginDevice (loginDeviceInput: {deviceSecret \"hunter2\"}) { user_id } }"""), HttpStatusCode.OK),
        ];

        foreach (var (body, status) in cases)
        {
            var reply = await player.Post(GameServer.gamePath, new StringContent(body));
            Assert.Equal(status, reply.status);
            Assert.NotNull(reply.graphQLError);
            Assert.DoesNotMatch("Exception|hunter2", reply.body.ToJsonString());
        }

        await player.State();
        Assert.StartsWith("Listening", Assert.Single(server.log));
    }

    [Theory]
    [InlineData("version ", "@a", " { id_version }", "not served")]
    [InlineData("version (", "a:1 ", ") { id_version }", "too much")]
    public async Task A_flood_of_faults_is_turned_away_before_it_can_hold_up_other_players(
        string head, string fault, string tail, string refusal)
    {
        var body = Body($"query {{ {head}{Repeat(fault, 60_000)}{tail} }}");
        Assert.Contains(refusal, (await player.Post(GameServer.gamePath, new StringContent(body))).graphQLError);
    }

    [Fact]
    public async Task A_garbled_body_is_refused_without_an_error_in_the_log()
    {
        using var sender = new TcpClient(server.address.Host, server.address.Port);
        sender.Client.Send("POST /graphql HTTP/1.1\r\nHost: a\r\nTransfer-Encoding: chunked\r\n\r\nzz\r\n"u8);
        using var answer = new StreamReader(sender.GetStream());

        Assert.StartsWith("HTTP/1.1 400", await answer.ReadToEndAsync());
        Assert.StartsWith("Listening", Assert.Single(server.log));
    }

    [Theory]
    [InlineData("junk", "damaged"), InlineData("torn", "damaged"), InlineData("newer", "newer"), InlineData("foreign", "belong")]
    public async Task A_database_that_cannot_be_used_is_reported_and_left_untouched(string state, string report)
    {
        byte[] bytes = [];
        await server.Restart(() =>
        {
            if (state is "newer" or "foreign")
                server.Sql($"PRAGMA user_version = {(state == "newer" ? 99 : 0)}");
            bytes = File.ReadAllBytes(server.databasePath);
            if (state is "junk" or "torn")
                bytes.AsSpan(state == "junk" ? 0 : bytes.Length / 2, 8192).Fill(0x5A);
            File.WriteAllBytes(server.databasePath, bytes);
        });

        Assert.Contains(report, (await Assert.ThrowsAsync<ServerStartException>(() => server.ready)).Message);
        await Assert.ThrowsAsync<HttpRequestException>(player.State);
        Assert.Equal(bytes, File.ReadAllBytes(server.databasePath));
    }

    [Fact]
    public void A_port_that_is_taken_is_reported_at_once()
    {
        var options = new ServerOptions { dataDirectory = server.folder.FullName, urls = server.address.ToString() };
        Assert.Contains("Cannot listen", Assert.Throws<ServerStartException>(() => GameServer.Start(options)).Message);
    }

    static string Repeat(string text, int times) => string.Concat(Enumerable.Repeat(text, times));

    static string Body(string query) => $$"""{"query": "{{query}}"}""";
}
