namespace Modules;

/// <summary>An error that the authentication or the messaging service reports.</summary>
public sealed class SdkException(int code, string message) : Exception(message)
{
    public int code { get; } = code;
}
