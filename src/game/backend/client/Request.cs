namespace GraphQL;

/// <summary>One operation's whole text, exactly as it is sent, and the key of the change that it makes, if any.</summary>
public class Request
{
    public readonly RequestType type;
    public readonly string query;
    public readonly ChangeKey? key;

    internal Request(RequestType type, string query, ChangeKey? key = null)
    {
        this.type = type;
        this.query = query;
        this.key = key;
    }
}

/// <summary>The kind of an operation; the name is its keyword.</summary>
public enum RequestType { query, mutation, subscription }
