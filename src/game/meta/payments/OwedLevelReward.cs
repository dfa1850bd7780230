using Modules;
using Shell;

namespace Meta;

/// <summary>
/// A level that the server may have raised, but whose reward it has not booked yet. It is kept on the device, so that a window
/// closed behind the connection-lost dialog, or before the level's answer came back, does not lose the reward: the next start pays
/// it. The device keeps one for each level and account.
/// </summary>
[Stored("OwedLevelReward", nameof(id_user), nameof(level))]
sealed class OwedLevelReward
{
    const string fileName = "owedLevelRewards";

    /// <summary>Whose it is. Another account that signs in on this device leaves it waiting.</summary>
    public string id_user = "";
    public int level;

    static string? signedIn => AccountManager.instance.localAccount?.id_user;

    /// <summary>What the signed-in player is owed, lowest level first.</summary>
    public static List<OwedLevelReward> FindAll() =>
        [.. Load().Where(owed => owed.id_user == signedIn).OrderBy(owed => owed.level)];

    /// <summary>Remembers the level for the signed-in player, once, until it is settled.</summary>
    public static OwedLevelReward Note(int level)
    {
        var (all, owed) = (Load(), new OwedLevelReward { id_user = signedIn ?? "", level = level });
        if (all.Exists(owed.IsSame))
            return owed;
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
