using Modules;
using Shell;

namespace Meta;

/// <summary>
/// A level that the server has raised, but whose reward it has not booked yet. It is kept on the device, so that a window closed
/// behind the connection-lost dialog does not lose the reward: the next start pays it.
/// </summary>
[Stored("OwedLevelReward", nameof(id_user), nameof(level))]
sealed class OwedLevelReward
{
    const string fileName = "owedLevelReward";

    /// <summary>Whose it is. Another account that signs in on this device leaves it waiting.</summary>
    public string id_user = "";
    public int level;

    static string? signedIn => AccountManager.instance.localAccount?.id_user;

    /// <summary>The level whose reward the signed-in player is owed, if any.</summary>
    public static int? Find() =>
        PersistentStorage.TryLoad<OwedLevelReward>(fileName) is { } owed && owed.id_user == signedIn ? owed.level : null;

    public static void Note(int level) =>
        PersistentStorage.Save(new OwedLevelReward { id_user = signedIn ?? "", level = level }, fileName);

    public static void Settle() => PersistentStorage.DeleteFile(fileName);
}
