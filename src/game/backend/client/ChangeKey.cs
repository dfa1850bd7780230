namespace GraphQL;

/// <summary>
/// Names one change that a player's action makes. Every send of that change carries it, so that a server which has booked the
/// change already answers a repeat as it did the first time, and books nothing more.
/// </summary>
public sealed class ChangeKey
{
    public const string header = "Idempotency-Key";

    /// <summary>On an answer that the server had given before: an earlier send booked the change.</summary>
    public const string repeatedHeader = "Idempotent-Replayed";

    /// <summary>A new key. It comes from the system's randomness, so that neither the game's chance nor its looks shift.</summary>
    public ChangeKey() : this(Guid.NewGuid().ToString()) { }

    /// <summary>A key kept from an earlier start.</summary>
    public ChangeKey(string value) => this.value = value;

    public string value { get; }

    /// <summary>How many times it has been sent from this object.</summary>
    public int sends { get; private set; }

    /// <summary>
    /// The first send from this object was answered as a repeat: the change was booked before, by an earlier start, so the
    /// player's state as loaded holds it. After a send that may have been lost, a repeat tells nothing of the kind.
    /// </summary>
    public bool bookedBeforeFirstSend { get; private set; }

    /// <summary>The header's value: a quoted string.</summary>
    internal string headerValue => $"\"{value}\"";

    internal void NoteSend() => sends++;

    internal void NoteAnswer(bool repeated)
    {
        if (repeated && sends == 1)
            bookedBeforeFirstSend = true;
    }
}
