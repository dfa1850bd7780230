using Engine.Text;

namespace Shell;

/// <summary>The parts that the login and username screens share.</summary>
static class AccountForms
{
    const int longestName = 20;

    public static Entity NameInput(out TextField field, Action submit) =>
        Labelled("Username", TextInput(out field, "Your name"), submit).Set<TextField>(name => name.characterLimit = longestName);

    public static Entity PasswordInput(out TextField field, string placeholder, Action submit) =>
        Labelled("Password", TextInput(out field, placeholder, isPassword: true), submit);

    /// <summary>Plain text, for a refusal may quote what was typed. It keeps its room, so the window does not jump.</summary>
    public static Entity ErrorText(out ColorBlinkText blink) => Caption().Tint(Theme.slate).MinHeight(40)
        .Set<Label>(label => label.richText = false)
        .With(blink = new ColorBlinkText { regularColor = Theme.slate, blinkColor = Theme.red });

    static Entity Labelled(string caption, Entity input, Action submit) =>
        Column(Caption(caption).Left(), input.Set<TextField>(field => field.submitted += _ => submit())).Spacing(8);
}
