using GraphQL;
using Modules;
using Shell;

namespace Meta;

/// <summary>
/// A level that the server may have raised, but whose reward it has not booked yet. It is kept on the device, so that a window
/// closed behind the connection-lost dialog, or before the level's answer came back, does not lose the reward: the next start pays
/// it. The device keeps one for each level and account.
/// </summary>
[Stored("OwedLevelReward", nameof(id_user), nameof(level), nameof(key), addedLater = [nameof(key)])]
sealed class OwedLevelReward
{
    const string fileName = "owedLevelRewards";

    /// <summary>Whose it is. Another account that signs in on this device leaves it waiting.</summary>
    public string id_user = "";
    public int level;

    /// <summary>
    /// The level's change key, made before the level is first asked for; its reward's is made from it. A note written before
    /// the game had keys holds none, and its reward is sent as it was then.
    /// </summary>
    public string? key;

    /// <summary>For the level call, which asked for again is answered as the first time.</summary>
    public ChangeKey? levelKey => key is null ? null : new(key);

    /// <summary>For the reward's send: one object for all the sends of one start, since it counts them.</summary>
    public ChangeKey rewardKey => key is null ? new() : new($"{key}-reward");

    static string? signedIn => AccountManager.instance.localAccount?.id_user;

    /// <summary>What the signed-in player is owed, lowest level first.</summary>
    public static List<OwedLevelReward> FindAll() =>
        [.. Load().Where(owed => owed.id_user == signedIn).OrderBy(owed => owed.level)];

    /// <summary>Remembers the level for the signed-in player, once, until it is settled. Noted again, it keeps its key.</summary>
    public static OwedLevelReward Note(int level)
    {
        var (all, owed) = (Load(), new OwedLevelReward { id_user = signedIn ?? "", level = level });
        if (all.Find(owed.IsSame) is { key: not null } noted)
            return noted;
        all.RemoveAll(owed.IsSame);
        owed.key = new ChangeKey().value;
        all.Add(owed);
        PersistentStorage.Save(all, fileName);
        return owed;
    }

    /// <summary>Forgets it: it has been paid, or the server never raised its level.</summary>
    public void Settle()
    {
        var all = Load();
        if (all.RemoveAll(IsSame) == 0)
            return;
        if (all.Count == 0)
            PersistentStorage.DeleteFile(fileName);
        else
            PersistentStorage.Save(all, fileName);
    }

    static List<OwedLevelReward> Load() => PersistentStorage.TryLoad<List<OwedLevelReward>>(fileName) ?? [];

    bool IsSame(OwedLevelReward other) => (other.id_user, other.level) == (id_user, level);
}
