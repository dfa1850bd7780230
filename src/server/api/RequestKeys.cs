using Server.Rules;

namespace Server.Api;

/// <summary>
/// The answers to the changes that carried a key, kept in the transaction that booked them, so that a change sent again after
/// its answer was lost gets that answer back instead of being booked twice.
/// </summary>
static class RequestKeys
{
    /// <summary>A header of the draft standard for this; its value is a quoted string, which a bare one is taken for too.</summary>
    public const string header = "Idempotency-Key";

    /// <summary>Marks an answer that was given before, and is given again without booking anything.</summary>
    public const string repeatedHeader = "Idempotent-Replayed";

    public const int longestKey = 255;

    // A level's reward owed on the device is sent again at the next start, which may be a day or so later.
    static readonly TimeSpan keyLife = TimeSpan.FromDays(2);

    /// <summary>The answer once given under the key to the signed-in player, while it is kept.</summary>
    public static string? Find(Call call, string key) => call.database.Find<string>(
        "SELECT answer FROM request_key WHERE account = @account AND key = @key AND created > @oldest",
        new { call.account, key, oldest = call.now - keyLife });

    /// <summary>Keeps the answer with the change that it reports, and lets the keys that have run their time go.</summary>
    public static void Keep(Call call, string key, string answer) => call.database.Execute(
        """
        DELETE FROM request_key WHERE created <= @oldest;
        INSERT INTO request_key (account, key, answer, created) VALUES (@account, @key, @answer, @now)
        """,
        new { call.account, key, answer, call.now, oldest = call.now - keyLife });

    /// <summary>The key that the request carries, without its quotes; null for none, and for one that is no key.</summary>
    public static string? Read(string? value)
    {
        var key = value?.Trim();
        if (key is ['"', .., '"'])
            key = key[1..^1];
        return string.IsNullOrEmpty(key) ? null : key;
    }
}
