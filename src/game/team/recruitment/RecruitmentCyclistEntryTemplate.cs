/*
 * Builds one prospect's card as a tree of entities and ties it to a new RecruitmentCyclistEntry.
 * Build makes the entry first and passes it to the helpers, which store the texts, buttons and
 * panels that they create in its fields through As(out ...). With(card) finally puts the filled
 * entry on the card's root. The texts made without words here get no content in this class; only
 * the layout and the premium or ordinary look are settled.
 */
using Engine.Text;
using Engine.Ui;
using Shell;

namespace Teams;

/// <summary>A prospect's card, on lilac for a premium one.</summary>
static class RecruitmentCyclistEntryTemplate
{
    const float portraitSize = 240;

    /// <summary>
    /// The with expression copies the ordinary card's style and changes the fill and lip alone, so
    /// a change to the theme's other card settings reaches premium cards too.
    /// </summary>
    static readonly BoxSprite premiumCard = Theme.card.style with
    {
        fill = Color.Hex(0xF6F0FF),
        fillBottom = Color.Hex(0xE0D0FF),
        lip = new(Theme.cardLip, Color.Hex(0xA98BEA)),
    };

    static readonly BoxSprite ribbon = new BoxStyle(12, Theme.green) { lip = Theme.greenButton.style.lip with { width = 5 } };

    public static Entity Build(bool isPremium)
    {
        var card = new RecruitmentCyclistEntry();
        return Card(Row(
                TallPortrait(card).Set<PortraitTile>(tile => tile.groundColor = isPremium ? Theme.marigold : null),
                Column(
                    Row(Heading().Left().As(out card.cyclistName).Flex(), Strong().FontSize(36).As(out card.starsText)),
                    Candidate(card).As(out card.candidatePanel),
                    RecruitButton(card, isPremium).Named("Recruit").Height(96).As(out card.recruitButton),
                    Inset(Body().FontSize(32).Left().As(out card.recruitedMessage)).On(isPremium ? Color.white : Theme.oat, 24)
                        .Justified(Align.Center).MinHeight(190).As(out card.recruitedPanel))
                    .Spacing(10).Flex())
                .Spacing(Theme.gap).Aligned(Align.Stretch))
            .Named("Prospect").On(isPremium ? premiumCard : Theme.card).With(card);
    }

    /// <summary>The tile is as high as the card, which grows with the skills, and the cyclist stands on its lower edge.</summary>
    static Entity TallPortrait(RecruitmentCyclistEntry card)
    {
        // Portrait assigns card.portrait here, so this line must come before the next one uses it.
        // Clearing the aspect frees the tile's height from its width of 240; the portrait itself
        // keeps a fixed height of 240 at the bottom.
        var tile = Portrait(out card.portrait).Width(portraitSize).Set<LayoutElement>(element => element.aspect = null);
        card.portrait.entity.Height(portraitSize).DockBottom();
        return tile.With(Ribbon().As(out card.recruitedRibbon));
    }

    static Entity Candidate(RecruitmentCyclistEntry card) => Column(
            Row(
                Row(Body().As(out card.powerText), Icon(Icons.power, 42)).Spacing(8).Justified(Align.Start).Flex(),
                Body().Left().As(out card.levelText).Flex()).Weight(FontWeight.SemiBold).OneLine(),
            Caption().Weight(FontWeight.Regular).Tint(Theme.tarn).Left().As(out card.skillInfoText))
        .Spacing(4);

    /// <summary>
    /// Both variants assign card.costText, so the entry can write the price without knowing which
    /// button it has. The premium button holds the price alone, the green one the word "Recruit"
    /// beside it.
    /// </summary>
    static Entity RecruitButton(RecruitmentCyclistEntry card, bool isPremium) => (isPremium
            ? Button(Theme.purpleButton, Strong().As(out card.costText))
            : Button(Theme.greenButton,
                Row(Strong("Recruit"), Strong().FontSize(36).Tint(CyclistCards.priceColor).As(out card.costText))
                    .Spacing(Theme.margin)))
        .OnClick(card.OnClickRecruitProspect);

    /// <summary>
    /// The width is the portrait's 240 plus a small gap twice, so the ribbon is wider than the tile
    /// that it hangs on.
    /// </summary>
    static Entity Ribbon() => Row(Icon(Icons.tick, 32), Strong("Recruited").FontSize(32)).On(ribbon).Spacing(8)
        .Padding(new Insets(bottom: 5)).Size(portraitSize + 2 * Theme.smallGap, 58).At(Anchor.bottom, 0, -6);
}
