using System.Net;

namespace GraphQL;

/// <summary>The server answered, but with errors or without data.</summary>
public class GraphQLException : Exception
{
    public GraphQLException() { }

    public GraphQLException(string message) : base(message) { }

    /// <summary>
    /// The server's own list, whatever the answer's status: the server has seen the request and decided, and sent again it would
    /// say the same. None for an answer without errors or data, or for a failure that the game words itself.
    /// </summary>
    public Error[]? errors { get; init; }

    /// <summary>
    /// The status of an answer that was no success, for a request that the server refused whole, before any of the game's rules
    /// ran. None for a refusal by a rule, which comes in an answer that succeeded.
    /// </summary>
    public HttpStatusCode? status { get; init; }

    /// <summary>
    /// The key's first request was booked, so nothing more was: the player's state as the server holds it has the change. The
    /// server keeps a key only with a change that it has booked.
    /// </summary>
    public bool bookedBefore => status == HttpStatusCode.UnprocessableEntity;

    /// <summary>The first error's message, which the server words for the player.</summary>
    public string? firstMessage => errors?.FirstOrDefault()?.message;

    /// <summary>Whether the failure is in the server's own words, which settle a change; anything else leaves it open.</summary>
    public static bool IsServersRefusal(Exception failure) => failure is GraphQLException { errors: not null };
}
