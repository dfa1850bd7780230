/*
 * Fills one shop card from a trade and keeps its button in step with the daily limit. Initialize
 * stores the trade and its record, subscribes to the record's count, writes the texts and icon,
 * and raises initialized so that the template can colour the card. Taps are only passed on through
 * clicked; the subscriber decides what they do. OnDestroy ends the subscription, because the
 * record can outlive the card.
 */
using Engine.Text;
using Engine.Ui;
using GraphQL.Data;
using Shell;

namespace Meta;

/// <summary>One offer's card in the shop: what it gives, what it costs, and perhaps a tag.</summary>
public sealed class OfferButton : Component
{
    /// <summary>The ribbon on a card's upper edge.</summary>
    public enum SpecialTag { None, StarterPack, MostPopular, BestValue }

    public Button button = null!;
    public LayoutElement layoutElement = null!;
    public Label amountText = null!;
    public Label costText = null!;
    public Image icon = null!;
    public NamedIconAtlas iconAtlas = null!;
    /// <summary>
    /// A tag whose template is null cannot be shown: SetSpecialTab logs an error and leaves the
    /// card without a ribbon.
    /// </summary>
    public Func<Entity>? starterPackTemplate;
    public Func<Entity>? mostPopularTemplate;
    public Func<Entity>? bestValueTemplate;

    Entity? specialTab;

    public event Action<OfferButton>? clicked;

    /// <summary>Raised once the offer is known, for a template whose colours depend on it.</summary>
    public event Action<TradeNew>? initialized;

    public TradeNew trade { get; private set; } = null!;
    public TradeRecord? tradeRecord { get; private set; }
    public string gainText => amountText.text;

    /// <summary>
    /// Meant to run once per card, as each call with a record adds a subscription and OnDestroy
    /// removes one.
    /// </summary>
    public void Initialize(TradeNew trade, TradeRecord? record)
    {
        (this.trade, tradeRecord) = (trade, record);
        if (record is not null)
        {
            record.dailyCountChanged += UpdateDailyCount;
            // The event reports only later changes, so a limit already reached today has to be
            // applied here.
            UpdateDailyCount(record);
        }

        // Zero or a negative width from the trade counts as 1, so the card still gets a share of
        // its row.
        layoutElement.flexibleWidth = trade.flexible_width > 0 ? trade.flexible_width : 1;
        amountText.text = string.IsNullOrEmpty(trade.label) ? DescribeGains(trade) : trade.label;
        costText.text = DescribeCost(trade);
        icon.sprite = iconAtlas.GetIcon(trade.icon);
        icon.entity.SetActive(icon.sprite is not null);
        // Raised last, so that handlers find the texts and icon in place.
        initialized?.Invoke(trade);
    }

    public void UpdateDailyCount(TradeRecord record) => button.interactable = !record.dailyLimitReached;

    public void SetSpecialTab(SpecialTag tag)
    {
        var template = tag switch
        {
            SpecialTag.StarterPack => starterPackTemplate,
            SpecialTag.MostPopular => mostPopularTemplate,
            SpecialTag.BestValue => bestValueTemplate,
            _ => null,
        };
        if (template is null && tag != SpecialTag.None)
            Log.Error($"This object can't display tag {tag}");
        // The old ribbon goes first, so a repeated call never stacks two, and None simply clears
        // it.
        specialTab?.Destroy();
        specialTab = template?.Invoke().Spawn(transform);
    }

    public void OnClick() => clicked?.Invoke(this);

    public void OnClickShowHintDailyCountReached()
    {
        if (tradeRecord is { dailyLimitReached: true })
            Dialog.Show("Info", "Return tomorrow to claim these rewards again!").Forget();
    }

    public override string ToString() => $"{amountText.text} {costText.text}";

    protected override void OnDestroy() => tradeRecord?.dailyCountChanged -= UpdateDailyCount;

    /// <summary>
    /// Gives one line per positive gain, each ending in a line break. A trade with 50 energy and 20
    /// gems yields "+50" and "+20" with their glyphs, energy first; zero amounts add nothing.
    /// </summary>
    static string DescribeGains(TradeNew trade)
    {
        return Gain(trade.gain_energy, ResourceType.ENERGY.GlyphNamed())
            + Gain(trade.gain_gems, ResourceType.GEMS.GlyphNamed())
            + Gain(trade.gain_gold, ResourceType.GOLD.Glyph())
            + Gain(trade.gain_tier_upgraders, ResourceType.TIER_UPGRADERS.GlyphNamed())
            + (trade.gain_refresh_recruits > 0 ? $"{trade.gain_refresh_recruits:N0} new prospects\n" : "");

        static string Gain(int amount, string unit) => amount > 0 ? $"+{amount:N0}{unit}\n" : "";
    }

    /// <summary>
    /// Gems come before ads: a trade with both costs shows only the gem price, matching the order
    /// in which ShopScreen.OnClickOffer charges.
    /// </summary>
    static string DescribeCost(TradeNew trade) => trade switch
    {
        { cost_gems: > 0 } => $"for <color=#ffe123>{trade.cost_gems:N0}</color> {ResourceType.GEMS.Glyph()}",
        { cost_ad: > 0 } => "Watch ad",
        _ => "",
    };
}
