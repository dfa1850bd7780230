using Modules;

namespace Desktop;

/// <summary>Reads the language from the user's locale. A desktop has no advertising identifier.</summary>
sealed class DesktopDevice : IDevice
{
    static readonly string[] localeVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    // A locale reads like "en_GB.UTF-8"; "C" and "POSIX" name no language.
    public string GetDefaultLanguageCountryPair() =>
        localeVariables.Select(Environment.GetEnvironmentVariable).FirstOrDefault(locale => locale?.Contains('_') == true)
            ?.Split('.', '@')[0].Replace('_', '-')
        ?? throw new InvalidOperationException("The locale names no language and country.");

    public bool RequestAdvertisingId(AdvertisingIdHandler answer) => false;
}
