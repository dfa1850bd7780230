using Modules;

namespace Desktop;

/// <summary>Hands out a local token, to which no message ever comes.</summary>
sealed class DesktopPush : IPushSdk
{
    public event EventHandler<string>? tokenReceived { add { } remove { } }
    public event EventHandler<PushMessage>? messageReceived { add { } remove { } }

    public void RequestTokenOnStart() { }

    public Task<string> GetToken() => Task.FromResult("local-" + Application.deviceIdentifier);
}
