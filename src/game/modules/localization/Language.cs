using System.Diagnostics.CodeAnalysis;

namespace Modules;

/// <summary>The texts of one language, as its file holds them.</summary>
public sealed class Language
{
    public string? code;
    public string? name;
    public Dictionary<string, string> translatedItems = [];

    public string? this[string key] => translatedItems.GetValueOrDefault(key);

    public bool GetTranslation(string key, [NotNullWhen(true)] out string? text) => translatedItems.TryGetValue(key, out text);
}
