using Backend;
using GraphQL;
using GraphQL.Data;
using Meta;
using Shell;

namespace Teams;

/// <summary>Merging, selling and cashing in merge items. These flows outlive the board's tiles.</summary>
public static class MergeDeals
{
    const int salePrice = 20;
    const int levelForSelling = 4;
    const float boostPerUpgrade = 0.1f;

    static readonly HashSet<MergeItem> reserved = [];

    /// <summary>Whether a sale or a final merge has its hand on the item, so that nothing else may.</summary>
    public static bool IsReserved(MergeItem item) => reserved.Contains(item);

    /// <summary>The kind's final reward with the boosts of a board of that level.</summary>
    public static int FinalRewardAmount(int baseAmount, int? mergeLevel, IEnumerable<UpgradeMergeInfo> upgrades)
    {
        var boost = upgrades.Where(row => row.type == UpgradeMergeType.FINAL_REWARD_BOOST && row.level <= mergeLevel)
            .Aggregate(0f, (sum, _) => sum + boostPerUpgrade);
        return baseAmount + (int)MathF.Floor(boost * baseAmount);
    }

    public static void Merge(MergeItem dragged, MergeItem target, MergeItem merged)
    {
        MergeItemsManager.instance?.ModifyMergeItem(target, merged);
        MergeItemsManager.instance?.RemoveMergeItem(dragged);
        CountMerge(isFinal: false);
    }

    /// <summary>The reward that was paid; none when the server refused, and the two items are still there.</summary>
    public static async Task<Reward?> FinalMerge(MergeItem dragged, MergeItem target, Vector2 screenPoint)
    {
        var amount = FinalRewardAmount(KindOf(dragged).reward_amount, MergeScreen.mergeLevel, DataManager.instance.mergeUpgrades);
        var reward = new SingleItemReward(dragged.type, amount);
        if (!await Reserving([target, dragged], () => Exchange([target, dragged], reward, screenPoint)))
            return null;
        CountMerge(isFinal: true);
        return reward;
    }

    /// <summary>Tells what the item leads to, and offers to buy it.</summary>
    public static Task ShowInfo(MergeItem item, Vector2 screenPoint) => Reserving([item], async () =>
        await ConfirmSale(item) && await Exchange([item], new SingleItemReward(ResourceType.GOLD, salePrice), screenPoint));

    public static async Task ShowBonusItemPopUp(ResourceType kind)
    {
        await Wait.RealSeconds(0.2f);

        // A final merge often earns an achievement, or a level as its experience lands. The offer would cover the celebration.
        await Wait.Until(() => kind != ResourceType.EXPERIENCE || RewardAnimator.instance?.isIdle != false);
        await Wait.Until(() => !Reward.checkingForLevelUp && Scenes.Find<AchievementPopup>() is null);
        var question = Dialog.ShowFull(
            $"Extra {TmpIcons.mergeItem} Merge item",
            $"For extra {TmpIcons.mergeItem} Merge item of the same type",
            null,
            $"Watch ad {TmpIcons.video}",
            picture: PictureOf(kind, level: 0));
        if (await question.Confirmed())
            await AdsManager.instance.PlayRewardedAd(AdsManager.rewardedPlacement, _ => OnRewardEarnedShowPopup(kind), null);
    }

    static void OnRewardEarnedShowPopup(ResourceType kind) => MergeItemsManager.instance?.AddMergeItem(new(kind));

    static MergeItemInfo KindOf(MergeItem item) => DataManager.instance.defsMerge[item.type];

    static async Task<bool> ConfirmSale(MergeItem item)
    {
        var kind = KindOf(item);
        var finalReward = $"<b>{kind.reward_amount}</b>{kind.reward_type.Glyph()}";
        var info = "Drag this item to the same item to merge them\n\n"
            + $"Merge <b>{item.maxLevel - item.level}x</b> to get final reward: {finalReward} {kind.name}";
        var terms = $"Selling this item will grant you {salePrice}{ResourceType.GOLD.Glyph()}, \n"
            + $"instead of full merge reward {finalReward}";
        return await Ask("Merge Info", info, AccountManager.player.level >= levelForSelling ? "Sell item" : null)
            && await Ask("Sell Info", terms, "Sell item");

        Task<bool> Ask(string header, string body, string? button) => Dialog.ShowFull(
            header, body, null, button, firstButtonStyle: ButtonStyle.Red, picture: PictureOf(item.type, item.level)).Confirmed();
    }

    static Entity? PictureOf(ResourceType kind, int level) =>
        MergeItemIconAtlas.standard.GetIcon(kind, level) is { } icon ? Medallion(icon) : null;

    static async Task<bool> Reserving(MergeItem[] items, Func<Task<bool>> deal)
    {
        reserved.UnionWith(items);
        try
        {
            return await deal();
        }
        finally
        {
            reserved.ExceptWith(items);
        }
    }

    static async Task<bool> Exchange(MergeItem[] items, Reward reward, Vector2 screenPoint)
    {
        var board = MergeItemsManager.instance!;
        if (!(await reward.SendToServer()).HandleResponse().canApply)
            return false;
        RewardAnimator.Pay(reward, screenPoint);
        foreach (var item in items)
            board.RemoveMergeItem(item);
        // The board was sent as its screen closed, with these items still on it.
        if (Scenes.Find<MergeScreen>() is null)
            board.SendMergeItemsStatus().Forget();
        return true;
    }

    static void CountMerge(bool isFinal)
    {
        ServerApi.instance.IncrementAchievementAuthorizedAsync(AchievementType.MERGE_BASIC, 1).Forget();
        AccountManager.player.mergeBasic++;
        if (!isFinal)
            return;
        ServerApi.instance.IncrementAchievementAuthorizedAsync(AchievementType.MERGE_FINAL, 1).Forget();
        AccountManager.player.mergeFinal++;
    }
}
