/*
 * Runs the shop: it loads the saved trade records, spawns a card for each enabled trade and
 * carries out purchases. OnStart loads the records before GenerateOffers, since every card is
 * bound to its record. A tap goes from OfferButton.clicked to OnClickOffer, then through a gem
 * confirmation or an ad to MakeTrade, which asks the server, pays the reward and counts the trade.
 * That count flows back to the card through the shared TradeRecord. The rest fits the awning and
 * scrolls the content clear of it.
 */
using Backend;
using Engine.Animation;
using Engine.Ui;
using GraphQL;
using GraphQL.Data;
using Modules;
using Shell;

namespace Meta;

/// <summary>Lays out the server's offers around the leaderboard, and makes the trades.</summary>
public sealed class ShopScreen : ScreenBase
{
    /// <summary>
    /// The key under which the daily counts are saved; with another key, counts already on the
    /// device would no longer be found.
    /// </summary>
    public const string LOCAL_SHOP_STORAGE = "localShop";
    /// <summary>
    /// ShopScreenTemplate binds both triggers to the awning's animation states.
    /// </summary>
    public const string MOVING_START_TRIGGER = "MovingStart";
    public const string MOVING_END_TRIGGER = "MovingEnd";

    public Animator animator = null!;
    public Image awning = null!;
    public Leaderboard leaderboard = null!;
    public Button changeNameButton = null!;
    public ScrollView scrollRect = null!;
    /// <summary>
    /// GlideTo receives the inverse: 6.5 becomes about 0.154.
    /// </summary>
    public float scrollToSpeed = 6.5f;
    public Func<Entity> offerButtonTemplate = null!;
    public Entity mainRow1 = null!;
    public Entity mainRow2 = null!;
    public Func<Entity> extraRowTemplate = null!;
    public Transform moreOffersContent = null!;
    public UiTransform moreOffersSpacer = null!;
    public Entity moreOffersButton = null!;

    /// <summary>How much of the scroll view's top the awning takes, with some air below it.</summary>
    public float awningOverhang;

    // Nothing covers the offers while an ad loads, and a second tap would ask for a second ad.
    readonly OneAtATime offering = new();

    /// <summary>
    /// The cards hold these same record objects, so a count raised here reaches them by event.
    /// OnStart replaces the list and must do so before cards are made.
    /// </summary>
    List<TradeRecord> tradeRecords = [];
    Routine? scroll;
    /// <summary>
    /// Set by Initialize from the payload and acted on at the end of OnStart. Only the key's
    /// presence matters, not its value.
    /// </summary>
    bool opensOnLeaderboard;

    /// <summary>The statistics count these as views of the leaderboard.</summary>
    public static int screenSeenTimes { get; private set; }

    public static GameDefinitions gameDefinitions => DataManager.instance.gameDefinitions;
    public static Dictionary<int, TradeNew> trades => DataManager.instance.trades;

    public override void Initialize(Dictionary<string, object?>? payload)
    {
        base.Initialize(payload);
        opensOnLeaderboard = payload?.ContainsKey(PayloadKeys.SHOP_OPEN_LEADERBOARD) == true;
    }

    public override void OnTransitionStarted(bool transitionIn)
    {
        if (!transitionIn)
            animator.SetTrigger(MOVING_START_TRIGGER);
    }

    public override void OnTransitionFinished() => animator.SetTrigger(MOVING_END_TRIGGER);

    /// <summary>Fits half a tile less than a whole number, so that the awning begins and ends on the same stripe.</summary>
    public void UpdateAwningTiling()
    {
        // With a canvas of 1080 and a tile of 100, 10.8 rounds to 11, less a half is 10.5 tiles,
        // so the density is 10.5 * 100 / 1080, about 0.97.
        var tileWidth = awning.sprite!.size.X;
        awning.density = (MathF.Round(Display.canvasWidth / tileWidth) - 0.5f) * tileWidth / Display.canvasWidth;
    }

