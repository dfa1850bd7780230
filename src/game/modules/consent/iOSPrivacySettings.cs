namespace Modules;

/// <summary>The wording of the tracking prompt, for the platform that shows one.</summary>
public sealed class iOSPrivacySettings
{
    public bool useTranslations;
    public string translationKey = "";
    public string appTrackingTransparencyDefaultMessage = "";

    public static iOSPrivacySettings? instance => field ??=
        Assets.Load<iOSPrivacySettings>("iOSPrivacySettings").LogIfMissing("Could not load iOSPrivacySettings from Resources");
}
