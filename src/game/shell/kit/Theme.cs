/*
 * Gathers the numbers, colours and box sprites that the rest of the kit draws and moves with. The
 * constants feed the boxes, and the boxes feed Face, which picks one for a ButtonStyle, and Round,
 * which derives a variant. Static fields are set from top to bottom, so a colour, shadow or box
 * must stand above those that read it, or they would get an unset value.
 */
using Engine.Ui;

namespace Shell;

/// <summary>The game's colours, sizes, timings and boxes. Lengths are canvas units.</summary>
public static class Theme
{
    public const float heroSize = 92, figureSize = 72, titleSize = 52, nameSize = 44;
    public const float buttonSize = 40, bodySize = 34, captionSize = 30;

    public const float dialogRadius = 56, cardRadius = 36, tileRadius = 32, buttonRadius = 28;
    public const float margin = 32, gap = 24, tileGap = 16, smallGap = 12, padding = 20;
    public const float buttonHeight = 104, largeButtonHeight = 132, iconButtonSize = 120;
    /// <summary>
    /// ButtonLook sinks a held face by pressDepth and takes as much off its lip, so with 10 and 8 a
    /// strip of 2 stays visible. Keep pressDepth at or below buttonLip, since the lip stops at 0
    /// while the face would sink on.
    /// </summary>
    public const float buttonLip = 10, cardLip = 8, pressDepth = 8;
    /// <summary>
    /// The hoop is three stripes of 5, so 15 high, which puts topBarEnd at 151 and pageTop at 171.
    /// </summary>
    public const float topBarHeight = 136, bottomBarHeight = 168, hoopStripe = 5, hoopHeight = 3 * hoopStripe;

    /// <summary>From the screen's top edge: where the top bar ends with its hoop, and where a page's content begins.</summary>
    public const float topBarEnd = topBarHeight + hoopHeight, pageTop = topBarEnd + padding;

    /// <summary>
    /// ButtonLook divides by the press and release times, so both must stay above zero.
    /// </summary>
    public const float pressSeconds = 0.06f, releaseSeconds = 0.14f, slideSeconds = 0.3f;
    public const float openSeconds = 0.22f, closeSeconds = 0.14f, popSeconds = 0.25f, countSeconds = 0.4f;
    /// <summary>
    /// One full rise and fall takes bobSeconds, and bobHeight is the swing to either side: 6 up
    /// after 0.4 seconds, 6 down after 1.2.
    /// </summary>
    public const float bobSeconds = 1.6f, bobHeight = 6;

    public static readonly Color ink = Color.Hex(0x17293F);
    public static readonly Color slate = Color.Hex(0x4D6075);
    public static readonly Color night = Color.Hex(0x12384C);
    public static readonly Color well = Color.Hex(0x0B2635);
    public static readonly Color tarn = Color.Hex(0x16596E);
    public static readonly Color shallows = Color.Hex(0x23899B);
    public static readonly Color lake = Color.Hex(0x25A5B2);
    public static readonly Color mist = Color.Hex(0xCDEBEA);
    public static readonly Color paper = Color.Hex(0xFFF8E9);
    public static readonly Color oat = Color.Hex(0xF1E3C5);
    public static readonly Color sand = Color.Hex(0xD9C49A);
    public static readonly Color marigold = Color.Hex(0xFFC43A);
    public static readonly Color coral = Color.Hex(0xFF6B4F);
    public static readonly Color green = Color.Hex(0x0F7439);
    public static readonly Color leaf = Color.Hex(0x3FB950);
    public static readonly Color lime = Color.Hex(0xA0E99A);
    public static readonly Color purple = Color.Hex(0x7445D8);
    public static readonly Color red = Color.Hex(0xC42F3B);
    public static readonly Color steel = Color.Hex(0x9DA9B3);
    public static readonly Color disabledText = Color.Hex(0x46535F);
    /// <summary>
    /// Derived from night, so it follows when that colour changes.
    /// </summary>
    public static readonly Color scrim = night.WithAlpha(0.55f);

