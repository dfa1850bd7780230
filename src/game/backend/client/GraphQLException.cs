namespace GraphQL;

/// <summary>The server answered, but with errors or without data.</summary>
public class GraphQLException : Exception
{
    public GraphQLException() { }

    public GraphQLException(string message) : base(message) { }

    public Error[]? errors { get; init; }

    /// <summary>The first error's message, which the server words for the player.</summary>
    public string? firstMessage => errors?.FirstOrDefault()?.message;
}
