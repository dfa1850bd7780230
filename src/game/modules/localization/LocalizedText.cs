using Engine.Text;

namespace Modules;

/// <summary>Shows the translation of its key on the label beside it, and follows changes of language.</summary>
public sealed class LocalizedText : Component
{
    public LocalizedString key = "";
    public List<TagTextPair> tagTextPairs = [];

    Label textField = null!;
    List<(string tag, string text)>? tagPairs;
    List<(string marker, string target)>? linkPairs;

    public string translatedText { get; private set; } = "";

    public void TranslateTextField() => textField.text = translatedText = Localization.Translate(key, tagPairs, linkPairs);

    public void TranslateTextField(
        string key, List<(string tag, string text)>? tagPairs, List<(string marker, string target)>? linkPairs)
    {
        this.key = key;
        this.tagPairs = tagPairs;
        this.linkPairs = linkPairs;
        TranslateTextField();
    }

    protected override void OnCreate()
    {
        textField = entity.Require<Label>();
        tagPairs = tagTextPairs.ConvertAll(pair =>
            (pair.tag, pair.translateValue ? Localization.Translate(pair.text) : pair.text));
    }

    protected override void OnEnable()
    {
        TranslateTextField();
        Localization.languageChanged += TranslateTextField;
    }

    protected override void OnDisable() => Localization.languageChanged -= TranslateTextField;
}

/// <summary>A placeholder in a translation and what takes its place, which may itself be a key.</summary>
public readonly record struct TagTextPair(string tag, string text, bool translateValue = false)
{
    public static implicit operator (string tag, string text)(TagTextPair pair) => (pair.tag, pair.text);
}
