using Modules;

namespace Desktop;

/// <summary>The desktop has no game service to sign the player in.</summary>
sealed class DesktopGameService : IGameServiceSdk
{
    public string userId => "";
    public string userName => "";

    public void Authenticate(Action<bool, string?> done) => done(false, "There is no game service on the desktop.");
}
