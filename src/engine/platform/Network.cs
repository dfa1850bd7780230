using System.Net;

namespace Engine;

/// <summary>The source of HTTP clients. Pass each send through <see cref="Background.Track{T}"/>.</summary>
public static class Network
{
    /// <summary>The connection pool under every client; a host may wrap it before the game starts.</summary>
    public static HttpMessageHandler handler
    {
        get => field ??= new SocketsHttpHandler { Proxy = new RemoteOnlyProxy(), ConnectTimeout = TimeSpan.FromSeconds(10) };
        set;
    }

    /// <summary>How long the clients made from now on wait for an answer.</summary>
    public static TimeSpan patience { get; set; } = TimeSpan.FromSeconds(30);

    public static HttpClient CreateClient() => new(handler, disposeHandler: false) { Timeout = patience };

    // The system's proxy could not reach a server on this machine.
    sealed class RemoteOnlyProxy : IWebProxy
    {
        public ICredentials? Credentials { get; set; }

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
