using System.Globalization;
using System.Text;
using Server.Rules;

namespace Server.Accounts;

/// <summary>The names of accounts: what they may hold, and that no two read the same.</summary>
static class Names
{
    const int longest = 20;

    // The Hangul fillers and the empty Braille cell count as letters or symbols, but draw nothing.
    static readonly int[] fillers = [0x115F, 0x1160, 0x2800, 0x3164, 0xFFA0];

    /// <summary>What is compared to tell names apart. SQLite folds the case of ASCII letters only, so it is done here.</summary>
    public static string Key(string name) => name.Trim().ToUpperInvariant().ToLowerInvariant();

    public static Account? Owner(Call call, string name) =>
        call.database.Find<Account>("SELECT * FROM account WHERE name_key = @key", new { key = Key(name) });

    /// <summary>A free name for a new account. The game looks for the word to tell that none was chosen yet.</summary>
    public static string Anonymous(Call call)
    {
        for (var number = call.database.One<long>("SELECT coalesce(max(id), 0) + 1 FROM account"); ; number++)
        {
            var name = $"Anonymous {number}";
            if (Owner(call, name) is null)
                return name;
        }
    }

    /// <summary>Stores the name exactly as typed, since the game compares the answer with what it sent.</summary>
    public static Outcome Change(Call call, string name)
    {
        var characters = name.EnumerateRunes().ToArray();
        Refusal.Unless(!characters.Any(IsUnprintable), "A name can hold only printable characters.");
        Refusal.Unless(!characters.All(IsBlank), "A name cannot be blank.");
        Refusal.Unless(characters.Length <= longest, $"A name can have at most {longest} characters.");
        Refusal.Unless(Owner(call, name) is not { } owner || owner.id == call.account, "That name is already taken.");

        call.database.Execute(
            "UPDATE account SET name = @name, name_key = @key WHERE id = @account", new { name, key = Key(name), call.account });
        return new Outcome();
    }

    // Half of a surrogate pair is enumerated as the replacement character.
    static bool IsUnprintable(Rune character) =>
        character == Rune.ReplacementChar ||
        Rune.GetUnicodeCategory(character)
            is UnicodeCategory.Control or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    static bool IsBlank(Rune character) =>
        Rune.IsWhiteSpace(character) || fillers.Contains(character.Value) ||
        Rune.GetUnicodeCategory(character) is UnicodeCategory.Format or UnicodeCategory.NonSpacingMark;
}
