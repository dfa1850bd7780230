/*
 * Plays the part of a platform's game service: given consent and fake data switched on, Init takes
 * the made-up account and reports success, and otherwise it reports why not.
 */
namespace Modules;

/// <summary>A game service that signs in the made-up player of <see cref="DummyEditorUserData"/>.</summary>
public sealed class DummyGameService : GameService
{
    PlayerSocialInfo? socialInfo;

    DummyGameService()
    {
    }

    public static DummyGameService instance => field ??= new DummyGameService();

    public override PlayerSocialInfo? playerSocialInfo => ComplainIfEarly(socialInfo);

    public override void Init(Consent? consent)
    {
        if (consent == null)
            ReportFailure("User has not given consent. cannot initialize DummySocialService");
        else if (DummyEditorUserData.instance is not { supplyFakeGameServiceData: true } data)
            ReportFailure("Could not initialize DummyGameService (enable DummyEditorUserData.supplyFakeGameServiceData to fix)");
        else
        {
            // Assigned before the report, so that listeners can already read playerSocialInfo; it
            // is null if the data holds no account.
            socialInfo = data.playerInfo.socialInfo;
            ReportSuccess();
        }
    }
}
