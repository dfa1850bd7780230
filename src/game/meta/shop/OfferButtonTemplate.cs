/*
 * Builds the card entity and wires it to an OfferButton. Build runs before any trade is known, so
 * it captures the button face, ad icon and glow, and a handler on initialized styles them once
 * OfferButton.Initialize supplies the trade. Tag makes the ribbons, which the card requests
 * through its template delegates.
 */
using Engine.Ui;
using GraphQL.Data;
using Shell;

namespace Meta;

/// <summary>A card washed in the colour of its goods, with their picture on a halo and the price on a button.</summary>
static class OfferButtonTemplate
{
    const float cardHeight = 392, haloSize = 164, priceHeight = 96, washInset = 10, washHeight = 230;

    static readonly NamedIconAtlas pictures = NamedIconAtlas.OfArt("offer-");
    /// <summary>
    /// The radius shrinks by the inset, so the wash's upper corners run parallel to the card's.
    /// </summary>
    static readonly BoxSprite wash = new(Corners.Top(Theme.cardRadius - washInset));

    public static Entity Build()
    {
        var offer = new OfferButton
        {
            iconAtlas = pictures,
            starterPackTemplate = () => Tag("Starter pack", Theme.green),
            mostPopularTemplate = () => Tag("Most popular", Theme.red),
            bestValueTemplate = () => Tag("Best value", Theme.purple),
        };

        // Both handlers can share the button because the hint does nothing until the daily limit
        // is reached, which is when UpdateDailyCount makes the button not interactable.
        var price = Button(Theme.greenButton, Row(
                Strong().FontSize(36).As(out offer.costText),
                Icon("video", 44).As(out Entity adIcon)).Spacing(Theme.smallGap))
            .Height(priceHeight).OnClick(offer.OnClick).OnAnyTap(offer.OnClickShowHintDailyCountReached)
            .As(out offer.button).As(out Image face);

        // The picture is what a player reaches for, so all of the card above the button belongs to it.
        price.With(Area().With(new HitArea()).Fill(new Insets(top: priceHeight + 2 * Theme.padding - cardHeight)));

        var card = Card(
                Icon(wash).Height(washHeight).DockTop(washInset, washInset).As(out Image glow),
                Disc(Color.white.WithAlpha(0.7f), haloSize).With(Icon().Fill(4).As(out offer.icon)),
                Strong().FontSize(Theme.bodySize).Wrapping().Flex().As(out offer.amountText),
                price)
            .Named("Offer").Padding(new Insets(Theme.tileGap, 30, Theme.tileGap, Theme.tileGap + Theme.cardLip)).Spacing(4)
            .Height(cardHeight).Flex().As(out offer.layoutElement);

        offer.initialized += trade =>
        {
            // Gems win over an ad here as in OfferButton.DescribeCost, so the purple face and
            // video icon appear only beside the text "Watch ad".
            var isForAd = trade is { cost_gems: <= 0, cost_ad: > 0 };
            face.sprite = Theme.Face(isForAd ? ButtonStyle.Purple : ButtonStyle.Green);
            adIcon.SetActive(isForAd);
            glow.gradient = new Gradient(HueOf(trade), Theme.paper);
        };
        return card.With(offer);
    }

    /// <summary>
    /// Untouchable, so that the ribbon does not take taps meant for the card beneath it.
    /// </summary>
    static Entity Tag(string text, Color color) => Pill(Strong(text).FontSize(Theme.captionSize))
        .Named("Tag").Tint(color).Padding(Theme.gap, 6).Over(Anchor.top).Untouchable();

    /// <summary>
    /// A trade without a gain resource, such as one that only refreshes recruits, falls to the last
    /// colour if GetGainResource returns null. The u suffix there makes the whole switch a uint.
    /// </summary>
    static Color HueOf(TradeNew trade) => Color.Hex(trade.GetGainResource()?.type switch
    {
        ResourceType.GOLD => 0xFFE19E,
        ResourceType.GEMS => 0xFFC9DF,
        ResourceType.ENERGY => 0xBDE8F7,
        ResourceType.TIER_UPGRADERS => 0xDCCBFF,
        _ => 0xD3EFB0u,
    });
}
