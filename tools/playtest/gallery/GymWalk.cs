/*
 * Follows one career through the gym, from the first hint to a cyclist past a tier. The pictures
 * depend on the order: grants pay for the upgrades, the upgrades precede recruiting, and the star
 * recruited early is the one later trained, raised and shown unfolded and in the portrait.
 */
using Shell;
using Teams;

namespace Playtesting;

/// <summary>The gym and its recruitment office, to a newcomer and some way into a career.</summary>
static class GymWalk
{
    const float settleSeconds = 0.6f;

    [GalleryWalk("gym-hint", "gym", "gym-expanded", "gym-tier", "recruitment", "recruitment-ready", "portrait-popup")]
    static async Task Walk(Player player)
    {
        await player.StartAtCamp();
        await player.OpenTeam();
        await player.Screenshot("gym-hint", after: settleSeconds);

        await player.Grant(gold: 14_000, gems: 220, experience: 560, upgraders: 4);
        await player.ClaimRewards();
        for (var i = 0; i < 5; i++)
            await player.UpgradeGym();
        for (var i = 0; i < 3; i++)
            await player.UpgradeRecruitment();
        // First throws when no prospect is premium, which stops the walk here.
        var star = player.prospects.First(prospect => prospect.isPremium);
        await player.Recruit(star);
        await player.DrawProspects();
        await player.Recruit(player.prospects[1]);
        // Waits out the lifetime of a floating text as well, so that none is left in the picture.
        await player.Screenshot("recruitment", after: FloatingText.lifetime + settleSeconds);

        // Trains exactly up to the cap: a cyclist at level 1 of 20 would get 19 levels.
        await player.Train(star, levels: star.maxLevel - star.level);
        await player.Tap((await player.EntryOf(star)).upgradeButton);
        await player.Screenshot("gym-tier", after: settleSeconds);
        await player.Answer("Close");
        await player.RaiseTier(star);
        await player.Train(star, levels: 3);
        var runnerUp = player.team[1];
        await player.Train(runnerUp, levels: runnerUp.maxLevel - runnerUp.level);

        player.clock.Jump(TimeSpan.FromHours(2));
        await player.OpenRecruitment();
        await player.Screenshot("recruitment-ready", after: FloatingText.lifetime + settleSeconds);
        await player.OpenTeam();
        await player.Screenshot("gym", after: settleSeconds);
        await player.Unfold(star);
        await player.Screenshot("gym-expanded", after: settleSeconds);

        // The popup's task is not awaited, so the walk goes on to its picture while the popup is
        // open.
        CyclistPortraitPopup.Show(star).Forget();
        await player.Screenshot("portrait-popup", after: settleSeconds);
    }
}
