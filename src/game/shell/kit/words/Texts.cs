using Engine.Text;
using Engine.Ui;

namespace Shell;

/// <summary>The kit's words for text. It is centred, and light or dark to suit the box that it stands on.</summary>
public static class Texts
{
    public static Entity Hero(string text = "") => Line(text, Theme.heroSize);

    public static Entity Figure(string text = "") => Line(text, Theme.figureSize);

    public static Entity Title(string text = "") => Line(text, Theme.titleSize);

    public static Entity Heading(string text = "") => Line(text, Theme.nameSize);

    /// <summary>Bold, at the size of a button's text.</summary>
    public static Entity Strong(string text = "") => Line(text, Theme.buttonSize);

    /// <summary>Running text, which wraps.</summary>
    public static Entity Body(string text = "") => Lettering(text, Theme.bodySize, FontWeight.Regular, Theme.ink, Color.white);

    /// <summary>Small, quiet text, which wraps.</summary>
    public static Entity Caption(string text = "") =>
        Lettering(text, Theme.captionSize, FontWeight.SemiBold, Theme.slate, Theme.mist);

    /// <summary>An icon and its number.</summary>
    public static Entity Amount(Sprite icon, string amount, float fontSize = Theme.buttonSize) =>
        Row(Icon(icon, fontSize * 1.3f), Line(amount, fontSize)).Named("Amount").Spacing(Theme.smallGap);

    public static Entity Amount(Sprite icon, out Label amount, float fontSize = Theme.buttonSize) =>
        Amount(icon, "", fontSize).As(out amount);

    /// <summary>An amount in a dark pill.</summary>
    public static Entity Counter(Sprite icon, string amount, float fontSize = Theme.buttonSize) =>
        Pill(Amount(icon, amount, fontSize)).Named("Counter").Padding(new Insets(Theme.tileGap, 8, Theme.gap, 8));

    public static Entity Counter(Sprite icon, out Label amount, float fontSize = Theme.buttonSize) =>
        Counter(icon, "", fontSize).As(out amount);

    /// <summary>A line to type into.</summary>
    public static Entity TextInput(out TextField field, string placeholder = "", bool isPassword = false)
    {
        field = new TextField { placeholder = placeholder, isPassword = isPassword };
        (field.label.fontSize, field.label.weight, field.label.color) = (Theme.buttonSize, FontWeight.SemiBold, Theme.ink);
        (field.placeholderLabel.fontSize, field.placeholderLabel.color) = (Theme.buttonSize, Theme.slate);
        return Box(Theme.textBox).Named("TextInput").MinHeight(Theme.buttonHeight).MinWidth(300).With(field);
    }

    /// <summary>A short tag, such as a skill.</summary>
    public static Entity Chip(string text = "") => Pill(Line(text, Theme.captionSize).Tint(Theme.tarn))
        .Named("Chip").Tint(Theme.mist).Padding(18, 5);

    /// <summary>A red dot with a count or a mark, on its parent's upper right corner.</summary>
    public static Entity Badge(string text = "!") => Row(Line(text, Theme.captionSize))
        .Named("Badge").On(Theme.badge).Padding(14, 0).Height(58).MinWidth(58).Over(Anchor.topRight, -12, -8);

    /// <summary>A marigold bubble that bobs above its parent.</summary>
    public static Entity Hint(string text = "") => Bubble(Theme.marigold, Line(text, Theme.bodySize).Wrapping())
        .Named("Hint").MaxWidth(620).At(Anchor.top, 0, 28).Pivot(Anchor.bottom).Untouchable().Bobbing();

    /// <summary>The size to which text of that size may shrink to fit.</summary>
    internal static float SmallestFor(float size) => MathF.Min(size, MathF.Max(size / 2, 24));

    static Entity Line(string text, float size) => Lettering(text, size, FontWeight.Bold, Theme.ink, Color.white).OneLine();

    static Entity Lettering(string text, float size, FontWeight weight, Color onLight, Color onDark) => Legible.Attach(
        Widget("Label"),
        new Label { text = text, fontSize = size, minFontSize = SmallestFor(size), weight = weight }, onLight, onDark);
}