    public static readonly Shadow shadow = new(10, 16, well.WithAlpha(0.28f));

    public static readonly BoxSprite card = new BoxStyle(cardRadius, paper) { lip = new(cardLip, sand), shadow = shadow };
    public static readonly BoxSprite tile = new BoxStyle(tileRadius, paper) { lip = new(cardLip, sand) };
    /// <summary>
    /// A copy of card in all but its radius, 56 in place of 36; a new lip, fill or shadow for card
    /// reaches windows too.
    /// </summary>
    public static readonly BoxSprite window = card.style with { radius = dialogRadius };
    public static readonly BoxSprite panel = new BoxStyle(cardRadius, night) { shadow = shadow };
    public static readonly BoxSprite inset = new(24, oat);
    public static readonly BoxSprite hollow = new(buttonRadius, well);
    public static readonly BoxSprite textBox = new BoxStyle(buttonRadius, Color.white) { border = new(4, sand) };
    public static readonly BoxSprite bubble = new BoxStyle(tileRadius, Color.white) { shadow = shadow };
    public static readonly BoxSprite badge = new BoxStyle(Corners.round, red) { border = new(5, paper) };

    /// <summary>A place where something may be put.</summary>
    public static readonly BoxSprite emptySlot =
        new BoxStyle(tileRadius, tarn) { border = new(4, mist.WithAlpha(0.7f)), dash = 16 };

    /// <summary>White, so that it takes its image's colour.</summary>
    public static readonly BoxSprite pill = new(Corners.round);

    /// <summary>
    /// The upper colours of the green, purple and red keys repeat the hex values of the fields
    /// green, purple and red. They are not linked, so change both together.
    /// </summary>
    public static readonly BoxSprite greenButton = Key(0x0F7439, 0x0C6A34, rim: 0x5FD37C, lip: 0x084723);
    public static readonly BoxSprite purpleButton = Key(0x7445D8, 0x5F35BE, rim: 0xB79BFF, lip: 0x3C2080);
    public static readonly BoxSprite redButton = Key(0xC42F3B, 0xAC2433, rim: 0xFF8A84, lip: 0x701524);
    /// <summary>
    /// ButtonLook lends these colours, rim and lip to any disabled box, but keeps that box's own
    /// radius and shadow.
    /// </summary>
    public static readonly BoxSprite disabledButton = Key(0xD5DBDF, 0xC9D1D7, rim: 0xE9EDEF, lip: 0x9DA9B3);
    public static readonly BoxSprite paperButton = Key(0xFFF8E9, 0xF5E9CE, rim: 0xFFFFFF, lip: 0xD0B988);
    public static readonly BoxSprite raisedPaperButton = paperButton.style with { shadow = shadow };
    public static readonly BoxSprite goldButton = Key(0xFFD055, 0xFFB52E, rim: 0xFFEBAA, lip: 0xC9820F);

    /// <summary>
    /// Green is also the answer for a value outside the enum, so a new style shows as green until
    /// it gets a case here.
    /// </summary>
    public static BoxSprite Face(ButtonStyle style) => style switch
    {
        ButtonStyle.Purple => purpleButton,
        ButtonStyle.Red => redButton,
        _ => greenButton,
    };

    /// <summary>The same face as a disc or a pill.</summary>
    public static BoxSprite Round(this BoxSprite face) => face.style with { radius = Corners.round };

    /// <summary>
    /// Builds a raised face whose fill runs from top to bottom. The bottom colour matters beyond
    /// the gradient: ButtonLook blends the fill and rim towards it as the button sinks.
    /// </summary>
    static BoxSprite Key(uint top, uint bottom, uint rim, uint lip) => new BoxStyle(buttonRadius, Color.Hex(top))
    {
        fillBottom = Color.Hex(bottom),
        rim = new(4, Color.Hex(rim)),
        lip = new(buttonLip, Color.Hex(lip)),
    };
}
