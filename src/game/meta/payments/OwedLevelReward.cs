using GraphQL;
using GraphQL.Data;
using Modules;
using Shell;

namespace Meta;

/// <summary>
/// A level that the server may have raised, but whose reward it has not booked yet. It is kept on the device, so that a window
/// closed behind the connection-lost dialog, or before the level's answer came back, does not lose the reward: the next start pays
/// it. The device keeps one for each level and account.
/// </summary>
[Stored("OwedLevelReward", nameof(id_user), nameof(level), nameof(key), nameof(gold), nameof(gems), nameof(energy),
    addedLater = [nameof(key), nameof(gold), nameof(gems), nameof(energy)])]
sealed class OwedLevelReward
{
    static readonly OwedNotes<OwedLevelReward> notes = new("owedLevelRewards", owed => owed.id_user);

    /// <summary>Whose it is. Another account that signs in on this device leaves it waiting.</summary>
    public string id_user = "";
    public int level;

    /// <summary>
    /// The level's change key, made before the level is first asked for; its reward's is made from it. A note written before
    /// the game had keys holds none, and its reward is sent as it was then.
    /// </summary>
    public string? key;

    /// <summary>
    /// What the reward drew when it was first made: its energy fills the store as it stood then. Every send of it carries the
    /// same amounts, since the server refuses a key that comes back with another change. Older notes hold none.
    /// </summary>
    public int? gold, gems, energy;

    /// <summary>For the level call, which asked for again is answered as the first time.</summary>
    public ChangeKey? levelKey => key is null ? null : new(key);

    /// <summary>For the reward's send: one object for all the sends of one start, since it counts them.</summary>
    public ChangeKey rewardKey => key is null ? new() : new($"{key}-reward");

    static string? signedIn => AccountManager.instance.localAccount?.id_user;

    /// <summary>What the signed-in player is owed, lowest level first.</summary>
    public static List<OwedLevelReward> FindAll() => [.. notes.Of(signedIn).OrderBy(owed => owed.level)];

    /// <summary>Remembers the level for the signed-in player, once, until it is settled. Noted again, it keeps its key.</summary>
    public static OwedLevelReward Note(int level)
    {
        var (all, owed) = (notes.Load(), new OwedLevelReward { id_user = signedIn ?? "", level = level });
        if (all.Find(owed.IsSame) is { key: not null } noted)
            return noted;
        all.RemoveAll(owed.IsSame);
        owed.key = new ChangeKey().value;
        all.Add(owed);
        notes.Save(all);
        return owed;
    }

    /// <summary>The reward with the amounts that it drew first; a note without them draws them now, and keeps them.</summary>
    public LevelUpReward Draw(LevelUpDefinition definition)
    {
        var drawn = definition.GetLevelUpReward();
        if (gold is { } noted && gems is { } notedGems && energy is { } notedEnergy)
            return new LevelUpReward(noted, notedGems, notedEnergy, drawn.mergeItems);

        (gold, gems, energy) = (drawn.GetItemAmount(ResourceType.GOLD), drawn.GetItemAmount(ResourceType.GEMS),
            drawn.GetItemAmount(ResourceType.ENERGY));
        var all = notes.Load();
        if (all.FindIndex(IsSame) is var place and >= 0)
        {
            all[place] = this;
            notes.Save(all);
        }
        return drawn;
    }

    /// <summary>Forgets it: it has been paid, or the server never raised its level.</summary>
    public void Settle() => notes.Remove(IsSame);

    bool IsSame(OwedLevelReward other) => (other.id_user, other.level) == (id_user, level);
}
