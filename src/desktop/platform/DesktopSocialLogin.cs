/*
 * Completes its initialisation at once and answers a login with an error, so callers waiting on
 * either callback can go on. No login succeeds, hence the constant false and nulls.
 */
using Modules;

namespace Desktop;

/// <summary>Starts, but has no social network to log in to or to report to.</summary>
sealed class DesktopSocialLogin : ISocialLoginSdk
{
    public bool isInitialized { get; private set; }
    public bool isLoggedIn => false;
    public SocialAccessToken? currentAccessToken => null;
    public SocialProfile? currentProfile => null;

    public void Initialize(Action done)
    {
        // Set before the callback, which may already check it.
        isInitialized = true;
        done();
    }

    /// <summary>
    /// The callback runs before this method returns.
    /// </summary>
    public void LogIn(IReadOnlyList<string> readPermissions, Action<SocialLoginResult> done) =>
        done(new SocialLoginResult(error: "Social login is not available on the desktop."));

    public void LogOut() { }
    public void SetAutomaticEventLogging(bool enabled) { }
    public void SetDataProcessingOptions(IReadOnlyList<string> options, int country, int state) { }
    public void SetAdvertiserIdCollection(bool enabled) { }
    public void SetAdvertiserTracking(bool enabled) { }
    public void ActivateApp() { }
}
