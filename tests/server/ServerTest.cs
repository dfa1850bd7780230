namespace Server.Tests;

/// <summary>Gives each test a server of its own and one new player on it.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    internal TestServer server { get; } = new();

    internal Device player { get; set; } = null!;

    public async Task InitializeAsync() => player = await server.NewPlayer();

    public async Task DisposeAsync() => await server.DisposeAsync();
}
