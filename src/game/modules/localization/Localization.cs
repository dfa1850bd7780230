using System.Text.RegularExpressions;

namespace Modules;

/// <summary>Turns text keys into the texts of the current language, or failing that of the fallback language.</summary>
public static class Localization
{
    public static event Action? languageChanged;

    public static string? MISSING_TEXT => LocalizationSettings.instance?.defaultMissingText;
    public static string? FALLBACK_LANG => LocalizationSettings.instance?.defaultLanguageCode;

    public static Language? currentLanguage { get; set; }
    public static Language? fallbackLanguage => field ??= Languages.Get(FALLBACK_LANG);

    public static void SetLanguage(string languageCode)
    {
        if (currentLanguage?.code == languageCode)
            return;

        currentLanguage = Languages.Get(languageCode);
        if (currentLanguage != null)
            languageChanged?.Invoke();
    }

    /// <summary>The device's language-country pair, or null when it cannot tell.</summary>
    public static string? GetSystemLanguage()
    {
        try
        {
            return PlatformServices.device.GetDefaultLanguageCountryPair();
        }
        catch (Exception error)
        {
            Log.Info($"[Localization] GetSystemLanguage thrown {error}");
            return null;
        }
    }

    public static string Translate(string key, params (string tag, string text)[] tagPairs) => Translate(key, tagPairs, null);

    public static string Translate(
        string key,
        IEnumerable<(string tag, string text)>? tagPairs,
        IEnumerable<(string marker, string target)>? linkPairs = null)
    {
        var text = currentLanguage?[key];
        if (text == null && fallbackLanguage is { } fallback)
        {
            currentLanguage ??= fallback;
            text = fallback[key];
        }
        if (text == null)
            return $"[{key}] {MISSING_TEXT}";

        text = text.Replace(@"\n", "\n").Replace("{br}", "\n");
        return SubstituteLinks(SubstituteTags(text, tagPairs ?? []), linkPairs ?? []);
    }

    /// <summary>Each tag is a regular expression, and only its first match is replaced.</summary>
    public static string SubstituteTags(string input, IEnumerable<(string tag, string text)> tagPairs) =>
        tagPairs.Aggregate(input, (text, pair) => new Regex(pair.tag).Replace(text, pair.text, count: 1));

    /// <summary>Makes an underlined link of every phrase between a marker and "{/link}".</summary>
    public static string SubstituteLinks(string input, IEnumerable<(string marker, string target)> linkPairs) =>
        linkPairs.Aggregate(input, (text, pair) =>
            Regex.Replace(text, pair.marker + "(.*?){/link}", $"<link=\"{pair.target}\"><u>$1</u></link>"));
}
