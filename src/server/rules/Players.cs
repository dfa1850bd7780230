/*
 * Keeps the player's row, whose id is the account's id. Create inserts it, Load reads it and Save
 * writes it back. The remaining methods check what the game reports and change call.player in
 * memory, paying or earning through the wallet; they do not save, so their changes last only once
 * Save has run.
 */
using Server.Definitions;

namespace Server.Rules;

/// <summary>Creates, loads and saves a player, and makes the changes that the game reports on the row itself.</summary>
static class Players
{
    /// <summary>
    /// The bits that a state may use: 0 to 3 pass, while 4 or a negative number sets a bit outside
    /// the mask and is refused.
    /// </summary>
    const int everyTutorial = 0b11;

    /// <summary>Creates the caller's player; one that exists already stays as it is.</summary>
    public static Outcome Create(Call call)
    {
        // The daily reward starts at the Unix epoch, long past, while the first free draw lies one
        // refresh period ahead. Columns not listed here get the table's defaults.
        call.database.Execute(
            """
            INSERT INTO player (id, gold, gems, energy, time_energy_produced, timestamp_camp_item_spawned,
                                timestamp_daily_reward, timestamp_new_recruits)
            VALUES (@account, @start_gold, @start_gems, @max_energy_base, @now, @now, @never, @nextProspects)
            ON CONFLICT DO NOTHING
            """,
            new
            {
                call.account,
                call.game.start_gold,
                call.game.start_gems,
                call.game.max_energy_base,
                call.now,
                never = DateTime.UnixEpoch,
                nextProspects = Recruitment.NextFreeDraw(call),
            });
        return new Outcome();
    }

    public static Player Load(Call call) =>
        call.database.Find<Player>("SELECT * FROM player WHERE id = @account", new { call.account })
        ?? throw new BadRequest("This account has no player yet.");

    /// <summary>
    /// Writes these columns whether they changed or not. A new property that the rules may change
    /// must be added here too, or its changes are lost with the request.
    /// </summary>
    public static void Save(Call call, Player player) => call.database.Execute(
        """
        UPDATE player SET
            level = @level, experience = @experience, gold = @gold, gems = @gems, energy = @energy,
            tier_upgraders = @tier_upgraders, level_roadmap = @level_roadmap, level_camp = @level_camp,
            level_recruitment = @level_recruitment, level_gym = @level_gym, level_merge = @level_merge,
            last_finished_track = @last_finished_track, highest_power = @highest_power, tutorial_state = @tutorial_state,
            camp_items_claimed = @camp_items_claimed, camp_items_now_spawned = @camp_items_now_spawned,
            timestamp_camp_item_spawned = @timestamp_camp_item_spawned, timestamp_daily_reward = @timestamp_daily_reward,
            timestamp_new_recruits = @timestamp_new_recruits, time_energy_produced = @time_energy_produced
        WHERE id = @id
        """,
        player);

    public static void RaiseLevel(Call call, int levels)
    {
        Refusal.Unless(levels >= 0, "A level cannot be lost.");
        // Subtracting avoids the overflow that adding a huge number of levels could cause. With a
        // top level of 50 and a player at 48, 2 passes and 3 is refused. The last entry is taken
        // as the highest, so levelUps must be in ascending order and not empty.
        Refusal.Unless(levels <= call.catalogue.levelUps[^1].level - call.player.level, "You have reached the highest level.");
        call.player.level += levels;
    }

    public static void SetTutorialState(Call call, int state)
    {
        Refusal.Unless((state & ~everyTutorial) == 0, "There is no such tutorial.");
        call.player.tutorial_state = state;
    }

    public static Outcome ProduceEnergy(Call call, int count, DateTime time)
    {
        // The wallet caps the store, so the energy returned can be less than the old amount plus
        // count.
        call.wallet.Earn(Resource.ENERGY, count);
        call.player.time_energy_produced = time;
        return new Outcome(call.player.energy);
    }

    public static BuildingUpgrade UpgradeBuilding(Call call, Building building)
    {
        // The price stands in the row of the level to be reached: going from 3 to 4 costs what row
        // 4 says. No such row means that the building is finished.
        var next = call.catalogue.Upgrades(building).FirstOrDefault(row => row.level == call.player.Level(building) + 1);
        Refusal.Unless(next is not null, "This building is already at its highest level.");
        call.wallet.Pay(Resource.GOLD, next.cost_gold);
        return new BuildingUpgrade(call.player.gold, call.player.RaiseLevel(building));
    }
}