    public void GenerateOffers()
    {
        // Sorting before GroupBy matters: groups keep the order of first appearance, so extra rows
        // are spawned by ascending number and cards by column.
        var offers = trades.Values.Where(trade => trade.enabled)
            .OrderBy(trade => trade.row).ThenBy(trade => trade.column).ToList();
        moreOffersSpacer.entity.SetActive(offers.Count > 0);
        foreach (var offersOfRow in offers.GroupBy(trade => trade.row))
        {
            var row = OpenRow(offersOfRow.Key);
            foreach (var trade in offersOfRow)
            {
                var offer = offerButtonTemplate().Spawn(row.transform).Require<OfferButton>();
                offer.Initialize(trade, GetOrCreateTradeRecord(trade));
                offer.SetSpecialTab(TagOf(trade));
                offer.clicked += tapped => OnClickOffer(tapped).Forget();
            }
        }
    }

    public void OnClickMoreOffers()
    {
        // Stops a glide still under way, so that two routines do not move the content at once.
        scroll?.Stop();
        scroll = StartRoutine(ScrollToMoreOffers());
    }

    public IEnumerator<Wait> ScrollToMoreOffers() => scrollRect.GlideTo(BelowAwning(moreOffersSpacer), 1 / scrollToSpeed);

    public void OnClickChangeName() => ScreenManager.instance?.ActivateScreen(ScreenType.Username);

    /// <summary>
    /// The limit is checked first, then gems, then the ad. An offer with neither cost does nothing
    /// when tapped.
    /// </summary>
    public Task OnClickOffer(OfferButton offer) => offering.Run(async () =>
    {
        if (offer.tradeRecord is { dailyLimitReached: true })
            Dialog.Show("Info", "You reached daily limit for this offer").Forget();
        else if (offer.trade.cost_gems > 0)
            await OfferForGems(offer);
        else if (offer.trade.cost_ad > 0)
            await OfferForAd(offer.trade);
    });

    /// <summary>
    /// The early returns leave the daily count alone; it rises only after the server has accepted
    /// the trade and the reward has been handed over.
    /// </summary>
    public async Task MakeTrade(TradeNew trade)
    {
        // The gym takes the gems for new prospects itself.
        if (trade.gain_refresh_recruits > 0)
        {
            ScreenManager.instance?.ActivateScreen(
                ScreenType.Gym, new() { [PayloadKeys.GYM_OPEN_RECRUITMENT] = null, [PayloadKeys.GYM_GENERATE_PROSPECTS] = null });
            return;
        }

        if (trade.GetGainResource() is not { } gain)
        {
            Log.Error("This is not implemented!");
            return;
        }

        var response = await ServerApi.instance.MakeTradeAuthorizedAsync(trade.id_trade);
        // A missing response counts as a refusal, so nothing is paid.
        if (response?.result != true)
        {
            await Dialog.ShowAlert("Error", response?.error, "Ok");
            return;
        }

        // A trade without a cost resource gets a GOLD entry with no amount given, so the cost list
        // is never empty.
        var payment = new TradePayment([gain], [trade.GetCostResource() ?? new Resource(ResourceType.GOLD)]);
        payment.SendToServerFake().HandleResponse();
        RewardAnimator.Pay(payment);

        // Last, so that a file that cannot be written does not cost the player their goods.
        AddTradeRecord(trade);
    }

    public TradeRecord? GetTradeRecord(int id_trade) => tradeRecords.Find(record => record.id_trade == id_trade);

    public TradeRecord GetOrCreateTradeRecord(TradeNew trade)
    {
        // When no record is found, the pattern leaves the variable unassigned and the body fills
        // it, so the return has a record either way. A new one is written to storage only when
        // AddTradeRecord next saves the list.
        if (GetTradeRecord(trade.id_trade) is not { } record)
            tradeRecords.Add(record = new TradeRecord(trade));
        return record;
    }

    public void AddTradeRecord(TradeNew trade)
    {
        // Raises dailyCountChanged, so the card's button is updated before the file is written.
        GetOrCreateTradeRecord(trade).AddTrade();
        PersistentStorage.Save(tradeRecords, LOCAL_SHOP_STORAGE);
    }

