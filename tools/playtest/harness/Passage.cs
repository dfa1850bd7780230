namespace Playtesting;

/// <summary>One request's way over the <see cref="Line"/>, in seconds of the game's clock.</summary>
public sealed record Passage(float secondsThere = 0, float secondsBack = 0)
{
    /// <summary>Gives or throws what the game gets. The server hears of the request only if this calls its argument.</summary>
    public Func<Func<HttpResponseMessage>, HttpResponseMessage> answer { get; init; } = askServer => askServer();

    public static Passage Lasting(float seconds) => new(seconds / 2, seconds / 2);
}
