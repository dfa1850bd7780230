/*
 * Reads the language files and two lookup tables from the game's assets, parsing each as JSON.
 * Reads go through Read, which adds the ".json" ending and yields null for an absent file, so that
 * the caller decides whether to log. Nothing is kept between calls: asking for all codes parses
 * every language file again.
 */
using System.Diagnostics.CodeAnalysis;

namespace Modules;

/// <summary>The language files that ship with the game.</summary>
public static class Languages
{
    public const string path = "Localization/Languages/";
    public const string languageNamesFileName = "LanguageNames";
    public const string languageNamesPath = path + "Names/" + languageNamesFileName;
    public const string languageIsoToServerPairs = path + "Names/IsoServerLanguagePairs";

    /// <summary>
    /// For "en", no directory gives "Localization/Languages/en.json", an empty one "en.json", and
    /// "Temp" gives "Temp/en.json". The ending is already there, so the result does not suit Read,
    /// which adds its own.
    /// </summary>
    public static string GetPath(string languageCode, string? directory = null) => directory switch
    {
        null => $"{path}{languageCode}.json",
        "" => $"{languageCode}.json",
        _ => $"{directory}/{languageCode}.json",
    };

    public static Language? Get(string? languageCode) =>
        Read<Language>(path + languageCode).LogIfMissing("[Localization] Missing language code: " + languageCode);

    /// <summary>The display name of each language, by code.</summary>
    public static Dictionary<string, string>? GetAllLanguageNames() => Read<Dictionary<string, string>>(languageNamesPath)
        .LogIfMissing("[Localization] Missing LanguageNames file. Returning null");

    /// <summary>Finds the game's code for an ISO code such as "en" or "en-GB", falling back on the language alone.</summary>
    public static bool GetIsoToCustomLangTranslation(string? isoCode, [NotNullWhen(true)] out string? code)
    {
        code = null;
        if (string.IsNullOrEmpty(isoCode))
            return false;

        if (Read<Dictionary<string, string>>(languageIsoToServerPairs) is not { } pairs)
        {
            Log.Info("[Localization] No translation map found");
            return false;
        }
        // "en-GB" is looked up whole, then as "en". A failed lookup sets the code to null, so no
        // half-found value remains.
        return pairs.TryGetValue(isoCode, out code) || pairs.TryGetValue(isoCode.Split('_', '-')[0], out code);
    }

    public static List<string> GetAllCodes() => GetAllLanguages().ConvertAll(language => language.code!);

    /// <summary>
    /// Drops files that yield no language or hold no code, which is what lets GetAllCodes treat
    /// each code as present.
    /// </summary>
    public static List<Language> GetAllLanguages() =>
        [.. Assets.List(path, ".json").Select(Get).OfType<Language>().Where(language => language.code != null)];

    static T? Read<T>(string resourcePath) where T : class =>
        Assets.ReadText(resourcePath + ".json") is { } json ? ModuleJson.Read<T>(json) : null;
}
