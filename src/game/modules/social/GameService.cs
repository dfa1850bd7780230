namespace Modules;

/// <summary>A platform's game service, which signs the local player in when it starts.</summary>
public abstract class GameService : Service
{
    public abstract PlayerSocialInfo? playerSocialInfo { get; }

    protected PlayerSocialInfo? ComplainIfEarly(PlayerSocialInfo? socialInfo)
    {
        if (!initialized)
            Log.Error("Trying to get PlayerSocialInfo without initialization");
        return socialInfo;
    }
}
