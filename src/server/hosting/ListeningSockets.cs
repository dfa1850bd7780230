/*
 * Binds the listening sockets and keeps them by endpoint until the web server asks for them. Bind
 * parses a list of addresses separated by semicolons and opens each one; from then on the system
 * queues connections until somebody accepts them. HttpHost reads endpoints and fetches each socket
 * through the indexer.
 */
using System.Net;
using System.Net.Sockets;

namespace Server.Hosting;

/// <summary>The server's ports, taken before anything else is loaded so that early requests wait instead of failing.</summary>
sealed class ListeningSockets : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port.
    /// </summary>
    const string freeLoopbackPort = "http://127.0.0.1:0";

    readonly Dictionary<IPEndPoint, Socket> sockets = [];

    public IEnumerable<IPEndPoint> endpoints => sockets.Keys;

    public Uri firstAddress
    {
        get
        {
            var first = endpoints.First();
            var everyInterface = first.Address.Equals(IPAddress.Any) || first.Address.Equals(IPAddress.IPv6Any);
            return new Uri($"http://{(everyInterface ? new IPEndPoint(IPAddress.Loopback, first.Port) : first)}");
        }
    }

    public Socket this[EndPoint endpoint] => sockets[(IPEndPoint)endpoint];

    public static ListeningSockets Bind(string? urls)
    {
        var listed = (urls ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var bound = new ListeningSockets();
        try
        {
            foreach (var url in listed.DefaultIfEmpty(freeLoopbackPort))
                bound.Listen(Parse(url));
            return bound;
        }
        catch
        {
            // If a later address fails, the ports already taken are released.
            bound.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        foreach (var socket in sockets.Values)
            socket.Dispose();
    }

    void Listen(IPEndPoint endpoint)
    {
        var socket = new Socket(endpoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            // Lets the IPv6 wildcard take IPv4 connections too; it has to be set before Bind.
            if (endpoint.Address.Equals(IPAddress.IPv6Any))
                socket.DualMode = true;
            socket.Bind(endpoint);
            socket.Listen();
            // The key is the endpoint after binding, which holds the real port where 0 was asked
            // for.
            sockets.Add((IPEndPoint)socket.LocalEndPoint!, socket);
        }
        catch (SocketException error)
        {
            socket.Dispose();
            throw new ServerStartException($"Cannot listen on {endpoint}: {error.Message}.", error);
        }
    }

    static IPEndPoint Parse(string url)
    {
        // IPAddress cannot parse "*" or "localhost", so both become IPv4 addresses first.
        var text = url.Replace("//*", "//0.0.0.0").Replace("//localhost", "//127.0.0.1");
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttp &&
            IPAddress.TryParse(uri.Host, out var host))
            return new IPEndPoint(host, uri.Port);
        throw new ServerStartException($"Cannot listen on \"{url}\": write it as http://ADDRESS:PORT.");
    }
}
