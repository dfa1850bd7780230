namespace GraphQL;

/// <summary>One operation's whole text, exactly as it is sent.</summary>
public class Request
{
    public readonly RequestType type;
    public readonly string query;

    internal Request(RequestType type, string query)
    {
        this.type = type;
        this.query = query;
    }
}

/// <summary>The kind of an operation; the name is its keyword.</summary>
public enum RequestType { query, mutation, subscription }
