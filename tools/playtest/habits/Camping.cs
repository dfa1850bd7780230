using Backend;
using Engine.Rendering;
using Engine.Ui;
using Meta;
using Shell;

namespace Playtesting;

/// <summary>Picking up what the camp gives away.</summary>
public static class Camping
{
    /// <summary>The bubbles whose rewards have not been claimed.</summary>
    public static List<CampRewardButton> WaitingBubbles() => Scenes.FindAll<CampCyclist>()
        .FindAll(rider => rider.state == CampCyclist.State.HasReward).ConvertAll(rider => rider.rewardButton);

    extension(Player player)
    {
        /// <summary>Taps the middle of a building or the balloon, once no bubble is in front of it.</summary>
        public async Task TapModel(Component model)
        {
            await player.WaitUntil(() => Pointer.HitAt(Middle()) == model.entity, what: $"{model.entity} to be within reach");
            await player.TapAt(Middle());

            Vector2 Middle() => Camera.main!.WorldToScreenPoint(model.Require<MeshRenderer>().bounds.center).AsVector2();
        }

        /// <summary>Taps a bubble that no other covers, once there is one.</summary>
        public async Task ClaimCampReward(int times = 1)
        {
            await player.WaitUntil(() => InReach() is not null, what: "a rider's bubble");
            await player.TapAt(Tapping.CenterOf(InReach()!.entity), times);

            CampRewardButton? InReach() => WaitingBubbles().Find(bubble => player.CanTap(bubble.entity));
        }

        /// <summary>
        /// Makes room in the energy store, then waits for that many riders' bubbles and claims energy from each, on a line where
        /// every claim hangs until the game gives up on it.
        /// </summary>
        public async Task ClaimCampEnergyThatHangs(Line line, int times)
        {
            await player.Spend(ResourceType.ENERGY, 5);
            line.Hang("player_camp_item_claimed_authorized");
            var interval = DataManager.instance.gameDefinitions.merge_camp_interval_seconds;
            await player.WaitUntil(() => WaitingBubbles().Count >= times, times * interval + 1, what: $"{times} riders' bubbles");
            foreach (var rider in Scenes.FindAll<CampCyclist>().Where(rider => rider.reward is not null))
                rider.SetReward(CampCyclistReward.GenerateEnergy());
            for (var claim = 0; claim < times; claim++)
                await player.ClaimCampReward();
        }

        /// <summary>Claims and counts every reward that is out in the camp, and takes whatever those bring about.</summary>
        public async Task<int> CollectCampRewards()
        {
            var count = 0;
            for (; WaitingBubbles().Count > 0; count++)
            {
                await player.ClaimCampReward();
                await player.ClaimRewards();
            }
            return count;
        }

        /// <summary>Buys the camp's next level; the gold has to be there.</summary>
        public async Task UpgradeCamp()
        {
            await player.Tap("Camp sign");
            await player.Answer("Upgrade");
            await player.ClaimRewards();
        }

        /// <summary>Watches the ad and takes the gift.</summary>
        public async Task ClaimDailyReward()
        {
            await player.Tap("Daily reward");
            await player.Tap("Watch Ad");
            await player.WatchAd();
            await player.Tap("Claim", within: (await player.WaitFor<Dialog>()).entity);
            await player.WaitUntil(() => Scenes.Find<Dialog>() is null, what: "the daily reward's dialog to close");
            await player.ClaimRewards();
        }
    }
}
