namespace Modules;

/// <summary>The player's account in the platform's game service.</summary>
public sealed class PlayerSocialInfo
{
    public string? id;
    public string? userName;
    public string? platformToken;
    public string? serverAuthCode;
    public string? email;

    /// <summary>The form for logs, which must never hold what could sign someone in.</summary>
    public string ToMaskedJson() =>
        ModuleJson.Write(new { id, userName, platformToken = Mask(platformToken), serverAuthCode = Mask(serverAuthCode), email });

    static string? Mask(string? secret) => secret == null ? null : "***";
}
