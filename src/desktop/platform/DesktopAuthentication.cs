/*
 * Answers authentication calls with tasks that are already finished. Signing in anonymously sets
 * currentUser and signing out clears it, while requests for outside accounts fail through their
 * task instead of throwing at the call.
 */
using Modules;

namespace Desktop;

/// <summary>Knows one anonymous user, local to this installation, and no outside account.</summary>
sealed class DesktopAuthentication : IAuthenticationSdk
{
    public IAuthUser? currentUser { get; private set; }

    static SdkException noOutsideAccounts => new(0, "Outside accounts cannot be used on the desktop.");

    public Task<DependencyStatus> CheckDependencies() => Task.FromResult(DependencyStatus.Available);

    public Task<IAuthUser> SignInAnonymously() => Task.FromResult(currentUser = new LocalUser());

    /// <summary>
    /// Awaiting this throws the AggregateException with the SdkException inside it, whereas the
    /// other refusals throw the SdkException itself.
    /// </summary>
    public Task<IAuthUser> SignIn(SignInCredential credential) =>
        Task.FromException<IAuthUser>(new AggregateException(noOutsideAccounts));

    public Task<SignInCredential> GetGameServiceCredential() => Task.FromException<SignInCredential>(noOutsideAccounts);

    public void SignOut() => currentUser = null;

    sealed class LocalUser : IAuthUser
    {
        public string displayName => "";
        /// <summary>
        /// Taken from the device, so signing out and in again makes a new object with the same id.
        /// </summary>
        public string userId => Application.deviceIdentifier;
        public string providerId => "local";
        public bool isAnonymous => true;

        /// <summary>
        /// Each call makes a new token, whether or not a refresh is forced.
        /// </summary>
        public Task<string> GetIdToken(bool forceRefresh) => Task.FromResult($"local-{Guid.NewGuid():N}");

        public Task<IAuthUser> Link(SignInCredential credential) => Task.FromException<IAuthUser>(noOutsideAccounts);
    }
}
