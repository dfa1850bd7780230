namespace Modules;

/// <summary>Everything that the services know about the player and the device.</summary>
public sealed class PlayerInfo
{
    public ReferrerData? referrerData;

    /// <summary>Null when the game service did not sign in.</summary>
    public PlayerSocialInfo? socialInfo;

    public string? advertisingId;
    public string? deviceUniqueId;
}
