/*
 * Drives the gym by tapping what a player would tap, then watching the account or the screen until
 * the change shows. The public habits reach their half of the gym through OpenGym, which handles
 * both the screen and its tab, and find a cyclist's entry or card from there. Those that change
 * something end in Conclude, which waits for the expected state before it claims rewards. The
 * order matters: expected values such as the next level are read before the tap, since afterwards
 * they may already have moved.
 */
using GraphQL.Data;
using Meta;
using Shell;
using Teams;

namespace Playtesting;

/// <summary>
/// What a player does in the gym and its recruitment office. Each habit finds its own way there, expects the player to be able
/// to pay, and claims the achievements that it earns.
/// </summary>
public static class Coaching
{
    extension(Player player)
    {
        /// <summary>The team's members, strongest first.</summary>
        public List<CyclistEntry> team =>
            [.. AccountManager.instance.localAccount!.currentTeam.OrderByDescending(cyclist => cyclist.power)];

        /// <summary>Those who can still be recruited.</summary>
        public List<CyclistEntry> prospects => AccountManager.player.cyclists.FindAll(cyclist => !cyclist.isTeamMember);

        public async Task<Team> OpenTeam() => (await player.OpenGym(inRecruitment: false)).team;

        public async Task<Recruitment> OpenRecruitment() => (await player.OpenGym(inRecruitment: true)).recruitment;

        // Single throws unless exactly one entry shows this cyclist, so a missing or doubled entry
        // ends the habit here.
        public async Task<GymCyclistEntry> EntryOf(CyclistEntry cyclist) =>
            (await player.OpenTeam()).gymCyclistEntries.Single(entry => entry.cyclist == cyclist);

        // Fails in the same way if the prospect has no card, for instance once recruited.
        public async Task<RecruitmentCyclistEntry> CardOf(CyclistEntry prospect) =>
            (await player.OpenRecruitment()).recruitmentEntries.Single(card => card.cyclistEntry == prospect);

        /// <summary>Buys levels, which must stay within the cyclist's tier.</summary>
        public async Task Train(CyclistEntry cyclist, int levels = 1)
        {
            // Looked up once and reused for all levels, so the entry has to outlast each purchase.
            var entry = await player.EntryOf(cyclist);
            for (var i = 0; i < levels; i++)
            {
                // Waiting for each level in turn keeps taps from piling up: from level 4, three
                // levels wait for 5, 6 and 7.
                var next = cyclist.level + 1;
                await player.Tap(entry.upgradeButton);
                if (Scenes.Find<Dialog>() is not null)
                    await player.Answer("Upgrade");
                await player.Conclude(() => cyclist.level == next, "the level to rise");
            }
        }

        public async Task RaiseTier(CyclistEntry cyclist, bool forGems = false)
        {
            var next = cyclist.tier + 1;
            await player.Tap((await player.EntryOf(cyclist)).upgradeButton);
            // The dialog offers a button for each way to pay, labelled with the resource's name.
            await player.Answer((forGems ? ResourceType.GEMS : ResourceType.TIER_UPGRADERS).Name());
            await player.Conclude(() => cyclist.tier == next, "the tier to rise");
        }

        public async Task<GymCyclistEntry> Unfold(CyclistEntry cyclist)
        {
            var entry = await player.EntryOf(cyclist);
            // A tap on an entry that is already open would fold it again.
            if (!entry.expandToggle.isOn)
                await player.Tap(entry.expandToggle);
            return entry;
        }

        public async Task SellCyclist(CyclistEntry cyclist)
        {
            await player.Tap("Sell", within: (await player.Unfold(cyclist)).entity);
            await player.Answer("Sell");
            // The team is read from the account anew at each check, so the removal is noticed.
            await player.Conclude(() => !player.team.Contains(cyclist), "the sale");
        }

        public async Task Recruit(CyclistEntry prospect)
        {
            await player.Tap((await player.CardOf(prospect)).recruitButton);
            await player.Conclude(() => prospect.isTeamMember, "the prospect to join");
        }

        /// <summary>For free if the wait is over, and else for gems.</summary>
        public async Task DrawProspects()
        {
            var office = await player.OpenRecruitment();
            // Null when the office is empty; any card that then appears counts as new.
            var oldCard = office.recruitmentEntries.FirstOrDefault();
            // Read before the tap, because the draw itself may change the answer. It decides both
            // the button and whether a confirmation follows.
            var isFree = CyclistsManager.instance.AreNewProspectsAvailable();
            await player.Tap(isFree ? office.coinRecruitButton : office.gemRecruitButton);
            if (!isFree)
                await player.Answer("Yes");
            await player.Conclude(() => office.recruitmentEntries.FirstOrDefault() != oldCard, "new prospects");
        }

        public async Task UpgradeGym() =>
            await player.BuyLevel((await player.OpenTeam()).upgradeButton, () => AccountManager.player.level_gym);

        public async Task UpgradeRecruitment() =>
            await player.BuyLevel((await player.OpenRecruitment()).upgradeButton, () => AccountManager.player.level_recruitment);

        async Task<GymScreen> OpenGym(bool inRecruitment)
        {
            if (ScreenManager.instance?.currentScreen is not GymScreen)
                await player.GoTo(ScreenType.Gym);
            var gym = await player.WaitFor<GymScreen>();
            if (gym.inRecruitment != inRecruitment)
                await player.Tap(inRecruitment ? "Recruitment tab" : "Team tab");
            // The list being left is deactivated when the slide is over. Until then a tap could
            // miss its moving target. When the right tab was open already, the wait ends at once.
            var leaving = inRecruitment ? gym.team.entity : gym.recruitment.entity;
            await player.WaitUntil(() => !leaving.activeSelf, what: "the lists to slide");
            return gym;
        }

        // The level comes as a function because it is read twice, before the tap and repeatedly
        // after it.
        async Task BuyLevel(Component upgradeButton, Func<int> level)
        {
            var next = level() + 1;
            await player.Tap(upgradeButton);
            await player.Answer("Upgrade");
            await player.Conclude(() => level() == next, "the upgrade");
        }

        async Task Conclude(Func<bool> isDone, string what)
        {
            // Rewards come second: claimed before the change has arrived, those it brings about
            // would be missed.
            await player.WaitUntil(isDone, what: what);
            await player.ClaimRewards();
        }
    }
}
