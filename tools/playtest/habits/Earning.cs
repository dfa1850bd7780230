using Meta;
using Teams;

namespace Playtesting;

/// <summary>Coming by resources, through the game's own payments.</summary>
public static class Earning
{
    extension(Player player)
    {
        /// <summary>Books a reward on the server and applies it at once. Experience may open level-up popups.</summary>
        public async Task Grant(
            int gold = 0, int gems = 0, int energy = 0, int experience = 0, int upgraders = 0, List<MergeItem>? mergeItems = null)
        {
            var reward = new AllReward(gold, gems, energy, experience, upgraders, mergeItems);
            (await reward.SendToServer()).HandleResponse().ApplyPayment();
            await player.WaitForQuiet();
        }

        /// <summary>Books a cost on the server and applies it.</summary>
        public async Task Spend(ResourceType type, int amount)
        {
            (await new SingleItemCost(type, amount).SendToServer()).HandleResponse().ApplyPayment();
            await player.WaitForQuiet();
        }

        /// <summary>Claims every level and achievement that comes up, until no request is open and nothing flies.</summary>
        public async Task ClaimRewards()
        {
            while (true)
            {
                await player.WaitUntil(() => RewardAnimator.instance?.isIdle != false, what: "the rewards to land");
                await player.WaitForQuiet();
                var popups = Scenes.FindAll<AchievementPopup>();
                if (popups.Count == 0 && RewardAnimator.instance?.isIdle != false)
                    return;
                if (popups is [.., var topmost])
                {
                    await player.Tap("Claim", within: topmost.entity);
                    await player.WaitUntil(() => topmost.isDestroyed, what: "the popup to close");
                }
            }
        }
    }
}
