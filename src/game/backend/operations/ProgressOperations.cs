/*
 * Turns what the player earns and spends into mutations on the server. Simple changes to the
 * player's row go through UpdatePlayer, which repeats an unread send under the same key; changes
 * whose rules the server holds go through Act or Mutate, which send once. Those that may move
 * energy are wrapped in MovingEnergy, which queues them behind earlier energy changes and gives
 * them a deadline. A new operation that touches energy has to be wrapped too, or it can overtake
 * those waiting.
 */
using GraphQL.Data;
using Meta;
using Racing;
using static GraphQL.Inputs;

namespace GraphQL;

/// <summary>Reporting what the player earns and spends: payments, levels, races, merges, camp rewards and trades.</summary>
public static class ProgressOperations
{
    extension(ServerApi api)
    {
        /// <summary>Merge items are no part of it: they travel with the board.</summary>
        public async Task<PaymentResponse> UpdatePlayerResourcesAuthorizedAsync(PaymentOneSided payment)
        {
            Log.Warning("TODO payments rely on the correct data on the client... for now");
            // The sign holds for the whole payment, since the update adds to the columns: a Cost
            // of 50 gold is sent as -50, any other payment of 50 as 50.
            var sign = payment is Cost ? -1 : 1;
            var changes = payment.paymentItems.Select(item => (ColumnOf(item.type), (object?)(item.amount * sign)));
            // An energy item of amount 0 does not count, so such a payment skips the energy queue
            // and gets no deadline.
            var movesEnergy = payment.paymentItems.Exists(item => item is { type: ResourceType.ENERGY, amount: not 0 });
            // Building the argument here runs the lazy Select above, so the amounts are fixed
            // before MovingEnergy may wait for earlier changes.
            var change = Increase(changes);
            // The payment's own key goes with each repeat, so the server can recognise a change it
            // has already booked. A failed exchange throws from here, and no PaymentResponse is
            // made.
            await api.MovingEnergy(deadline => api.UpdatePlayer(change, payment.changeKey, deadline), movesEnergy);
            return new PaymentResponse(payment);
        }

        /// <param name="key">The level's own, so that the level asked for again is raised once.</param>
        public Task<AffectedRowsResponse> LevelUpAuthorziedAsync(int requiredXp, ChangeKey? key = null) =>
            api.UpdatePlayer(Increase(("level", 1), ("experience", -requiredXp)), key);

        // Adds to the stored value, where SetAchievementAuthorizedAsync replaces it: with 4
        // stored, a value of 3 gives 7 here and 3 there. The result is true only if exactly one
        // row changed.
        public Task<bool> IncrementAchievementAuthorizedAsync(AchievementType achievementType, int value) =>
            ServerApi.ChangedOneRow(api.UpdatePlayer(Increase((ColumnOf(achievementType), value))));

        public Task<bool> SetAchievementAuthorizedAsync(AchievementType achievementType, int value) =>
            ServerApi.ChangedOneRow(api.UpdatePlayer(Set((ColumnOf(achievementType), value))));

        // Raises the achievement's level column by one and credits the rewards in the same update,
        // so they are booked together or not at all. It joins the energy queue only when the
        // reward holds energy.
        public Task<bool> LevelUpAchievementAuthorizedAsync(AchievementType achievementType, int gold, int gems, int energy) =>
            ServerApi.ChangedOneRow(api.MovingEnergy(deadline => api.UpdatePlayer(
                Increase(($"{ColumnOf(achievementType)}_level", 1), ("gold", gold), ("energy", energy), ("gems", gems)),
                deadline: deadline), energy != 0));

        public Task<AffectedRowsResponse> UpdateTimeEnergyProducedAuthorizedAsync(DateTime productionTime) =>
            api.UpdatePlayer(Set(("time_energy_produced", productionTime)));

