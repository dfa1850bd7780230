namespace Modules;

/// <summary>The local user of the platform's game service.</summary>
public interface IGameServiceSdk
{
    string userId { get; }
    string userName { get; }

    /// <param name="done">Hears whether the user is signed in, and if not, why.</param>
    void Authenticate(Action<bool, string?> done);
}
