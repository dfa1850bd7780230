using Modules;

namespace Desktop;

/// <summary>No link opens the desktop game.</summary>
sealed class DesktopDeepLinks : IDeepLinkSdk
{
    public event EventHandler<DeepLink?>? linkReceived { add { } remove { } }
}
