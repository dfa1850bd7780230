/*
 * Checks how texts are looked up, filled in and kept current. A test sets the current language
 * directly or by its code, then reads the result of Translate or the text of a spawned label.
 */
using Engine.Text;
using Engine.Ui;
using Playtesting;

namespace Modules.Tests;

public sealed class LocalizationTests
{
    [Fact]
    public Task Texts_come_from_the_current_language_then_from_english() => Sandbox.Run(() =>
    {
        Localization.currentLanguage = new Language
        {
            code = "de",
            translatedItems = { ["hello"] = @"Hallo NAME\nNAME!{br}@Mehr{/link}, @hier{/link}" },
        };

        // In the verbatim source text "\n" is a backslash and a letter, so Translate has to turn
        // it into a line break, just as it does with {br}.
        Assert.Equal(
            "Hallo Mara\nNAME!\n<link=\"faq\"><u>Mehr</u></link>, <link=\"faq\"><u>hier</u></link>",
            Localization.Translate("hello", [("NAME", "Mara")], [("@", "faq")]));
        Assert.Equal("Retry", Localization.Translate("btn-retry"));
        // An unknown key comes back as it stands, with neither NAME nor {br} replaced.
        Assert.Equal("[NAME{br}] (missing translation)", Localization.Translate("NAME{br}", ("NAME", "Mara")));
        Assert.Equal(["en"], Languages.GetAllCodes());
        Assert.True(Languages.GetIsoToCustomLangTranslation("en_NZ", out var code) && code == "en");
        Assert.False(Languages.GetIsoToCustomLangTranslation("xx-GB", out _));
    });

    [Fact]
    public Task A_localized_label_follows_a_change_of_language() => Sandbox.Run(() =>
    {
        Localization.currentLanguage = new Language { code = "de", translatedItems = { ["btn-retry"] = "Nochmal" } };
        var label = new Label();
        new Entity("Label", new UiTransform()).With(label, new LocalizedText { key = "btn-retry" }).Spawn();
        Assert.Equal("Nochmal", label.text);

        Localization.SetLanguage("en");
        // Nothing refreshes the label here; LocalizedText has to react to the change.
        Assert.Equal("Retry", label.text);
    });
}
