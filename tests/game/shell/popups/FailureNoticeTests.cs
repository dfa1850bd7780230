/*
 * Checks that a player hears about an upgrade the server did not carry out, and hears it once. The
 * first test cuts or replaces the server's answer to one request and waits for the notice to come
 * and go. The second lets the upgrade fail for lack of gold.
 */
using Meta;
using Playtesting;
using Shell;

namespace Game.Tests;

public sealed class FailureNoticeTests
{
    const string training = "upgrades_upgrade_cyclist_level_authorized";
    const string unconfirmed = "may not have been saved";

    /// <summary>
    /// A cut line, a non-JSON answer and one without the requested field all leave the outcome
    /// unknown. An error text from the server is shown as it came, markup included. The four dollar
    /// signs keep the run of three closing braces literal.
    /// </summary>
    [Theory]
    [InlineData(null, unconfirmed)]
    [InlineData("<html>", unconfirmed)]
    [InlineData("""{"data":{}}""", unconfirmed)]
    [InlineData("""{"errors":[{"message":"Closed <b>today"}]}""", "Closed <b>today")]
    [InlineData($$$$"""{"data":{"{{{{training}}}}":{"result":false,"error":"Too tired."}}}""", "Too tired.")]
    public Task A_tap_that_the_server_drops_gets_a_word(string? answer, string word) => Playtest.Run(async (player, line) =>
    {
        await player.StartAtCamp();
        player.log.Expect(_ => true);
        if (answer is null)
            line.Cut(training);
        else
            line.Answer(training, answer);

        await player.Tap((await player.EntryOf(player.team[0])).upgradeButton);
        await player.Answer("Upgrade");
        await player.WaitFor(word);
        await player.WaitUntilGone(word);
    });

    [Fact]
    public Task A_refusal_that_has_a_dialog_is_not_told_twice() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        player.log.Expect("enough coins");
        await player.Spend(ResourceType.GOLD, AccountManager.player.gold);

        await player.Tap((await player.OpenTeam()).upgradeButton);
        await player.Answer("Upgrade");
        await player.WaitFor("Yikes");
        // Gives a second notice time to appear before its absence is checked.
        await player.WaitSeconds(1);
        Assert.Null(Scenes.Find<TimedPopup>());
    });
}
