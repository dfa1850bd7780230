using System.Net;
using Playtesting;
using static Game.Tests.Backstage;

namespace Game.Tests;

/// <summary>A race's result whose send failed is kept on the device, and the server books it once all the same.</summary>
public sealed class OwedRaceResultTests
{
    const string resultCall = "player_track_completed_authorized";

    static (int, int, int, string, int, int, int) Facts() => (
        state.gold, state.experience, state.level, string.Join(",", state.finished_track_ids.Order()), state.races_win,
        state.races_lose, board.playersMergeItems.Count);

    // What the server books of a result; a race's merge items travel with the board.
    static (int, int, int, string, int, int) Booked() => (
        state.gold, state.experience, state.level, string.Join(",", state.finished_track_ids.Order()), state.races_win,
        state.races_lose);

    // The first sitting ends with the result owed; the second is a restart on a sound line.
    [Theory]
    [InlineData("ridden", "cut")]
    [InlineData("simulated", "cut")]
    [InlineData("ridden", "answer lost")]
    [InlineData("simulated", "cut, then the next track")]
    [InlineData("simulated", "answered by a network's sign-in page")]
    [InlineData("ridden", "answered by a record without its fields")]
    public async Task A_win_whose_result_did_not_reach_the_server_is_booked_once(string race, string fault)
    {
        using var installation = new Installation();
        var facts = await installation.Play(async player =>
        {
            player.log.Expect("The line is down.");
            player.log.Expect("Could not create Response from json");
            player.log.Expect("holds none of the fields");
            await player.StartAtCamp();
            var line = player.host.line!;
            if (fault == "answer lost")
                line.LoseAnswer(resultCall);
            else if (fault.EndsWith("sign-in page"))
                line.Answer(resultCall, "<html><body>Sign in to use this network</body></html>");
            else if (fault.EndsWith("without its fields"))
                line.Answer(resultCall, $"{{\"data\":{{\"{resultCall}\":{{\"junk\":7}}}}}}");
            else
                line.Cut(resultCall);

            await Win(player, race);
            Assert.Equal([1], state.finished_track_ids);
            if (fault.EndsWith("the next track"))
            {
                // The server books the second track only once it has the first.
                line.Restore();
                await player.GrantCyclist("Mara Quill", 90);
                await Win(player, race);
                await player.AssertServerAgrees();
            }
            return Facts();
        }, new Setup { tapsLine = true });

        await RestartFinds(installation, facts);
    }

    // A proxy, a gateway or a network's sign-in page answers in the server's place, some in the server's very form: only the
    // server's own words settle a result. The server's own word that the request did not arrive whole refuses the line alone.
    [Theory]
    [InlineData(407, "<html><body>Proxy authentication required</body></html>")]
    [InlineData(408, "")]
    [InlineData(429, """{"message":"Slow down"}""")]
    [InlineData(403, "<html><body>Sign in to use this network</body></html>")]
    [InlineData(401, """{"errors":[{"message":"Unauthorized."}]}""")]
    [InlineData(403, """{"errors":[{"message":"Forbidden."}]}""")]
    [InlineData(407, """{"errors":[{"message":"Proxy authentication required."}]}""")]
    [InlineData(408, """{"errors":[{"message":"Request timeout."}]}""")]
    [InlineData(429, """{"errors":[{"message":"Too many requests, slow down."}]}""")]
    [InlineData(400, """{"errors":[{"message":"The request did not arrive whole."}]}""")]
    public async Task A_win_answered_by_another_than_the_server_is_found_at_the_restart(int status, string page)
    {
        using var installation = new Installation();
        var facts = await installation.Play(async player =>
        {
            player.log.Expect($"failed: status code {status}");
            await player.StartAtCamp();
            player.host.line!.Answer(resultCall, page, (HttpStatusCode)status);
            await Win(player, "simulated");
            Assert.Equal([1], state.finished_track_ids);
            return Facts();
        }, new Setup { tapsLine = true });

        await RestartFinds(installation, facts);
    }

    // The server has seen the result and will not book it, by one of its rules or before any ran: sent again, it would say the
    // same, so the restart sends nothing and shows the server's state.
    [Theory]
    [InlineData(200, "Win the previous track first.")]
    [InlineData(400, "The body must be a JSON object with a query.")]
    public async Task A_win_that_the_server_refuses_is_not_sent_again(int status, string refusal)
    {
        using var installation = new Installation();
        var before = await installation.Play(async player =>
        {
            player.log.Expect(refusal);
            await player.StartAtCamp();
            var before = Booked();
            player.host.line!.Answer(resultCall, $$"""{"errors":[{"message":"{{refusal}}"}]}""", (HttpStatusCode)status);
            await Win(player, "simulated");
            await player.WaitForQuiet();
            return before;
        }, new Setup { tapsLine = true });

        await installation.Play(async player =>
        {
            await player.StartAtCamp();
            await player.WaitForQuiet();
            Assert.Equal(0, player.host.line!.Count(resultCall));
            await player.AssertServerAgrees();
            Assert.Equal(before, Booked());
        }, new Setup { tapsLine = true });
    }

    // A restart on a sound line finds what the first sitting showed, and the server agrees.
    static Task RestartFinds(Installation installation, (int, int, int, string, int, int, int) facts) =>
        installation.Play(async player =>
        {
            await player.StartAtCamp();
            await player.AssertServerAgrees();
            Assert.Equal(facts, Facts());
        });

    static async Task Win(Player player, string race)
    {
        if (race == "ridden")
        {
            await player.WinNextRace();
            await player.ClaimResult();
            await player.ClaimRewards();
            return;
        }
        await player.PickTrack();
        Assert.True(await player.SeatBestTeam());
        Assert.Equal(1, (await player.SimulateRace()).place);
        await player.ClaimSimulation();
    }
}
