namespace Modules;

/// <summary>Delivers the links through which the game is opened, on any thread.</summary>
public interface IDeepLinkSdk
{
    event EventHandler<DeepLink?>? linkReceived;
}

/// <summary>A link through which the game was opened.</summary>
public sealed record DeepLink(Uri url);
