using System.Security.Cryptography;
using System.Text;
using Microsoft.Extensions.Primitives;
using Server.Rules;
using Server.Storage;

namespace Server.Api;

/// <summary>
/// The answers to the changes that carried a key, kept in the transaction that booked them, so that a change sent again after
/// its answer was lost gets that answer back, or a refusal once the answer has gone, instead of being booked twice.
/// </summary>
static class RequestKeys
{
    /// <summary>A header of the draft standard for this; its value is a quoted string, which a bare one is taken for too.</summary>
    public const string header = "Idempotency-Key";

    /// <summary>Marks an answer that was given before, and is given again without booking anything.</summary>
    public const string repeatedHeader = "Idempotent-Replayed";

    public const int longestKey = 255;

    // A repeat mostly comes within the sitting, or at the next start a day or so later, and the answer is the bulk of a row.
    static readonly TimeSpan answerLife = TimeSpan.FromDays(2);

    /// <summary>
    /// How long a change is booked once however often it comes again: a device keeps a level's reward or a race's result until
    /// the server has answered, and sends it at the next start, which may be a month away. A key with its request's digest is
    /// small, so it outlives its answer by far; a repeat after the answer has gone is refused with <see cref="BookedBefore"/>.
    /// </summary>
    static readonly TimeSpan keyLife = TimeSpan.FromDays(35);

    // Each booking lets go more than the one key that it keeps, which holds the store to its size while bookings come.
    const int lapsedABooking = 4;

    /// <summary>What is kept under the key to the signed-in player on this endpoint, while it is kept.</summary>
    public static Kept? Find(Call call, string endpoint, string key) => call.database.Find<Kept>(
        """
        SELECT digest, CASE WHEN created > @answersSince THEN answer END AS answer FROM request_key
        WHERE account = @account AND endpoint = @endpoint AND key = @key AND created > @keysSince
        """,
        new { call.account, endpoint, key, keysSince = call.now - keyLife, answersSince = call.now - answerLife });

    /// <summary>
    /// Keeps the answer with the change that it reports, and lets a few of the answers and keys that have run their time go:
    /// as many as come in, so that the store keeps pace with its bookings, while <see cref="KeyStoreTidying"/> takes a backlog.
    /// </summary>
    public static void Keep(Call call, string endpoint, string key, byte[] digest, string answer)
    {
        call.database.Execute(
            """
            INSERT INTO request_key (account, endpoint, key, digest, answer, created)
            VALUES (@account, @endpoint, @key, @digest, @answer, @now)
            """,
            new { call.account, endpoint, key, digest, answer, call.now });
        LetLapsedGo(call.database, call.now, lapsedABooking);
    }

    /// <summary>
    /// Lets at most so many keys go that have run their time, and blanks as many answers. The oldest go first, found by their
    /// age, so that a step costs the same however big the store or its backlog, and a request waits for one at most.
    /// </summary>
    /// <returns>Whether a whole step was let go, so that more may wait.</returns>
    public static bool LetLapsedGo(Transaction database, DateTime now, int most)
    {
        var keysLetGo = database.Execute(
            """
            DELETE FROM request_key WHERE (account, endpoint, key) IN (
                SELECT account, endpoint, key FROM request_key WHERE created <= @keysSince LIMIT @most)
            """,
            new { keysSince = now - keyLife, most });
        var answersLetGo = database.Execute(
            """
            UPDATE request_key SET answer = NULL WHERE (account, endpoint, key) IN (
                SELECT account, endpoint, key FROM request_key WHERE answer IS NOT NULL AND created <= @answersSince LIMIT @most)
            """,
            new { answersSince = now - answerLife, most });
        return keysLetGo == most || answersLetGo == most;
    }

    /// <summary>
    /// Tells one request from another without keeping its text, which may hold a secret. It is the query's, which is all of
    /// the body that is run, and which the game sends again as it was.
    /// </summary>
    public static byte[] Digest(string query) => SHA256.HashData(Encoding.UTF8.GetBytes(query));

    /// <summary>
    /// Whether the request carries more than one key: on lines of their own, or on one line as a list, which is what joining
    /// the lines makes. A comma within the quotes belongs to the key.
    /// </summary>
    public static bool Several(StringValues lines)
    {
        if (lines.Count > 1)
            return true;
        var line = lines.ToString();
        var quoted = false;
        for (var at = 0; at < line.Length; at++)
        {
            if (quoted && line[at] == '\\')
                at++;
            else if (line[at] == '"')
                quoted = !quoted;
            else if (line[at] == ',' && !quoted)
                return true;
        }

        return false;
    }

    /// <summary>The key that the request carries, without its quotes; null for none, and for one that is no key.</summary>
    public static string? Read(string? value)
    {
        var key = value?.Trim();
        if (key is ['"', .., '"'])
            key = key[1..^1];
        return string.IsNullOrEmpty(key) ? null : key;
    }

    /// <summary>A key's first answer, while it is kept, with the digest of the request that it answers.</summary>
    public sealed class Kept
    {
        /// <summary>None for an answer kept before requests were told apart; it answers whatever comes under its key.</summary>
        public byte[]? digest { get; set; }

        /// <summary>None once it has run its time: the change was booked all the same.</summary>
        public string? answer { get; set; }

        public bool Answers(byte[] request) => digest is null || digest.AsSpan().SequenceEqual(request);
    }
}

/// <summary>A key sent again with a request other than its first: answering that would drop the change, so nothing is booked.</summary>
sealed class ReusedKey() : Exception(
    $"This {RequestKeys.header} came before with a different request. A new change needs a key of its own; nothing was booked.");

/// <summary>
/// A change sent again after its answer has gone from the store. It was booked when it first came, so the state that the player
/// loads holds it already, and nothing more is booked.
/// </summary>
sealed class BookedBefore() : Exception(
    $"This change came before under its {RequestKeys.header} and was booked then. Its answer is no longer kept; nothing more " +
    "was booked.");
