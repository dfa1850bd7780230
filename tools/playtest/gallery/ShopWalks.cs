/*
 * Stages two walks whose screenshots show an account with some history. Shop fills the leaderboard
 * with rival accounts, then goes from the shop through a purchase to the leaderboard and on to
 * further offers. Achievements instead writes counters straight into the local player state and
 * lets the resulting rewards be claimed before it takes pictures. Both begin with StartAtCamp,
 * since the later taps and GoTo calls need the camp and its bottom bar.
 */
using Meta;
using Shell;

namespace Playtesting;

/// <summary>The shop with its leaderboard, and the achievements of a player who has been at it for a while.</summary>
static class ShopWalks
{
    const float settleSeconds = 1.2f;

    /// <summary>
    /// The order is the ranking, as the index sets both wins and power. The power formula turns
    /// negative from the fourteenth name on.
    /// </summary>
    static readonly string[] rivals =
    [
        "HillHopper", "OldSpoke", "Tailwind Tess", "Cobble King", "Lanterne Rouge Club", "Freewheel Fern", "Puncture",
        "Big Ring Bo", "Mara", "Switchback Sam", "Domestique",
    ];

    [GalleryWalk("shop", "shop-purchase", "leaderboard", "shop-more-offers")]
    static async Task Shop(Player player)
    {
        await player.StartAtCamp();
        // The first name gets 14 wins at power 1480, the second 13 at 1363, and the eleventh 4 at
        // 310.
        foreach (var (place, name) in rivals.Index())
            await player.MeetRival(name, tracksWon: 14 - place, power: 1480 - 117 * place);

        // The camp has read the leaderboard already.
        await player.StepAway(Leaderboard.refreshTime);
        await player.OpenShop();
        await player.Screenshot("shop", after: settleSeconds);

        // Picks an offer that turns gems into energy, by its trade and not its label, so renamed
        // offers still work. First throws if there is none.
        await player.Tap(player.offers.First(offer => offer.trade is { cost_gems: > 0, gain_energy: > 0 }).button);
        await player.Screenshot("shop-purchase", after: settleSeconds);
        await player.Back();
        await player.WaitUntilGone("Buy");

        // The leaderboard is opened from the camp, so the walk has to leave the shop first.
        await player.GoTo(ScreenType.Camp);
        await player.Tap("Leaderboard");
        await player.Screenshot("leaderboard", after: settleSeconds);

        await player.TryTrade(trade => trade is { cost_ad: > 0, limit_per_day: 1 });
        await player.Tap("More offers");
        await player.Screenshot("shop-more-offers", after: settleSeconds);
    }

    [GalleryWalk("achievements", "achievement-details")]
    static async Task Achievements(Player player)
    {
        await player.StartAtCamp();
        var state = AccountManager.player;
        (state.racesWin, state.racesPlay, state.racesSimulate, state.racesLose) = (21, 12, 9, 2);
        (state.cyclistUpgradeLevel, state.cyclistUpgradeTier, state.recruitBuyer) = (64, 2, 2);
        (state.recruitRefresher, state.campItemPicker, state.mergeBasic) = (1, 34, 18);
        // Popups for the levels and achievements reached by these numbers would otherwise cover
        // the screen to be pictured.
        await player.ClaimRewards();

        await player.GoTo(ScreenType.Achievements);
        await player.Screenshot("achievements", after: settleSeconds);

        await player.Tap("Hard Trainer");
        await player.Screenshot("achievement-details", after: settleSeconds);
    }
}
