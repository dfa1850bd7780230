using Shell;
using Teams;

namespace Playtesting;

/// <summary>The gym and its recruitment office, to a newcomer and some way into a career.</summary>
static class GymWalk
{
    [GalleryWalk("gym-hint", "gym", "gym-expanded", "gym-tier", "recruitment", "recruitment-ready", "portrait-popup")]
    static async Task Walk(Player player)
    {
        await player.StartAtCamp();
        await player.OpenTeam();
        await Picture("gym-hint");

        await player.Grant(gold: 14_000, gems: 220, experience: 560, upgraders: 4);
        await player.ClaimRewards();
        for (var i = 0; i < 5; i++)
            await player.UpgradeGym();
        for (var i = 0; i < 3; i++)
            await player.UpgradeRecruitment();
        var star = player.prospects.First(prospect => prospect.isPremium);
        await player.Recruit(star);
        await player.DrawProspects();
        await player.Recruit(player.prospects[1]);
        await player.WaitSeconds(FloatingText.lifetime);
        await Picture("recruitment");

        await player.Train(star, levels: star.maxLevel - star.level);
        await player.Tap((await player.EntryOf(star)).upgradeButton);
        await Picture("gym-tier");
        await player.Answer("Close");
        await player.RaiseTier(star);
        await player.Train(star, levels: 3);
        var runnerUp = player.team[1];
        await player.Train(runnerUp, levels: runnerUp.maxLevel - runnerUp.level);

        player.clock.Jump(TimeSpan.FromHours(2));
        await player.OpenRecruitment();
        await player.WaitSeconds(FloatingText.lifetime);
        await Picture("recruitment-ready");
        await player.OpenTeam();
        await Picture("gym");
        await player.Unfold(star);
        await Picture("gym-expanded");

        CyclistPortraitPopup.Show(star).Forget();
        await Picture("portrait-popup");

        async Task Picture(string view)
        {
            await player.WaitSeconds(0.6f);
            await player.Screenshot(view);
        }
    }
}
