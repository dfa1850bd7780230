using System.Diagnostics.CodeAnalysis;

namespace Server.Rules;

/// <summary>The rules do not allow a request. The message is a sentence for the player; the whole request is undone.</summary>
sealed class Refusal(string sentence) : Exception(sentence)
{
    public static void Unless([DoesNotReturnIf(false)] bool allowed, string sentence)
    {
        if (!allowed)
            throw new Refusal(sentence);
    }

    /// <summary>Adds two amounts; the database would take a sum that the game's 32 bits cannot hold.</summary>
    public static int Add(int amount, int change)
    {
        var sum = (long)amount + change;
        Unless(sum is >= int.MinValue and <= int.MaxValue, "That is more than you can hold.");
        return (int)sum;
    }
}
