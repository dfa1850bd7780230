namespace Modules;

/// <summary>What the game needs of a push-messaging service. Its events come on any thread.</summary>
public interface IPushSdk
{
    event EventHandler<string>? tokenReceived;
    event EventHandler<PushMessage>? messageReceived;

    void RequestTokenOnStart();

    /// <exception cref="SdkException">The device could not be registered.</exception>
    Task<string> GetToken();
}

/// <summary>A message pushed to this device.</summary>
public sealed record PushMessage(string messageId, IReadOnlyDictionary<string, string> data);
