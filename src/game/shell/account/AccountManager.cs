using GraphQL.Data;
using Modules;

namespace Shell;

/// <summary>Loads, stores and hands out the device's account: the way to the player's state.</summary>
public sealed class AccountManager
{
    public const string LOCAL_ACCOUNT_STORAGE = "localAccount";

    static AccountManager? current;

    Account? account;

    AccountManager() { }

    public event Action<Account?>? accountSet;

    /// <summary>The account that is held got its player state.</summary>
    public event Action<PlayerData?>? playerDataSet;

    public static AccountManager instance => current ??= new AccountManager();

    /// <summary>The signed-in player's state, for code that only runs once the session has started.</summary>
    public static PlayerData player =>
        instance.localAccount?.playerData ?? throw new InvalidOperationException("No session has started.");

    public Account? localAccount
    {
        get
        {
            if (account is null)
            {
                account = PersistentStorage.Load<Account>(LOCAL_ACCOUNT_STORAGE);
                OnAccountSet(previous: null);
            }

            if (account is { reserialize: true })
            {
                account.reserialize = false;
                Log.Info("Converting stored account to new format");
                PersistentStorage.Save(account, LOCAL_ACCOUNT_STORAGE);
            }

            return account;
        }
        set
        {
            var previous = account;
            account = value;
            PersistentStorage.Save(value, LOCAL_ACCOUNT_STORAGE);
            OnAccountSet(previous);
        }
    }

    /// <summary>Forgets the account, on disk too. The next use of <see cref="instance"/> starts afresh.</summary>
    public static void LogOutAccount()
    {
        PersistentStorage.DeleteFile(LOCAL_ACCOUNT_STORAGE);
        current = null;
    }

    void OnAccountSet(Account? previous)
    {
        accountSet?.Invoke(account);
        previous?.playerDataSet -= ForwardPlayerData;
        account?.playerDataSet += ForwardPlayerData;
    }

    void ForwardPlayerData(PlayerData? playerData) => playerDataSet?.Invoke(playerData);
}
