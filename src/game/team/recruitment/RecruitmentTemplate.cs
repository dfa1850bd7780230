/*
 * Builds the recruitment screen as two separate trees that share one Recruitment object. Build
 * creates that object with its card templates and messages, then fills its fields while it lays
 * out the header, the scrolling list and the countdown bar. The header goes back through the out
 * parameter, while the rest is reached through the returned office. Prospect cards are not made
 * here: the office holds two delegates that each build a fresh one when called.
 */
using Engine.Ui;
using Shell;

namespace Teams;

/// <summary>The recruitment office's look: the prospects' cards above a bar with the countdown.</summary>
static class RecruitmentTemplate
{
    const string messagesAsset = "RecruitMessages";

    /// <summary>The header comes apart, as it stands above the gym's tabs and the rest below them.</summary>
    public static Recruitment Build(out Entity header)
    {
        // A missing message list throws here, before any part of the screen is built.
        var office = new Recruitment
        {
            cardTemplate = () => RecruitmentCyclistEntryTemplate.Build(isPremium: false),
            premiumCardTemplate = () => RecruitmentCyclistEntryTemplate.Build(isPremium: true),
            messageCollection = Assets.Load<StringList>(messagesAsset)
                ?? throw new FileNotFoundException($"The list {messagesAsset} is missing."),
        };
        header = BuildingHeader(Sprite.Named("offer-recruits"), "Recruitment", out office.levelNumberChanger,
            Counter(Sprite.Named("achievement-recruit-buyer"), out office.recruitsPopulationValueText),
            UpgradeButton(office.OnClickUpgradeRecruitment, out office.upgradeButton).Named("Upgrade recruitment"));

        // The list runs on behind the bar's rounded corners, so that no card is seen to be cut off.
        Column(ScrollList(out office.contentParent, CountdownCard(office)), CountdownBar(office))
            .Named("Recruitment").Spacing(-Theme.cardRadius).Padding(new Insets(bottom: 2 * Theme.padding)).With(office);
        // The negative spacing above pulls the bar over the list's end by one card radius. Padding
        // of that radius plus a gap lets the last card scroll clear of the bar, with the gap still
        // showing. It needs contentParent, which ScrollList has assigned by now.
        office.contentParent.entity.Padding(new Insets(bottom: Theme.cardRadius + Theme.gap));
        return office;
    }

    /// <summary>
    /// The two draw buttons share one stack, and so one place in the bar. The gem button is stored
    /// twice, as a button and as its text, so that its label can be rewritten.
    /// </summary>
    static Entity CountdownBar(Recruitment office) => Row(
            Icon(Icons.time, 72),
            Body().FontSize(32).Left().Width(470).As(out office.timerText),
            Stack(
                DrawButton(office, gem: false).As(out office.coinRecruitButton),
                DrawButton(office, gem: true).As(out office.gemRecruitButton).As(out office.gemButtonText)).Flex())
        .Named("Countdown bar").On(Theme.panel).Padding(Theme.gap, Theme.padding).Spacing(Theme.padding);

    /// <summary>
    /// The card goes into the list's content, after which the office reaches its texts and buttons
    /// through newProspectsCard.
    /// </summary>
    static Entity CountdownCard(Recruitment office)
    {
        var card = office.newProspectsCard = new NewProspectsCard();
        return Row(
                Icon("offer-recruits", 200).Width(240),
                Column(
                    Heading().Height(80).As(out card.timerText),
                    DrawButton(office, gem: false).As(out card.showButton),
                    DrawButton(office, gem: true).FontSize(36).As(out card.gemShowButton).As(out card.gemShowText)).Flex())
            .Named("Countdown card").On(Theme.emptySlot).Padding(Theme.padding, Theme.gap).Spacing(Theme.gap).With(card);
    }

    /// <summary>
    /// Serves the bar and the countdown card alike, so both lead to the same handler; the captured
    /// gem flag tells it which kind was pressed. "Show for free" is only the label that a button
    /// starts with.
    /// </summary>
    static Entity DrawButton(Recruitment office, bool gem) =>
        Button("Show for free", gem ? ButtonStyle.Purple : ButtonStyle.Green, () => office.OnClickShowNewProspects(gem))
            .Height(Theme.buttonHeight);
}
