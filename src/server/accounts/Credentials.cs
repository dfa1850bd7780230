/*
 * Issues device secrets and access tokens and finds the account behind one that is presented. The
 * plain text is returned once to the caller; lookups digest what they are given and search for an
 * equal digest, with null for no match. Secrets carry no expiry here, tokens do. Rows are written
 * through the call's database, so they last only if its transaction is committed.
 */
using System.Security.Cryptography;
using System.Text;
using Server.Rules;

namespace Server.Accounts;

/// <summary>Device secrets and access tokens: 256 random bits each, of which the database keeps only a digest.</summary>
static class Credentials
{
    // The game never renews its token; it gets a new one at every start.
    static readonly TimeSpan tokenLife = TimeSpan.FromDays(365);

    public static string IssueSecret(Call call, Account account, string? deviceName)
    {
        var secret = Draw();
        call.database.Execute(
            "INSERT INTO device (secret_digest, account, name) VALUES (@digest, @id, @deviceName)",
            new { digest = Digest(secret), account.id, deviceName });
        return secret;
    }

    public static Account? SecretOwner(Call call, string secret) => call.database.Find<Account>(
        "SELECT account.* FROM device JOIN account ON account.id = device.account WHERE secret_digest = @digest",
        new { digest = Digest(secret) });

    /// <summary>
    /// Clears only this account's expired tokens before adding one, so its other devices stay
    /// signed in.
    /// </summary>
    public static string IssueToken(Call call, Account account)
    {
        var token = Draw();
        call.database.Execute(
            """
            DELETE FROM access_token WHERE account = @id AND expires <= @now;
            INSERT INTO access_token (digest, account, expires) VALUES (@digest, @id, @expires)
            """,
            new { digest = Digest(token), account.id, call.now, expires = call.now + tokenLife });
        return token;
    }

    /// <summary>
    /// A token is refused from the very moment of its expiry, matching the deletion's "&lt;=". The
    /// nullable type keeps a missing row apart from an id.
    /// </summary>
    public static long? TokenOwner(Call call, string token) => call.database.Find<long?>(
        "SELECT account FROM access_token WHERE digest = @digest AND expires > @now", new { digest = Digest(token), call.now });

    /// <summary>
    /// 64 hexadecimal digits of 4 bits each give the 256 bits.
    /// </summary>
    static string Draw() => RandomNumberGenerator.GetHexString(64, lowercase: true);

    /// <summary>
    /// No salt goes in, since the same text must give the same digest for the lookups to work.
    /// </summary>
    static byte[] Digest(string credential) => SHA256.HashData(Encoding.UTF8.GetBytes(credential));
}
