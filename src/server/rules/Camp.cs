using Server.Definitions;

namespace Server.Rules;

/// <summary>Camp rewards and the daily reward. The game runs the camp's schedule; the server mirrors its counters.</summary>
static class Camp
{
    public static Outcome Spawn(Call call, int waiting, DateTime time)
    {
        StartDay(call.player, time);
        SetWaiting(call.player, waiting);
        call.player.timestamp_camp_item_spawned = time;
        return new Outcome();
    }

    /// <summary>Books a claimed reward, except a merge item: that arrives with the next snapshot of the board.</summary>
    public static Outcome Claim(Call call, int waiting, int gold, int energy)
    {
        var player = call.player;
        call.wallet.Earn(Resource.GOLD, gold);
        call.wallet.Earn(Resource.ENERGY, energy);
        call.achievements.Count(AchievementType.CAMP_ITEM_PICKER);

        StartDay(player, call.now);
        SetWaiting(player, waiting);
        player.camp_items_claimed = Math.Min(player.camp_items_claimed + 1, short.MaxValue);

        // The schedule stands still while the camp is full, and starts again with the claim that frees a place.
        var places = call.game.camp_items_max_at_once +
            call.catalogue.CountUpgrades(Building.Camp, player.level_camp, UpgradeType.MAX_CAMP_ITEMS_AT_ONCE);
        if (waiting + 1 >= places)
            player.timestamp_camp_item_spawned = call.now;
        return new Outcome();
    }

    public static DailyReward ClaimDailyReward(Call call)
    {
        Refusal.Unless(call.player.timestamp_daily_reward < call.now.Date, "You have had today's reward. Come back tomorrow!");
        call.player.timestamp_daily_reward = call.now;

        var game = call.game;
        call.wallet.Earn(Resource.GOLD, game.daily_gold);
        call.wallet.Earn(Resource.GEMS, game.daily_gems);
        call.wallet.Earn(Resource.TIER_UPGRADERS, game.daily_upgraders);
        call.achievements.Count(AchievementType.PICK_DAILY_REWARDS);
        return new DailyReward(game.daily_gold, game.daily_gems, game.daily_merge, game.daily_upgraders);
    }

    static void StartDay(Player player, DateTime time)
    {
        if (player.timestamp_camp_item_spawned.Date < time.Date)
            player.camp_items_claimed = 0;
    }

    static void SetWaiting(Player player, int waiting)
    {
        Refusal.Unless(waiting is >= 0 and <= short.MaxValue, "The camp cannot hold that many rewards.");
        player.camp_items_now_spawned = waiting;
    }
}
