namespace Server.Accounts;

/// <summary>An account's row: <see cref="id"/> stays inside the server, <see cref="id_user"/> is what the game knows.</summary>
sealed class Account
{
    public long id { get; init; }
    public required string id_user { get; init; }
    public required string name { get; init; }
    public string? password_hash { get; init; }

    public bool hasPassword => password_hash is not null;
}
