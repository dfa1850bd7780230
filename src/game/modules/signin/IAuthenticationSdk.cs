namespace Modules;

/// <summary>
/// What the game needs of an authentication service. A request may end cancelled, or fail with an
/// <see cref="AggregateException"/> of <see cref="SdkException"/>s.
/// </summary>
public interface IAuthenticationSdk
{
    /// <summary>The signed-in user, who may have been kept from an earlier run.</summary>
    IAuthUser? currentUser { get; }

    Task<DependencyStatus> CheckDependencies();
    Task<IAuthUser> SignInAnonymously();
    Task<IAuthUser> SignIn(SignInCredential credential);

    /// <summary>The credential of the player who is signed in to the iOS game service.</summary>
    Task<SignInCredential> GetGameServiceCredential();

    void SignOut();
}

/// <summary>A user of the authentication service.</summary>
public interface IAuthUser
{
    string displayName { get; }
    string userId { get; }
    string providerId { get; }
    bool isAnonymous { get; }

    Task<string> GetIdToken(bool forceRefresh);

    /// <exception cref="SdkException">The credential belongs to another user.</exception>
    Task<IAuthUser> Link(SignInCredential credential);
}

/// <summary>Whether the device has what the authentication service needs.</summary>
public enum DependencyStatus
{
    Available,
    Disabled,
    Missing,
    Outdated,
}
