using Backend;
using Engine.Text;
using Engine.Ui;
using Meta;
using Modules.Ads;
using Shell;
using Teams;

namespace Racing;

/// <summary>The result of a won race, with its merge items and, every few wins, the offer of doubled gold for an ad.</summary>
public sealed class WinPanel : ResultPanel
{
    /// <summary>The preference that counts the win panels since the offer was last taken.</summary>
    public const string GAMES_WON_FROM_LAST_AD_DISPLAY = "gamesWonFromLastAdDisplay";

    public Button doubleGoldAdButton = null!;
    public MergeRewardCards mergeCards = null!;

    readonly OneAtATime adLoads = new();
    Label? goldRewardText;
    bool isGoldDoubled;

    /// <summary>The ad was watched to its reward. Raised at most once.</summary>
    public event Action<AdReward>? adWatched;

    /// <summary>Books and pays the extra gold, and starts counting the wins to the next offer.</summary>
    public static async Task RedeemDoubleGold(DoubleGoldAdReward extraGold)
    {
        Preferences.SetInt(GAMES_WON_FROM_LAST_AD_DISPLAY, 0);
        (await extraGold.SendToServer()).HandleResponse().ApplyPayment();
    }

    public async Task OnClickDoubleGoldAdReward()
    {
        if (!isGoldDoubled)
            await adLoads.Run(() => AdsManager.instance.PlayRewardedAd(AdsManager.rewardedPlacement, DoubleGoldAdRedeemed, null));
    }

    public void DoubleGoldAdRedeemed(AdReward adReward)
    {
        if (isGoldDoubled)
            return;
        isGoldDoubled = true;
        doubleGoldAdButton.entity.SetActive(false);
        if (reward?.GetItem(ResourceType.GOLD) is { } gold)
            goldRewardText?.text = $"+2x{gold.amount} <size=1.2em>{gold.type.Glyph()}";
        adWatched?.Invoke(adReward);
    }

    protected override void ShowOutcome(MinigameReward reward, int place)
    {
        goldRewardText = rewardTexts.ElementAtOrDefault(reward.paymentItems.FindIndex(item => item.type == ResourceType.GOLD));
        CreateMergeItems(reward);
        doubleGoldAdButton.entity.SetActive(ShouldDisplayDoubleGoldAd());
    }

    /// <summary>Counts this win as well.</summary>
    static bool ShouldDisplayDoubleGoldAd()
    {
        var wins = Preferences.GetInt(GAMES_WON_FROM_LAST_AD_DISPLAY) + 1;
        Preferences.SetInt(GAMES_WON_FROM_LAST_AD_DISPLAY, wins);
        return wins >= DataManager.instance.gameDefinitions.display_double_gold_ad_every;
    }

    void CreateMergeItems(Reward reward) => mergeCards.Deal(reward.mergeItems);
}
