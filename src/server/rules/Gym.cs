/*
 * Trains and sells the caller's team members. Each operation fetches the cyclist through
 * TeamMember, checks its limits, moves the price through the call's wallet, and then writes or
 * deletes the row through Roster. Prices and skill gains arrive as arguments, while the power
 * gained per level or tier comes from the game's settings.
 */
using Server.Definitions;

namespace Server.Rules;

/// <summary>Training and selling team members. The game works out the prices; the server holds the limits.</summary>
static class Gym
{
    public static Outcome RaiseLevel(Call call, int id_cyclist, int price)
    {
        var cyclist = TeamMember(call, id_cyclist);
        // The limit grows with the tier, as tier * 10 + 10: at tier 2 a cyclist trains from level
        // 29 to 30 and is refused after that.
        Refusal.Unless(cyclist.level < cyclist.maxLevel, "This cyclist is at the highest level of the tier.");
        call.wallet.Pay(Resource.GOLD, price);

        cyclist.level++;
        cyclist.power = Refusal.Add(cyclist.power, call.game.cyclist_power_per_level);
        Roster.Save(call, cyclist);
        call.achievements.Count(AchievementType.CYCLIST_UPGRADE_LEVEL);
        return new Outcome(cyclist.level);
    }

    public static Outcome RaiseTier(Call call, int id_cyclist, Resource currency, int price, int skill1Gain, int skill2Gain)
    {
        var cyclist = TeamMember(call, id_cyclist);
        Refusal.Unless(cyclist.tier < cyclist.max_tier, "This cyclist is at the highest tier.");
        // maxLevel must be read before the tier goes up. At tier 1 the level has to be 20; after
        // the raise the level is 1 again and the limit is 30.
        Refusal.Unless(cyclist.level >= cyclist.maxLevel, "Train this cyclist to the highest level of the tier first.");
        Refusal.Unless(skill1Gain >= 0 && skill2Gain >= 0, "A skill cannot get weaker.");
        call.wallet.Pay(currency, price);

        cyclist.tier++;
        cyclist.level = 1;
        cyclist.power = Refusal.Add(cyclist.power, call.game.cyclist_power_per_tier);
        cyclist.skill1_power = Refusal.Add(cyclist.skill1_power, skill1Gain);
        // A cyclist without a second skill keeps null, and skill2Gain is then ignored.
        if (cyclist.skill2_power is { } skill2Power)
            cyclist.skill2_power = Refusal.Add(skill2Power, skill2Gain);
        Roster.Save(call, cyclist);
        call.achievements.Count(AchievementType.CYCLIST_UPGRADE_TIER);
        return new Outcome(cyclist.tier);
    }

    public static Outcome Sell(Call call, int id_cyclist, int price)
    {
        Refusal.Unless(price >= 0, "A price cannot be negative.");
        var cyclist = TeamMember(call, id_cyclist);

        // A team needs a rider: the game turns this sale down before it asks, and the server holds the same line.
        Refusal.Unless(Roster.All(call).Count(member => member.isTeamMember) > 1, "You cannot sell your last cyclist.");
        Roster.Remove(call, cyclist);
        call.wallet.Earn(Resource.GOLD, price);
        return new Outcome(call.player.gold);
    }

    /// <summary>
    /// The pattern fails for an unknown cyclist, for another player's and for a mere prospect, so
    /// all three get the same refusal. A recruited cyclist has the team bit and passes.
    /// </summary>
    static Cyclist TeamMember(Call call, int id_cyclist) => Roster.Find(call, id_cyclist) is { isTeamMember: true } cyclist
        ? cyclist
        : throw new Refusal("This cyclist is not on your team.");
}
