/*
 * Checks how GraphQLClient, Response and JsonHttpClient turn bad, odd or unavailable answers into
 * exceptions, defaults and log entries. The tests that send requests tap a Line, script its answer
 * and then make the call, so the tap has to come first; line.sent afterwards shows what went out
 * and how often. The login test talks to the Backstage server until it scripts an answer of its
 * own.
 */
using System.Net;
using System.Text.Json;
using GraphQL;
using GraphQL.Data;
using Playtesting;

namespace Game.Tests;

public sealed class ClientTests
{
    /// <summary>
    /// Nothing is expected to listen on port 1 of the local machine, so a request that missed the
    /// tapped Line would fail to connect. The retry test also finds this exact text in its error
    /// message.
    /// </summary>
    const string url = "http://127.0.0.1:1/graphql";

    [Theory]
    [InlineData(500, """no: {"access_token":"hush"}""", nameof(HttpRequestException), "500 InternalServerError\nResponse: no")]
    [InlineData(200, """<html>"password": "hush""", nameof(JsonException), "Could not create Response from json <html>")]
    [InlineData(200, """{"errors":[{"message":"No."}]}""", nameof(GraphQLException),
        "Data: , errors: {\n  \"message\": \"No.\"\n}\n")]
    [InlineData(200, """{"data":{"x":{"device_secret":"hush"}},"errors":[]}""", nameof(GraphQLException), "device_secret")]
    public Task A_bad_answer_fails_at_once_and_gives_no_secret_away(int status, string body, string error, string quote) =>
        Sandbox.Run(async player =>
        {
            var line = Line.Tap();
            line.Answer("", body, (HttpStatusCode)status);
            var client = new GraphQLClient(url);
            // The value starts with a quote, which has to be escaped in the request text. Masking
            // that stopped at the first quote would leave the word behind it in the log.
            var root = new QuerySection("x", ["y"], [new SimpleArgument("password", "\"hush")]);

            var failure = await Assert.ThrowsAnyAsync<Exception>(
                () => client.Execute<BaseResponse>(client.CreateRequest(root, RequestType.mutation), "x"));

            // ThrowsAnyAsync accepts derived types, so the exact type is compared here.
            Assert.Equal(error, failure.GetType().Name);
            Assert.Contains(quote, failure.Message);
            Assert.Single(line.sent);
            // Of these rows, the one with status 500 logs the request, so there the check below
            // covers the password argument as well as the answer.
            Assert.Equal(status == 500, player.log.Contains("Request content: "));
            Assert.DoesNotContain("hush", $"{failure} {string.Join(' ', player.log.entries)}");
        });

    // A proxy, a gateway or a network's sign-in page may answer in the server's place. The server's own fault is no refusal:
    // it rolled the request back, so the change may go through later.
    [Theory]
    [InlineData(422, """{"errors":[{"message":"Booked before."}]}""", nameof(GraphQLException))]
    [InlineData(400, """{"errors":[{"message":"The body must be a JSON object with a query."}]}""", nameof(GraphQLException))]
    [InlineData(413, """{"errors":[{"message":"The request is too large."}]}""", nameof(GraphQLException))]
    [InlineData(400, """{"errors":[{"message":"The request did not arrive whole."}]}""", nameof(HttpRequestException))]
    [InlineData(401, """{"errors":[{"message":"Unauthorized."}]}""", nameof(HttpRequestException))]
    [InlineData(403, """{"errors":[{"message":"Forbidden."}]}""", nameof(HttpRequestException))]
    [InlineData(407, """{"errors":[{"message":"Proxy authentication required."}]}""", nameof(HttpRequestException))]
    [InlineData(408, """{"errors":[{"message":"Request timeout."}]}""", nameof(HttpRequestException))]
    [InlineData(429, """{"errors":[{"message":"Too many requests, slow down."}]}""", nameof(HttpRequestException))]
    [InlineData(403, "<html><body>Sign in to use this network</body></html>", nameof(HttpRequestException))]
    [InlineData(429, """{"message":"Slow down"}""", nameof(HttpRequestException))]
    [InlineData(407, """{"errors":[]}""", nameof(HttpRequestException))]
    [InlineData(500, """{"errors":[{"message":"The server ran into a problem."}]}""", nameof(HttpRequestException))]
    public Task Only_the_servers_own_words_refuse_a_request(int status, string body, string error) => Sandbox.Run(async player =>
    {
        player.log.Expect("");
        // The status alone does not decide: 400 gives a GraphQLException with one message and an
        // HttpRequestException with another, while 403 gives the latter for JSON and HTML alike.
        Line.Tap().Answer("", body, (HttpStatusCode)status);
        var client = new GraphQLClient(url);

        var failure = await Assert.ThrowsAnyAsync<Exception>(
            () => client.Execute<BaseResponse>(client.CreateRequest(new QuerySection("x", ["y"]), RequestType.mutation), "x"));

        // Both types carry the status, and the cast fails the test for any third type.
        var said = failure is GraphQLException refusal ? refusal.status : ((HttpRequestException)failure).StatusCode;
        Assert.Equal((error, (HttpStatusCode)status), (failure.GetType().Name, said));
    });

