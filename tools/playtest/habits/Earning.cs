using GraphQL;
using GraphQL.Data;
using Meta;
using Shell;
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

        /// <summary>Adds a cyclist to the team for nothing, whether or not the gym has room.</summary>
        public async Task<CyclistEntry> GrantCyclist(
            string name, int power, SkillType skill = SkillType.STARTER, int skillPower = 9, short face = 0)
        {
            var cyclist = new CyclistEntry
            {
                status = (byte)CyclistRecruitState.TeamMember,
                name = name,
                power = power,
                max_tier = 2,
                skill1_type = skill,
                skill1_power = skillPower,
                face_composition = [face],
            };
            cyclist.id_cyclist = (await ServerApi.instance.AddCyclistsAsync([cyclist])).Single().id_cyclist;
            AccountManager.player.cyclists.Add(cyclist);
            return cyclist;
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
