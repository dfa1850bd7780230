namespace Modules;

/// <summary>What the game needs of a social network's login.</summary>
public interface ISocialLoginSdk
{
    bool isInitialized { get; }
    bool isLoggedIn { get; }
    SocialAccessToken? currentAccessToken { get; }
    SocialProfile? currentProfile { get; }

    void Initialize(Action done);
    void SetAutomaticEventLogging(bool enabled);
    void SetDataProcessingOptions(IReadOnlyList<string> options, int country, int state);
    void SetAdvertiserIdCollection(bool enabled);
    void SetAdvertiserTracking(bool enabled);
    void ActivateApp();
    void LogIn(IReadOnlyList<string> readPermissions, Action<SocialLoginResult> done);
    void LogOut();
}

/// <summary>How a login ended.</summary>
public sealed record SocialLoginResult(SocialAccessToken? accessToken = null, bool cancelled = false, string? error = null);

/// <summary>Proof of a login. Not a record, whose text form would show the token.</summary>
public sealed class SocialAccessToken(string userId, string token)
{
    public string userId { get; } = userId;
    public string token { get; } = token;
}

/// <summary>The public face of the user who is logged in.</summary>
public sealed record SocialProfile(
    string userId,
    string? name = null,
    string? email = null,
    string? firstName = null,
    string? middleName = null,
    string? lastName = null,
    string? imageUrl = null,
    string? linkUrl = null);