        /// <param name="tellsPlayer">False for a report that the player did not wait for, whose failure is only logged.</param>
        /// <param name="key">The result's own, kept with it on the device until the server has answered.</param>
        public async Task<TrackCompletedResponse?> TrackCompletedAuthorizedAsync(MinigameReward reward, int id_track, short place,
            int power, bool simulation, bool tellsPlayer = true, ChangeKey? key = null)
        {
            var (gold, experience) = (reward.GetItem(ResourceType.GOLD), reward.GetItem(ResourceType.EXPERIENCE));
            // Checked before the request is built, so an incomplete reward sends nothing. As the
            // method is async, the exception appears when its task is awaited.
            if (gold is null || experience is null)
                throw new ArgumentException("A race reward holds both gold and experience.", nameof(reward));

            var args = Args(
                ("id_track", id_track),
                ("place", place),
                ("gold", gold.amount),
                ("experience", experience.amount),
                ("power", power),
                ("simulation", simulation));
            var root = new QuerySection("player_track_completed_authorized", TrackCompletedResponse.GetQuerySection(), [args]);
            // A caller that reports the same result again must pass the same key, or the server
            // takes it for a new race; without one, each call makes a fresh key.
            var request = api.client.CreateRequest(root, RequestType.mutation, key ?? new ChangeKey());
            // Calls Watch itself because Mutate offers no way to pass tellsPlayer on. With false,
            // a failure still throws but raises no changeFailed.
            return await api.Watch(
                api.client.Execute(request, response => response.Process<TrackCompletedResponse>(root)), tellsPlayer);
        }

        /// <summary>Replaces the stored board. The delete and the insert share a request, so neither happens alone.</summary>
        public Task<AffectedRowsResponse> SendMergeItemsChangeAuthorizedAsync(List<MergeItemResponse> items)
        {
            var selection = AffectedRowsResponse.GetQuerySection();
            var stacks = Rows(items.Select(stack => stack.GetInsertArguments()));
            var delete = new QuerySection("delete_player_merge_item_new", selection, [OwnRows()]);
            var insert = new QuerySection("insert_player_merge_item_new", selection, [stacks]);
            // The delete has to stand first: mutation fields run in the order written, and its
            // filter meets all the caller's rows, so after the insert it would remove the new
            // stacks as well.
            var request = api.client.CreateRequest($"mutation {{ {delete} {insert} }}", RequestType.mutation, new ChangeKey());
            // The answer is read under the insert's name, so the count is of stacks stored, not of
            // those removed.
            return api.Watch(api.client.Execute<AffectedRowsResponse>(request, insert.name));
        }

        public Task<BaseResponse?> SendCampCyclistsSpawnedAuthorizedAsync(short nowActiveCount, DateTime lastSpawnTime) =>
            api.Act("player_camp_item_spawned_authorized",
                Args(("now_spawned", nowActiveCount), ("time_spawned", lastSpawnTime)));

        public Task<BaseResponse?> ClaimCampCyclistAuthorizedAsync(short nowActiveCount, CampCyclistReward reward)
        {
            // The checked cast throws OverflowException for an energy amount beyond a short, such
            // as 40000, where an unchecked one would wrap it to -25536. The method is not async,
            // so this is thrown at the call itself, before anything is sent. A reward without a
            // merge item sends an empty string.
            var args = Args(
                ("now_spawned", nowActiveCount),
                ("gold", reward.GetItemAmount(ResourceType.GOLD)),
                ("energy", checked((short)reward.GetItemAmount(ResourceType.ENERGY))),
                ("item", reward.GetMergeItemResource()?.ToString() ?? ""));
            return api.MovingEnergy(deadline => api.Act("player_camp_item_claimed_authorized", args, deadline),
                reward.GetItemAmount(ResourceType.ENERGY) != 0);
        }

        // Joins the energy queue whatever the count, even for 0, so production is booked in turn
        // with payments and rewards.
        public Task<BaseResponse?> SendEnergyProducedAuthorizedAsync(short nowProducedCount, DateTime lastProductionTime) =>
            api.MovingEnergy(deadline => api.Act("player_energy_produced_authorized",
                Args(("count_produced", nowProducedCount), ("time_produced", lastProductionTime)), deadline));

        public Task<AllRewardResponse?> GetDailyRewardAuthorizedAsync() =>
            api.Mutate<AllRewardResponse>("get_daily_reward_authorized", AllRewardResponse.GetDailyRewardQuerySection());

        public Task<List<ResponseLeaderboardEntry>?> GetLeaderboardAuthorizedAsync() => api.Query<List<ResponseLeaderboardEntry>>(
            "player_get_leaderboard_authorized2", ResponseLeaderboardEntry.GetQuerySection());

        /// <summary>The server's table says what a trade gives, energy perhaps.</summary>
        public Task<BaseResponse?> MakeTradeAuthorizedAsync(int id_trade) =>
            api.MovingEnergy(deadline => api.Act("trade_make_trade_authorized", Args(("id_trade", id_trade)), deadline));
    }
}
