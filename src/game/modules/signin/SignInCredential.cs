namespace Modules;

/// <summary>Proof of an outside account. Not a record, whose text form would show the secret.</summary>
public sealed class SignInCredential(SignInProvider provider, string? secret)
{
    public SignInProvider provider { get; } = provider;
    public string? secret { get; } = secret;
}

/// <summary>Who vouches for a <see cref="SignInCredential"/>.</summary>
public enum SignInProvider
{
    SocialLogin,
    AndroidGameService,
    AppleGameService,
}
