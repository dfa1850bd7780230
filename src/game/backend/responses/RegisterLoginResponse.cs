/*
 * Carries a signed-in device's credentials, or the error that took their place; isValid is the one
 * test that covers both.
 */
using System.Diagnostics.CodeAnalysis;

namespace GraphQL.Data;

/// <summary>A signed-in device's credentials, which no log may show.</summary>
public class RegisterLoginResponse
{
    public string? user_id;
    public string? device_secret;
    public string? access_token;
    public string? error;

    public RegisterLoginResponse() { }

    public RegisterLoginResponse(string? error) => this.error = error;

    /// <summary>
    /// After true the compiler takes all three as non-null; after false error may still be null, as
    /// one empty credential is enough.
    /// </summary>
    [MemberNotNullWhen(true, nameof(user_id), nameof(device_secret), nameof(access_token))]
    public bool isValid => string.IsNullOrEmpty(error)
        && !string.IsNullOrEmpty(user_id) && !string.IsNullOrEmpty(device_secret) && !string.IsNullOrEmpty(access_token);

    public static List<QuerySection> GetQuerySection() => [nameof(user_id), nameof(device_secret), nameof(access_token)];
}