    protected override void OnCreate()
    {
        screenSeenTimes++;
        changeNameButton.entity.SetActive(!Login.IsUsernameChanged());
    }

    protected override void OnStart()
    {
        AudioPlayer.PlayOneShotSfx2D(AudioPlayer.library.shopScreen);
        tradeRecords = PersistentStorage.TryLoad<List<TradeRecord>>(LOCAL_SHOP_STORAGE) ?? [];
        leaderboard.Initialize();
        UpdateAwningTiling();
        GenerateOffers();
        // Comes after GenerateOffers because the rows above the leaderboard decide how far down it
        // lies.
        if (opensOnLeaderboard)
            JumpToLeaderboard();
    }

    /// <summary>
    /// The ids are data rather than constants, hence the when clauses. If one trade has several
    /// roles, the first match wins: starter pack, best value, most popular.
    /// </summary>
    static OfferButton.SpecialTag TagOf(TradeNew trade) => trade.id_trade switch
    {
        var id when id == gameDefinitions.trade_starter_pack => OfferButton.SpecialTag.StarterPack,
        var id when id == gameDefinitions.trade_best_value => OfferButton.SpecialTag.BestValue,
        var id when id == gameDefinitions.trade_most_popular => OfferButton.SpecialTag.MostPopular,
        _ => OfferButton.SpecialTag.None,
    };

    /// <summary>Energy beyond the store is lost, which the player should know before paying for it.</summary>
    static string? WarnOfLostEnergy(TradeNew trade)
    {
        // With room for 30, a gain of 30 passes and 50 warns of "only 30 more". Room can be
        // negative; Math.Max then keeps a trade without energy from being warned about.
        var room = AccountManager.player.energyRoom;
        if (trade.gain_energy <= Math.Max(room, 0))
            return null;
        return room > 0 ? $"You have room for only {room:N0} more energy." : "Your energy is already full.\nYou would get none.";
    }

    /// <summary>The content's anchored y at which that part of it begins just below the awning.</summary>
    float BelowAwning(UiTransform part) => scrollRect.content.rect.max.Y - part.RectIn(scrollRect.content).max.Y - awningOverhang;

    void JumpToLeaderboard()
    {
        // The new cards must be laid out before their rectangles are measured. Clamp then keeps
        // the target within the scroll range.
        Canvases.ForceLayout();
        var content = scrollRect.content;
        content.anchoredPosition = content.anchoredPosition with { Y = scrollRect.Clamp(BelowAwning(leaderboard.ui)) };
    }

    /// <summary>
    /// Rows 1 and 2 already exist, hidden, and are switched on. Any other number spawns a new row
    /// on each call, so call this once per row; it also reveals the button that scrolls there.
    /// </summary>
    Entity OpenRow(int number)
    {
        var row = number switch { 1 => mainRow1, 2 => mainRow2, _ => extraRowTemplate().Spawn(moreOffersContent) };
        row.SetActive(true);
        if (number is not (1 or 2))
            moreOffersButton.SetActive(true);
        return row;
    }

    async Task OfferForGems(OfferButton offer)
    {
        var price = $"Cost: {offer.trade.cost_gems:N0}{ResourceType.GEMS.GlyphNamed()}";
        var question = Dialog.ShowFull(
            offer.gainText, price, WarnOfLostEnergy(offer.trade), "Buy", firstButtonStyle: ButtonStyle.Purple);
        // Any answer but a confirmation ends here without contacting the server.
        if (await question.Confirmed())
            MakeTrade(offer.trade).Forget();
    }

    async Task OfferForAd(TradeNew trade)
    {
        // The trade is made from the callback; the returned value only decides whether to say that
        // no ad was available.
        if (!await AdsManager.instance.PlayRewardedAd(AdsManager.rewardedPlacement, _ => MakeTrade(trade).Forget(), null))
            AdsManager.TellNoneAvailable();
    }
}
