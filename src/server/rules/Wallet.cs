/*
 * Changes the caller's resources on the player's row in memory; saving the row is left to others.
 * Pay and Earn check the sign and pass a signed amount to Change, which picks the property.
 * Balance refuses a result below zero or beyond 32 bits before anything is assigned.
 */
using Server.Definitions;

namespace Server.Rules;

/// <summary>Every change of the five resources, with the side effects that the same change has in the game.</summary>
sealed class Wallet(Call call)
{
    readonly Player player = call.player;

    public void Pay(Resource resource, int price)
    {
        // Without this check a negative price would turn into a gain: -50 would add 50.
        Refusal.Unless(price >= 0, "A price cannot be negative.");
        Change(resource, -price);
    }

    public void Earn(Resource resource, int reward)
    {
        Refusal.Unless(reward >= 0, "A reward cannot be negative.");
        Change(resource, reward);
    }

    /// <summary>
    /// Takes either sign: a positive change earns and a negative one pays.
    /// </summary>
    public void Change(Resource resource, int change)
    {
        switch (resource)
        {
            case Resource.GOLD:
                player.gold = Balance(player.gold, change, "coins");
                // Comes after Balance, so a payment that is refused is not counted.
                CountSpending(AchievementType.SPEND_RESOURCE_GOLD, change);
                break;
            case Resource.GEMS:
                player.gems = Balance(player.gems, change, "gems");
                CountSpending(AchievementType.SPEND_RESOURCE_GEMS, change);
                break;
            case Resource.ENERGY:
                ChangeEnergy(change);
                break;
            case Resource.EXPERIENCE:
                player.experience = Balance(player.experience, change, "experience");
                break;
            case Resource.TIER_UPGRADERS:
                player.tier_upgraders = Balance(player.tier_upgraders, change, "tier upgraders");
                break;
        }
    }

    void ChangeEnergy(int change)
    {
        var capacity = call.game.max_energy_base;
        // Kept apart from player.energy, because the test below needs the old and the new amount.
        // With a capacity of 20, going from 20 to 15 restarts the clock, while 15 to 10 leaves it
        // running.
        var energy = Balance(player.energy, change, "energy");

        // Nothing is produced into a full store, so the hours that it stood full must not count.
        if (player.energy >= capacity && energy < capacity)
            player.time_energy_produced = call.now;
        // The cap applies to gains: with a capacity of 20, 18 plus 5 gives 20 and the rest is
        // lost.
        player.energy = change > 0 ? Math.Min(energy, capacity) : energy;
    }

    void CountSpending(AchievementType counter, int change)
    {
        // Achievements count upwards, so a change of -30 is counted as 30; earnings are left out.
        if (change < 0)
            call.achievements.Count(counter, -change);
    }

    static int Balance(int balance, int change, string name)
    {
        var sum = Refusal.Add(balance, change);
        Refusal.Unless(sum >= 0, $"You do not have enough {name}.");
        return sum;
    }
}
