namespace GraphQL;

/// <summary>One entry of an answer's error list.</summary>
public class Error
{
    public string? message;
    public List<Trace>? trace;
    public string? debugMessage;
    public ErrorExtensions? extensions;

    public override string ToString() => WireJson.Indented(this);
}

/// <summary>One frame of the server's stack, when the server sends it.</summary>
public class Trace
{
    public string? file;
    public int? line;
    public string? function;
    public string? call;
}

/// <summary>The server's classification of an error.</summary>
public class ErrorExtensions
{
    public string? category;
}
