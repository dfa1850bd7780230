/*
 * Plays the shop from its layout to its trades and checks that a trade changes gold, gems and the
 * daily count once, and only when it went through. Most stories start at the camp, open the shop,
 * pick an offer by what its trade costs and gains, and end by comparing the game with the server.
 * The daily counts are kept in a file on the device, which the stories about a restart and a
 * damaged file rely on. Offers are looked up again after the shop is reopened.
 */
using Backend;
using Engine.Text;
using Engine.Ui;
using GraphQL.Data;
using Meta;
using Modules;
using Playtesting;
using Shell;
using static Game.Tests.Backstage;
using Player = Playtesting.Player;

namespace Game.Tests;

public sealed class ShopTests
{
    /// <summary>
    /// Picks the trades out of the traffic, to cut them or to count them.
    /// </summary>
    const string tradeCall = "trade_make_trade_authorized";

    [Fact]
    public async Task A_daily_limit_outlasts_a_restart_and_ends_at_midnight()
    {
        using var installation = new Installation();
        await installation.Play(async player =>
        {
            await player.StartAtCamp();
            await player.OpenShop();
            var (offer, gold) = (CoinsForAnAd(player), state.gold);
            // The offer allows two trades a day, so these two use it up and the next tap gets only
            // the message to return tomorrow.
            await player.Trade(offer);
            await player.Trade(offer);

            Assert.Equal(gold + 2 * offer.trade.gain_gold, state.gold);
            // Taps the place rather than the button, which no longer takes input once the limit is
            // reached.
            await player.TapAt(Tapping.CenterOf(offer.entity));
            await player.WaitFor("Return tomorrow to claim these rewards again!");
            await player.AssertServerAgrees();
        });

        // 23.9 hours is 23:54 of the same day, so the limit must still hold at this start. The ten
        // minutes away then lead to 00:04 of the next day, where it has ended.
        installation.now = new DateTimeOffset(installation.now.Date.AddHours(23.9), TimeSpan.Zero);
        await installation.Play(async player =>
        {
            await player.StartAtCamp();
            await player.OpenShop();
            Assert.False(CoinsForAnAd(player).button.interactable);

            await player.GoTo(ScreenType.Camp);
            await player.StepAway(TimeSpan.FromMinutes(10));
            await player.OpenShop();
            var offer = CoinsForAnAd(player);
            await player.Trade(offer);
            // The count starts again at 1 instead of going on to 3, and one more trade is left for
            // the day.
            Assert.Equal((1, true), (offer.tradeRecord!.dailyCount, offer.button.interactable));
            await player.AssertServerAgrees();
        });
    }

    [Fact]
    public Task Gems_are_taken_only_on_buy_and_only_once() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        await player.OpenShop();
        var (offer, gold, gems) = (CoinsForGems(player), state.gold, state.gems);

        await player.Tap(offer.button);
        await player.Tap("Close");
        await player.WaitUntilGone("Buy");
        // Lets any request that the closed dialog might have sent come in before the gems are
        // compared.
        await player.WaitForQuiet();
        Assert.Equal(gems, state.gems);

