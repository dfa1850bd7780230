/*
 * Runs the daily gift from offer to payout. A click resets the shared flags, shows the offer and
 * plays the ad; the ad's callbacks then start either the claim or a consoling notice, each wrapped
 * in FinishWith. WatchAd meanwhile polls isFinished, and so turns the callbacks back into one
 * awaited result.
 */
using Backend;
using Engine.Ui;
using GraphQL;
using GraphQL.Data;
using Modules.Ads;
using Shell;

namespace Meta;

/// <summary>The gift that a player may claim once each UTC day by watching an ad.</summary>
public static class DailyReward
{
    const string header = "Daily Reward";

    // The button is uncovered while the ad loads and while the server answers.
    static readonly OneAtATime claims = new();

    /// <summary>
    /// These link the ad's callbacks to the waiting WatchAd, and hold for one claim at a time.
    /// </summary>
    static bool earned;
    static bool backendValidationSuccess;
    static bool isFinished;

    /// <summary>
    /// Compares with today's midnight, not 24 hours: a gift claimed at 23:59 UTC is due again a
    /// minute later.
    /// </summary>
    public static bool ShouldShow() => AccountManager.player.timestamp_daily_reward < Clock.utcNow.Date;

    /// <summary>True when the reward was granted.</summary>
    public static Task<bool> OnClickDaiyReward() => claims.Run(async () =>
    {
        // Without this reset, an isFinished left from the last claim would end the wait at once.
        earned = backendValidationSuccess = isFinished = false;
        return await Offer() && await WatchAd();
    });

    public static void OnRewardEarnedShowPopup(AdReward adReward)
    {
        // Set before the server is asked, so that an ad closing during the request does not bring
        // up the notice for an unearned reward.
        earned = true;
        FinishWith(Collect()).Forget();
    }

    public static void OnRewardedClosed(IRewardedAd rewardedAd)
    {
        // After an earned reward Collect alone ends the wait; closing the ad must not end it
        // early.
        if (!earned)
            FinishWith(Inform("Patience you must have")).Forget();
    }

    static Task<bool> Offer()
    {
        var gift = DataManager.instance.gameDefinitions;
        var contents = $"{Line(gift.daily_gold, ResourceType.GOLD)}{Line(gift.daily_gems, ResourceType.GEMS)}"
            + $"{Line(gift.daily_upgraders, ResourceType.TIER_UPGRADERS)}{MergeLine(gift.daily_merge)}";
        return Dialog.ShowFull(
            header, "Watch ad to claim daily reward", contents, $"Watch Ad {TmpIcons.video}", picture: GiftPicture()).Confirmed();
    }

    static async Task<bool> WatchAd()
    {
        if (await AdsManager.instance.PlayRewardedAd(AdsManager.rewardedPlacement, OnRewardEarnedShowPopup, OnRewardedClosed))
            await Wait.Until(() => isFinished);
        else
            AdsManager.TellNoneAvailable();
        // Still false if no ad played, it was closed early or the server refused.
        return backendValidationSuccess;
    }

    static async Task Collect()
    {
        var player = AccountManager.player;
        var answer = await AskServer();
        if (answer.hasError)
        {
            Log.Error(answer.error);
            await Inform(answer.error);
            return;
        }

        // From here the claim counts as granted, and the new timestamp makes ShouldShow false
        // until the next UTC day.
        backendValidationSuccess = true;
        player.timestamp_daily_reward = Clock.utcNow;
        var contents = $"{Line(answer.gold, ResourceType.GOLD)} {Line(answer.gems, ResourceType.GEMS)}"
            + $"{Line(answer.tier_upgraders, ResourceType.TIER_UPGRADERS)} {MergeLine(answer.merge)}";
        var reward = answer.GetRewardObject();
        // The server has booked all of the gift but its merge items, which quitting now would lose.
        var keeper = UnclaimedMergeItems.Keep(reward);
        // Claim is the only button, and the reward is paid out only after this dialog ends.
        await Dialog.ShowFull(header, contents, null, "Claim", closeButtonIsOn: false, picture: GiftPicture());
        keeper.Destroy();

        reward.SendToServerFake().HandleResponse();
        player.pickDailyRewards++;
        RewardAnimator.Pay(reward);
    }

    static async Task<AllRewardResponse> AskServer()
    {
        try
        {
            // A null answer is turned into an exception, so it takes the same path as a failed
            // call.
            return await ServerApi.instance.GetDailyRewardAuthorizedAsync()
                ?? throw new GraphQLException("The server sent no daily reward.");
        }
        catch
        {
            Inform("The reward could not be claimed. Please try again.").Forget();
            // Rethrown so that Collect stops before it grants anything.
            throw;
        }
    }

    static async Task FinishWith(Task flow)
    {
        try
        {
            await flow;
        }
        finally
        {
            // In a finally, since a flow that throws would otherwise leave WatchAd waiting
            // forever.
            isFinished = true;
        }
    }

    static Task Inform(string text) => Dialog.Show("Info", text, "Ok");

    static Entity GiftPicture() => Medallion(Sprite.Named("glyph-gift"), 300);

    static string Line(int? amount, ResourceType type) => $"+{amount}{type.GlyphNamed()}\n";

    static string MergeLine(int? count) => $"+{count}{TmpIcons.mergeItem} Merge Items";
}
