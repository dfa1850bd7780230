using Microsoft.AspNetCore.Identity;
using Server.Rules;

namespace Server.Accounts;

/// <summary>Hashes and checks passwords, and slows guessing. Requests take turns, so it needs no lock.</summary>
sealed class Passwords
{
    const int freeGuesses = 3;
    const double longestWaitSeconds = 300;

    readonly PasswordHasher<Account> hasher = new();

    // Kept in memory, because a refused request leaves nothing behind in the database.
    readonly Dictionary<long, (int count, DateTime nextGuess)> wrongGuesses = [];

    public void Set(Call call, Account account, string password)
    {
        Refusal.Unless(password.Length > 0, "A password cannot be empty.");
        call.database.Execute(
            "UPDATE account SET password_hash = @hash WHERE id = @id",
            new { hash = hasher.HashPassword(account, password), account.id });
    }

    /// <summary>After a few wrong guesses, each one doubles the time in which no password is looked at.</summary>
    public bool Verify(Call call, Account account, string password)
    {
        if (account.password_hash is null)
            return false;

        var (count, nextGuess) = wrongGuesses.GetValueOrDefault(account.id);
        Refusal.Unless(call.now >= nextGuess, "Too many wrong passwords. Please wait a moment and try again.");

        if (hasher.VerifyHashedPassword(account, account.password_hash, password) != PasswordVerificationResult.Failed)
        {
            wrongGuesses.Remove(account.id);
            return true;
        }

        count++;
        var waitSeconds = count < freeGuesses ? 0 : Math.Min(Math.Pow(2, count), longestWaitSeconds);
        wrongGuesses[account.id] = (count, call.now.AddSeconds(waitSeconds));
        return false;
    }
}
