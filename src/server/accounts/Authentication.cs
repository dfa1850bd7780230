using Server.Rules;

namespace Server.Accounts;

/// <summary>What a device gets when it signs in. A class, since a record would print the credentials in its text form.</summary>
sealed class SignIn(Account account, string secret, string token)
{
    public string user_id => account.id_user;
    public string device_secret => secret;
    public string access_token => token;
}

/// <summary>Registers devices, signs them in, and puts a name and password on an account.</summary>
sealed class Authentication
{
    readonly Passwords passwords = new();

    public static Account Caller(Call call) =>
        call.database.One<Account>("SELECT * FROM account WHERE id = @account", new { call.account });

    public static SignIn Register(Call call, string? deviceName)
    {
        var name = Names.Anonymous(call);
        var account = call.database.One<Account>(
            "INSERT INTO account (id_user, name, name_key) VALUES (@id_user, @name, @key) RETURNING *",
            new { id_user = Guid.NewGuid().ToString(), name, key = Names.Key(name) });
        return SignIn(call, account, Credentials.IssueSecret(call, account, deviceName));
    }

    /// <summary>Null means "unknown secret" and nothing else, because the game answers it by replacing its account.</summary>
    public static SignIn? LogIn(Call call, string secret) =>
        Credentials.SecretOwner(call, secret) is { } account ? SignIn(call, account, secret) : null;

    /// <summary>
    /// Signs the caller's device in to a named account. It gets a new secret and the old one stays good,
    /// so a device that misses the answer still has the account that it had.
    /// </summary>
    public SignIn SwitchAccount(Call call, string secret, string name, string password)
    {
        Refusal.Unless(Credentials.SecretOwner(call, secret)?.id == call.account, "This device is not signed in.");
        var account = Names.Owner(call, name);
        Refusal.Unless(account is not null && passwords.Verify(call, account, password), "Wrong name or password.");
        return SignIn(call, account, Credentials.IssueSecret(call, account, deviceName: null));
    }

    public Account SetNameAndPassword(Call call, string id_user, string name, string password)
    {
        var account = Caller(call);
        Refusal.Unless(account.id_user == id_user, "You can change only your own account.");
        Names.Change(call, name);
        passwords.Set(call, account, password);
        return Caller(call);
    }

    static SignIn SignIn(Call call, Account account, string secret) =>
        new(account, secret, Credentials.IssueToken(call, account));
}