    [Fact]
    public Task A_missing_or_unreadable_field_is_logged_and_gives_the_default() => Sandbox.Run(player =>
    {
        player.log.Expect("");
        var response = new Response("""{"data":{"empty":null,"odd":[1],"login":{"access_token":"hush"}}}""");

        Assert.Null(response.Process<BaseResponse>("gone"));
        Assert.Null(response.Process<BaseResponse>("odd"));
        // The member is read straight off the result, so a null field has to give zero rows here,
        // where an unreadable one gave null for BaseResponse.
        Assert.Equal(0, response.Process<AffectedRowsResponse>("empty").affected_rows);
        Assert.True(player.log.Contains("Could not found field ->gone<-"));
        Assert.False(player.log.Contains("hush"));
        return Task.CompletedTask;
    });

    [Theory]
    [InlineData("2027-03-01T11:00:00+02:00"), InlineData("2027-03-01T09:00:00Z"), InlineData("2027-03-01T09:00:00")]
    public void Times_arrive_in_UTC(string text)
    {
        // 11:00 at +02:00 is 09:00 UTC, and a text without a zone counts as UTC already.
        var time = JsonSerializer.Deserialize<TimerResponse>($$"""{"time":"{{text}}"}""", WireJson.options)!.time;

        // DateTime equality ignores Kind, so Kind is compared on its own.
        Assert.Equal((new DateTime(2027, 3, 1, 9, 0, 0), DateTimeKind.Utc), (time, time.Kind));
    }

    [Fact]
    public Task Only_an_explicit_null_tells_the_game_that_its_secret_is_unknown() => Backstage.Run(async player =>
    {
        player.log.Expect("");
        var line = Line.Tap();
        Assert.Null(await ServerApi.instance.LoginDeviceAsync("nobody's"));

        // The server's null came back as null above. Here the field is absent, which has to throw,
        // or a garbled answer would pass for an unknown secret.
        line.Answer("loginDevice", """{"data":{}}""");
        await Assert.ThrowsAsync<JsonException>(() => ServerApi.instance.LoginDeviceAsync("somebody's"));
    });

    [Fact]
    public Task The_plain_client_tries_again_after_its_delay() => Sandbox.Run(async () =>
    {
        var line = Line.Tap();
        line.Answer("", "busy", HttpStatusCode.ServiceUnavailable);
        // Two retries after the first attempt make three equal requests with two waits of 2000 ms
        // between them, hence the 4 seconds below.
        var client = new JsonHttpClient(requestAutoRetries: 2, retryDelay: 2000) { baseAddress = new Uri(url) };
        var start = Time.realTime;

        var failure = await Assert.ThrowsAsync<HttpRequestException>(() => client.PostJsonAsync<int>("", new { laps = 3 }));

        Assert.Equal($"POST request to {url} failed: status code 503 ServiceUnavailable", failure.Message);
        Assert.Equal(Enumerable.Repeat("""{"laps":3}""", 3), line.sent.Select(request => request.body));
        Assert.InRange(Time.realTime - start, 4, 4.3);
    });

    [Fact]
    public Task The_plain_client_gets_without_a_body_and_refuses_other_methods() => Sandbox.Run(async () =>
    {
        var line = Line.Tap();
        line.Answer("", "42");
        var client = new JsonHttpClient();

        // Put is refused before anything is sent: the single request found at the end is the Get,
        // whose body argument was dropped.
        await Assert.ThrowsAsync<HttpRequestException>(() => client.SendJsonRequestAsync(HttpMethod.Put, url));
        Assert.Equal(42, await client.SendJsonRequestAsync<int>(HttpMethod.Get, url, new { laps = 3 }));
        Assert.Equal("", Assert.Single(line.sent).body);
    });
}