        // Both the offer and the dialog's button are tapped twice, yet the price may be taken only
        // once.
        await player.Tap(offer.button, times: 2);
        await player.Tap("Buy", times: 2);
        await player.WaitUntilGone("Buy");
        await player.AssertServerAgrees();
        Assert.Equal((gold + offer.trade.gain_gold, gems - offer.trade.cost_gems), (state.gold, state.gems));
    });

    [Fact]
    public Task The_price_of_energy_comes_with_a_warning_when_it_would_not_fit() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        await player.OpenShop();
        var offer = player.offers.First(offer => offer.trade is { cost_gems: > 0, gain_energy: > 0 });

        // The three calls build on one another, as the energy stays spent: room for 0, then for 4,
        // then for the whole gain, where the warning goes away.
        Assert.Equal(["Your energy is already full.\nYou would get none."], await WarningsAfterSpending(0));
        Assert.Equal(["You have room for only 4 more energy."], await WarningsAfterSpending(4));
        Assert.Empty(await WarningsAfterSpending(offer.trade.gain_energy - 4));

        async Task<string[]> WarningsAfterSpending(int energy)
        {
            if (energy > 0)
                await player.Spend(ResourceType.ENERGY, energy);
            await player.Tap(offer.button);
            await player.WaitFor("Buy");
            // The warnings are told from the dialog's other texts by their first word, "You".
            string[] warnings = [.. player.texts.Where(text => text.StartsWith("You", StringComparison.Ordinal))];
            await player.Answer("Close");
            return warnings;
        }
    });

    [Fact]
    public Task A_skipped_ad_a_refusal_and_a_lost_request_change_nothing() => Playtest.Run(async (player, line) =>
    {
        await player.StartAtCamp();
        await player.OpenShop();
        var before = (state.gold, state.gems);

        await player.Tap(CoinsForAnAd(player).button, times: 2);
        // An ad that was not watched to its end must not lead to a trade request.
        await player.SkipAd();
        // The offer costs more gems than the player has. The request goes out all the same, and
        // the server refuses it.
        await player.Trade(player.offers.First(offer => offer.trade.cost_gems > state.gems));
        await player.WaitFor("Error");
        await player.Tap("Ok");

        line.Cut(tradeCall);
        player.log.Expect("The line is down");
        await player.Trade(CoinsForAnAd(player));

        // The two requests are the refused trade and the one that was cut, as a cut request still
        // counts as sent. The skipped ad adds none.
        Assert.Equal((2, before), (line.Count(tradeCall), (state.gold, state.gems)));
        Assert.All(player.offers, offer => Assert.Equal(0, offer.tradeRecord!.dailyCount));
        await player.AssertServerAgrees();
    });

    [Fact]
    public Task New_prospects_are_paid_for_once_and_shown_in_the_gym() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        var gems = state.gems;

        Assert.True(await player.TryTrade(trade => trade.gain_refresh_recruits > 0));

        // The trade itself leads to the gym; the player taps nothing to get there.
        await player.WaitForScreen(ScreenType.Gym);
        await player.WaitUntil(() => player.prospects.Count > 0);
        await player.AssertServerAgrees();
        Assert.Equal(gems - balance.recruit_new_now_gems, state.gems);
    });

    [Fact]
    public Task Offers_are_laid_out_and_tagged_as_their_rows_say() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        // The rows are out of order on purpose, and trade 6 is not enabled, so the shop has to
        // sort by row and column and leave that one out.
        TradeNew[] table =
        [
            new() { id_trade = 5, row = 5, gain_refresh_recruits = 3, enabled = true },
            new() { id_trade = 2, row = 1, column = 2, gain_gems = 5, gain_energy = 2, flexible_width = 2, enabled = true },
            new() { id_trade = 1, row = 1, column = 1, gain_gold = 1500, enabled = true },
            new() { id_trade = 6, row = 2, gain_gold = 1 },
            new() { id_trade = 3, row = 2, gain_gold = 1, label = "Lucky dip", enabled = true },
            new() { id_trade = 4, row = 3, gain_gold = 1, cost_gems = 1200, enabled = true },
        ];
        // Must come before the shop is opened, which builds its offers from these trades.
        DataManager.instance.trades.Clear();
        foreach (var trade in table)
            DataManager.instance.trades.Add(trade.id_trade, trade);
        (balance.trade_starter_pack, balance.trade_best_value, balance.trade_most_popular) = (1, 1, 3);

        var shop = await player.OpenShop();

        var offers = player.offers;
        var rows = offers.GroupBy(offer => offer.entity.parent, offer => offer.trade.id_trade);
        // Offers in one row share a parent. Trades 1 and 2 stand together in the order of their
        // columns, and the empty row 4 leaves no gap.
        Assert.Equal("1 2, 3, 4, 5", string.Join(", ", rows.Select(ids => string.Join(' ', ids))));
        // Trade 2 has a flexible_width of 2 and trade 1 sets none, so it must come out twice as
        // wide.
        Assert.Equal(2, offers[1].ui.width / offers[0].ui.width, 0.01);
        Assert.Equal(
            [
                "+1,500<sprite name=gold>\n ",
                "+2<sprite name=energy> Energy\n+5<sprite name=gems> Gems\n ",
                "Lucky dip ",
                "+1<sprite name=gold>\n for <color=#ffe123>1,200</color> <sprite name=gems>",
                "3 new prospects\n ",
            ],
            offers.Select(offer => offer.ToString()));
        // Trade 1 is named both as starter pack and as best value, and shows only the starter pack
        // tag.
        Assert.Equal(["Starter pack", null, "Most popular", null, null], offers.Select(TagOn));

        Assert.False(player.Sees("3 new prospects"));
        await player.Tap("More offers");
        await player.WaitSeconds(2);
        Assert.True(player.Sees("3 new prospects"));
        // A position of 0 is the lower end of the scroll area, so the button must have gone all
        // the way down.
        Assert.Equal(0, shop.scrollRect.normalizedPosition, 0.001);

        // Gives null for an offer that has no label under a parent called "Tag".
        static string? TagOn(OfferButton offer) =>
            offer.entity.GetAllInChildren<Label>().Find(label => label.entity.parent!.name == "Tag")?.text;
    });

    [Fact]
    public Task A_damaged_record_file_is_logged_and_the_shop_opens_all_the_same() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        var file = Path.Combine(PersistentStorage.dataPath, ShopScreen.LOCAL_SHOP_STORAGE + PersistentStorage.extension);
        // A lone question mark is not a list of records, so loading must fail, and the log must
        // name the file.
        File.WriteAllText(file, "?");
        player.log.Expect("localShop");

        Assert.True(await player.TryTrade(trade => trade.cost_ad > 0));

        Assert.True(player.log.Contains("occurred while loading data"));
        // Loading works again because the trade has written the file anew, with just that one
        // trade counted.
        var records = PersistentStorage.Load<List<TradeRecord>>(ShopScreen.LOCAL_SHOP_STORAGE)!;
        Assert.Equal(1, records.Sum(record => record.dailyCount));
    });

    [Fact]
    public Task Each_visit_is_reported_as_a_view_of_the_leaderboard() => Playtest.Run(async (player, line) =>
    {
        await player.StartAtCamp();
        await player.OpenShop();
        await player.Back();
        await player.WaitForScreen(ScreenType.Camp);
        await player.OpenShop();

        // No time passes, but leaving the game makes it send what it has gathered: both visits in
        // one request, and not one request for each.
        await player.StepAway(TimeSpan.Zero);

        Assert.Equal(1, line.Count("leaderboard_seen_times: 2"));
    });

    /// <summary>
    /// Chosen by what the trade says rather than by its id. The limit of 2 is what the story of the
    /// daily limit counts on, and First throws if no offer in the shop fits.
    /// </summary>
    static OfferButton CoinsForAnAd(Player player) =>
        player.offers.First(offer => offer.trade is { cost_ad: > 0, gain_gold: > 0, limit_per_day: 2 });

    static OfferButton CoinsForGems(Player player) =>
        player.offers.First(offer => offer.trade is { cost_gems: > 0, gain_gold: > 0 });
}
