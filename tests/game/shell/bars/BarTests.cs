/*
 * Checks the camp's top bar and the play-time counter in the running game. The tests run under
 * Playtest.Run and go to the camp before anything else. The first then feeds made-up PlayerData
 * straight into the panel, while the others act through taps, waits and screen changes and read
 * the outcome from the screen or from the shared state.
 */
using Backend;
using GraphQL.Data;
using Playtesting;
using Shell;
using static Game.Tests.Backstage;

namespace Game.Tests;

public sealed class BarTests
{
    [Fact]
    public Task The_top_bar_fits_large_amounts_and_is_full_beyond_the_last_level() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        var bar = ScreenManager.instance!.topPanel;
        var levels = DataManager.instance.levelUpDefinitions;

        // Level 2 with half of levels[1].req_xp must fill half the bar, so a level's requirement
        // sits at index level - 1.
        bar.UpdatePlayerData(
            new PlayerData { level = 2, experience = levels[1].req_xp / 2, energy = 1250, gems = 9_888_888, gold = 9_888_888 });
        Assert.Equal(0.5f, bar.levelProgressBar.fillAmount, tolerance: 0.02f);
        Assert.Equal("9,888,888", bar.goldText.text);
        Assert.DoesNotContain(
            [bar.energyText, bar.gemsText, bar.goldText],
            label => label.overflows || label.isShortened || label.fontSize < Theme.captionSize);

        // One level past the last definition has no requirement to divide by, so the bar must read
        // full even with no experience. The short amount gets the full button size, whatever size
        // the long one needed.
        bar.UpdatePlayerData(new PlayerData { level = levels.Length + 1, gold = 5 });
        Assert.Equal((1f, Theme.buttonSize), (bar.levelProgressBar.fillAmount, bar.goldText.fontSize));
    });

    [Fact]
    public Task The_level_tooltip_opens_on_the_badge_and_closes_on_any_press() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        await player.Tap("Level");
        await player.WaitSeconds(0.5f);
        Assert.True(player.Sees("Level: 1"));

        // The same badge is pressed again: the press that closes the tooltip must not open it
        // anew.
        await player.Tap("Level");
        await player.WaitSeconds(0.5f);
        Assert.False(player.Sees("Level: 1"));
    });

    [Fact]
    public Task Play_time_counts_on_game_screens_only_and_is_reported_every_half_minute() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        await player.WaitUntil(() => state.play_time == 30, seconds: 31);
        // Twenty seconds on this screen must add nothing to the 30 already counted.
        ScreenManager.instance!.ActivateScreen(ScreenType.Username);
        await player.WaitSeconds(20);
        Assert.Equal(30, state.play_time);

        Login.Logout(AccountManager.instance.localAccount);
        await player.StartAtCamp();
        Assert.Equal(30, state.play_time);
    });
}
