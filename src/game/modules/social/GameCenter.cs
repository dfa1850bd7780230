/*
 * Signs the local iOS player in through the platform SDK and keeps the account for
 * playerSocialInfo. Init rejects other platforms, missing consent and the editor in turn, then
 * leaves the outcome to OnAuthenticated, which reports success or failure.
 */
namespace Modules;

/// <summary>The game service of iOS.</summary>
public sealed class GameCenter : GameService
{
    PlayerSocialInfo? socialInfo;

    GameCenter()
    {
    }

    public static GameCenter instance => field ??= new GameCenter();

    public override PlayerSocialInfo? playerSocialInfo => ComplainIfEarly(socialInfo);

    public override void Init(Consent? consent)
    {
        // The editor passes this check only to be refused two branches later, with a warning of
        // its own.
        if (Application.platform is not (Platform.IOS or Platform.Editor))
            ReportFailure("Cannot use GameCenter when not on iOS");
        else if (consent == null)
            ReportFailure("User has not given consent. cannot initialize GameCenter");
        else if (Application.isEditor)
        {
            Log.Warning("Cannot initialize GameCenter when not on iOS");
            ReportFailure("GameCenter login failed: platform is not iOS");
        }
        else
            TryStart(() => PlatformServices.gameService.Authenticate(OnAuthenticated));
    }

    void OnAuthenticated(bool success, string? error)
    {
        if (!success)
        {
            var message = "GameCenter login failed: " + error;
            Log.Error(message);
            ReportFailure(message);
            return;
        }

        var user = PlatformServices.gameService;
        Log.Info($"Sign In success, user: {user.userId} {user.userName}");
        // Stored before the report, so listeners can read it; id and platformToken both hold the
        // user ID.
        socialInfo = new PlayerSocialInfo { id = user.userId, userName = user.userName, platformToken = user.userId };
        ReportSuccess();
    }
}
