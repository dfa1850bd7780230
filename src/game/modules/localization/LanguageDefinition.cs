namespace Modules;

/// <summary>A language in the form in which a server lists it.</summary>
public sealed class LanguageDefinition
{
    public string language = "";
    public List<Translation> translations = [];

    /// <exception cref="ArgumentException">A language gives a key twice.</exception>
    public static List<Language> ParseToLanguage(List<LanguageDefinition> definitions) => definitions.ConvertAll(definition =>
        new Language
        {
            code = definition.language,
            translatedItems = definition.translations.ToDictionary(item => item.key, item => item.value),
        });
}

/// <summary>One text of a <see cref="LanguageDefinition"/>.</summary>
public sealed class Translation
{
    public string key = "";
    public string name = "";
    public string value = "";
}
