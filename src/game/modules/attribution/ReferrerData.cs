namespace Modules;

/// <summary>How the player came to install the game.</summary>
public sealed class ReferrerData
{
    public const int noGroup = -1;

    public bool organicInstall = true;
    public bool isFirstLaunch = true;

    /// <summary>The group number at the end of the campaign's name.</summary>
    public int groupId = noGroup;
}
