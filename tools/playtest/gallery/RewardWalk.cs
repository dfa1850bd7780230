/*
 * Raises a level, then shows an achievement over a nearly full board and pays its reward. The
 * level's rewards are claimed before the board is filled, because the count of free places must
 * still hold when the popup opens.
 */
using Backend;
using Meta;
using Teams;

namespace Playtesting;

/// <summary>A new level, an achievement whose merge items do not all fit, and a reward on its way to the counters.</summary>
static class RewardWalk
{
    const float settleSeconds = 1.5f;

    [GalleryWalk("level-up", "achievement-popup", "reward-flight")]
    static async Task Walk(Player player)
    {
        await player.StartAtCamp();
        await player.Spend(ResourceType.ENERGY, 12);
        // Grants just the experience that the first level-up asks for.
        await player.Grant(experience: DataManager.instance.levelUpDefinitions[0].req_xp);
        await player.Screenshot("level-up", after: settleSeconds);
        await player.ClaimRewards();

        // Leaves two places free for the reward's three merge items, so one cannot fit.
        await player.Grant(mergeItems: MergeItem.RandomMergeItems(MergeItemsManager.instance!.freePlaces - 2, playerLevel: 2));
        var reward = new AllReward(300, 12, 5, 0, 0, [new(ResourceType.GEMS), new(ResourceType.ENERGY), new(ResourceType.GOLD)]);
        // The task is kept and awaited only after Claim, since it ends with the player's answer.
        var showing = AchievementPopup.Show(AchievementType.RACES_WIN, 3, reward);
        await player.Screenshot("achievement-popup", after: settleSeconds);

        await player.Tap("Claim");
        await showing;
        await reward.SendToServer();
        RewardAnimator.Pay(reward);
        // Short enough to catch the reward still in flight.
        await player.Screenshot("reward-flight", after: 0.55f);
    }
}
