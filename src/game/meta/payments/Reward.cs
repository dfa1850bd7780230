using System.Diagnostics.CodeAnalysis;
using Backend;
using GraphQL;
using GraphQL.Data;
using Racing;
using Shell;
using Teams;

namespace Meta;

/// <summary>A payment that gives the player resources and merge items. Its experience may level the player up.</summary>
public abstract class Reward(List<Resource> paymentItems, List<MergeItem>? mergeItems, string operationCode)
    : PaymentOneSided(paymentItems, operationCode)
{
    static readonly OneAtATime levelUps = new();

    public static bool checkingForLevelUp => levelUps.isBusy;

    public List<MergeItem>? mergeItems { get; protected set; } = mergeItems;

    [MemberNotNullWhen(true, nameof(mergeItems))]
    public bool hasMergeItem => mergeItems is { Count: > 0 };

    public bool canRevert => !hasMergeItem && successfullyRedeemed;

    /// <summary>Takes up a level earned but not reached (the window closed, a call failed), or reached but not paid.</summary>
    public static void ResumeLevelUp()
    {
        var player = playerData;
        levelUps.Run(async () =>
        {
            foreach (var owed in OwedLevelReward.FindAll())
            {
                // A level call that never reached the server left its level to be earned again.
                if (owed.level > player.level || Array.Find(levelUpDefinitions, row => row.level == owed.level) is not { } level)
                {
                    owed.Settle();
                    continue;
                }
                AudioPlayer.PlayOneShotSfx2D(AudioPlayer.library.levelUp);
                await PayLevel(player, owed, owed.Draw(level), earnedHere: false);
            }
            await LevelUpWhileEarned(player);
        }).Forget();
    }

    public override Payment ApplyPayment()
    {
        // A piece that lands just after a log-out has nobody to pay; the server has its amount already.
        if (!canApply || AppManager.playerData is null)
            return this;

        state = Fits() ? PaymentState.Redeemed : PaymentState.Overflowed;
        foreach (var item in paymentItems)
            Credit(item);
        foreach (var item in mergeItems ?? [])
            MergeItemsManager.instance?.AddMergeItem(item);
        UpdatePlayerData();
        return this;
    }

    /// <summary>For a window closed before the claim: the server has booked the resources, but knows of no merge item.</summary>
    public void StoreUnclaimedMergeItems()
    {
        if (!hasMergeItem || MergeItemsManager.instance is not { } board)
            return;
        foreach (var item in mergeItems)
            board.AddMergeItem(item, triggerChange: false);
        board.SendMergeItemsStatus().Forget();
    }

    public string ToIconString(string separator)
    {
        var kinds = DataManager.instance.defsMerge;
        var lines = paymentItems.Select(item => $"{kinds[item.type].name}: {item.amount}{item.type.Glyph()}{separator}");
        return string.Concat(lines) + (hasMergeItem ? $"Merge items: <b>{mergeItems.Count}x</b>" : "");
    }

    public override string ToString() => $"{Describe(paymentItems)}; Merge Items {Braced(mergeItems)}";

    bool Fits()
    {
        if (paymentItems.Exists(item => item.type == ResourceType.ENERGY && item.amount > playerData.energyRoom))
            return false;
        return !hasMergeItem || mergeItems.Count <= MergeItemsManager.instance?.freePlaces;
    }

    void Credit(Resource item)
    {
        switch (item.type)
        {
            case ResourceType.GOLD:
                playerData.gold += item.amount;
                break;
            case ResourceType.GEMS:
                playerData.gems += item.amount;
                break;
            case ResourceType.TIER_UPGRADERS:
                playerData.tier_upgraders += item.amount;
                break;
            case ResourceType.ENERGY:
                playerData.energy = Math.Min(playerData.energy + item.amount, gameDefinitions.max_energy_base);
                break;
            case ResourceType.EXPERIENCE:
                playerData.experience += item.amount;
                CheckForLevelUp(playerData).Forget();
                break;
            default:
                throw FailOnUnknownResource();
        }
    }

    /// <summary>One loop runs at a time, and it counts the experience that arrives while it waits.</summary>
    static Task CheckForLevelUp(PlayerData player) => levelUps.Run(() => LevelUpWhileEarned(player));

    static async Task LevelUpWhileEarned(PlayerData player)
    {
        while (IsSignedIn(player) && !Application.isQuitting && NextLevel(player) is { } next && player.experience >= next.req_xp)
            await LevelUp(player, next);
    }

    static LevelUpDefinition? NextLevel(PlayerData player) =>
        Array.Find(levelUpDefinitions, row => row.level == player.level + 1);

    static async Task LevelUp(PlayerData player, LevelUpDefinition next)
    {
        AudioPlayer.PlayOneShotSfx2D(AudioPlayer.library.levelUp);
        // Noted before the level is asked for: an answer that comes back after the window has closed has raised it all the same.
        // A level whose answer was lost is asked for again under the same key, and the server does not raise it twice.
        var owed = OwedLevelReward.Note(next.level);
        var reward = owed.Draw(next);
        // The server counts the experience of a race whose result is still owed only once it has that result.
        await OwedRaceResult.SendOwed();
        await ServerApi.instance.LevelUpAuthorziedAsync(next.req_xp, owed.levelKey);
        try
        {
            await PayLevel(player, owed, reward, earnedHere: true);
        }
        finally
        {
            // The server has raised the level. Left behind, the game would ask for it a second time.
            player.experience -= next.req_xp;
            player.level = next.level;
            UpdatePlayerData();
        }
    }

    /// <summary>For a level that the server has raised: nothing else would ever pay its reward.</summary>
    /// <param name="earnedHere">
    /// The level was reached in this start, after the player's state was loaded, so whatever the server books of its reward,
    /// that state lacks.
    /// </param>
    static async Task PayLevel(PlayerData player, OwedLevelReward owed, LevelUpReward reward, bool earnedHere)
    {
        // Booked before the popup opens, because a player may well close the window there, and until it is booked the
        // device remembers it for the next start.
        // A lost connection is tried again on the player's tap. A request that the server refuses whole is settled: sent again,
        // it would say the same. Any other failure, which is logged, ends the loop and leaves the note, so that the next start
        // tries again and this one levels on. No send starts while the game quits, as its answer might come after the end: the
        // note pays it next time.
        PaymentResponse? response = null;
        var bookedBefore = false;
        reward.changeKey = owed.rewardKey;
        try
        {
            while (response is null && IsSignedIn(player) && !Application.isQuitting)
                response = await ConnectionLost.TryOnceRethrow(reward.SendToServer());
        }
        catch (GraphQLException refusal) when (refusal.bookedBefore)
        {
            // A send of this start booked it, and its answer was lost and has gone from the server's store while the player
            // waited: the game pays it as answered. One from an earlier start came with the player's state.
            if (earnedHere)
                response = reward.SendToServerFake();
            else
                bookedBefore = true;
        }
        catch (GraphQLException refusal) when (refusal.status is not null)
        {
            owed.Settle();
            return;
        }
        catch (Exception)
        {
            return;
        }
        if (!bookedBefore && response is null)
            return;
        response?.HandleResponse();
        owed.Settle();

        // An earlier start had it booked, and its amounts came with the player's state; the server never holds merge items.
        if (bookedBefore || reward.changeKey.bookedBeforeFirstSend)
            reward = PaidBefore(reward);

        // The quit has stored what waited for its claim already, and after a log-out the popup would pay another player.
        if (Application.isQuitting)
            reward.StoreUnclaimedMergeItems();
        if (Application.isQuitting || !IsSignedIn(player))
            return;

        using var booked = new UnclaimedReward(reward);
        await AchievementPopup.ShowLevelUp(owed.level, reward);
        booked.Claim();
    }

    static LevelUpReward PaidBefore(LevelUpReward reward)
    {
        var rest = new LevelUpReward(0, 0, 0, reward.mergeItems);
        rest.SendToServerFake().HandleResponse();
        return rest;
    }

    // After a log-out the level and its reward would go to whoever plays next.
    static bool IsSignedIn(PlayerData player) => AppManager.playerData == player;
}
