namespace Modules;

/// <summary>The fallback language and the mark of a missing text. The last three fields serve the build, not the game.</summary>
public sealed class LocalizationSettings
{
    public string defaultLanguageCode = "";
    public string defaultMissingText = "";
    public string? jsonLanguagesDownloadUrlOverride;
    public bool automaticPrebuildDownload;
    public bool createLanguagesNamesFileBeforeBuild;

    public static LocalizationSettings? instance => field ??= Assets.Load<LocalizationSettings>("LocalizationSettings")
        .LogIfMissing("[Localization] Could not load LocalizationSettings from Resources. "
            + "You probably have to create LocalizationSettings in Resources");
}
